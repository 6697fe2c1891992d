using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Verifier
    {
        /// <summary>An incremental, reflected CRC-32 with any polynomial and seed.</summary>
        public sealed class Crc32
        {
            public const int TableLength = 256;
            public const uint DefaultPolynomial = 0xEDB88320;
            public const uint DefaultSeed = 0xFFFFFFFF;

            private const int BytesPerStep = 16;

            private static readonly uint[] s_DefaultTable = BuildTable(DefaultPolynomial, BytesPerStep);

            private readonly uint m_Seed;
            private readonly uint[] m_Table;
            private uint m_Hash;

            public Crc32()
                : this(DefaultPolynomial, DefaultSeed)
            {
            }

            /// <param name="polynomial">The polynomial with its bits reversed.</param>
            public Crc32(uint polynomial, uint seed)
            {
                m_Seed = m_Hash = seed;
                m_Table = polynomial == DefaultPolynomial ? s_DefaultTable : BuildTable(polynomial, BytesPerStep);
            }

            /// <summary>Starts over from the seed.</summary>
            public void Initialize() => m_Hash = m_Seed;

            public void HashCore(byte[] bytes, int offset, int length) => Append(bytes.AsSpan(offset, length));

            /// <summary>The checksum of what has been fed so far. More may be fed afterwards.</summary>
            public uint HashFinal() => ~m_Hash;

            /// <summary>The 256-entry lookup table of a polynomial.</summary>
            public static uint[] InitializeTable(uint polynomial) => BuildTable(polynomial, 1);

            /// <summary>Runs a register over a range with a table from <see cref="InitializeTable"/>.</summary>
            public static uint CalculateHash(uint[] table, uint value, byte[] bytes, int offset, int length) =>
                UpdateByteByByte(table, value, bytes.AsSpan(offset, length));

            internal static uint Compute(ReadOnlySpan<byte> bytes) => ~Update(s_DefaultTable, DefaultSeed, bytes);

            internal void Append(ReadOnlySpan<byte> bytes) => m_Hash = Update(m_Table, m_Hash, bytes);

            // Row n of the table holds the effect of a byte that is followed by n more.
            private static uint[] BuildTable(uint polynomial, int rows)
            {
                uint[] table = new uint[rows * TableLength];
                for (int i = 0; i < table.Length; i++)
                {
                    uint entry = i < TableLength ? (uint)i : table[i - TableLength];
                    for (int bit = 0; bit < 8; bit++)
                        entry = (entry & 1) != 0 ? (entry >> 1) ^ polynomial : entry >> 1;

                    table[i] = entry;
                }

                return table;
            }

            private static uint Update(uint[] table, uint value, ReadOnlySpan<byte> bytes)
            {
                // A constant length lets the compiler drop the bounds check of every lookup.
                ReadOnlySpan<uint> rows = table.AsSpan(0, BytesPerStep * TableLength);
                for (; bytes.Length >= BytesPerStep; bytes = bytes[BytesPerStep..])
                {
                    value = Fold(rows, 0, BinaryPrimitives.ReadUInt32LittleEndian(bytes[12..]))
                        ^ Fold(rows, 4, BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]))
                        ^ Fold(rows, 8, BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]))
                        ^ Fold(rows, 12, BinaryPrimitives.ReadUInt32LittleEndian(bytes) ^ value);
                }

                return UpdateByteByByte(table, value, bytes);
            }

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            private static uint Fold(ReadOnlySpan<uint> rows, int following, uint word) =>
                rows[(following + 3) * TableLength + (byte)word]
                ^ rows[(following + 2) * TableLength + (byte)(word >> 8)]
                ^ rows[(following + 1) * TableLength + (byte)(word >> 16)]
                ^ rows[following * TableLength + (byte)(word >> 24)];

            private static uint UpdateByteByByte(uint[] table, uint value, ReadOnlySpan<byte> bytes)
            {
                foreach (byte b in bytes)
                    value = table[(byte)(value ^ b)] ^ (value >> 8);

                return value;
            }
        }
    }
}
