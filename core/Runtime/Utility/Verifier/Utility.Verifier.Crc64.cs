using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Verifier
    {
        /// <summary>An incremental CRC-64/ECMA-182. As bytes, the digest is big-endian.</summary>
        public sealed class Crc64() : NonCryptographicHashAlgorithm(Size)
        {
            public const int Size = sizeof(ulong);
            public const ulong InitialState = 0;

            private const ulong Polynomial = 0x42F0E1EBA9EA3693;
            private const int RowLength = 256;
            private const int BytesPerStep = 16;

            private static readonly ulong[] s_Table = BuildTable();

            private ulong _crc = InitialState;

            public static byte[] Hash(byte[] source)
            {
                ArgumentNullException.ThrowIfNull(source);
                return Hash(source.AsSpan());
            }

            public static byte[] Hash(ReadOnlySpan<byte> source)
            {
                byte[] digest = new byte[Size];
                Hash(source, digest);
                return digest;
            }

            public static bool TryHash(ReadOnlySpan<byte> source, Span<byte> destination, out int bytesWritten)
            {
                bool fits = BinaryPrimitives.TryWriteUInt64BigEndian(destination, HashToUInt64(source));
                bytesWritten = fits ? Size : 0;
                return fits;
            }

            /// <returns>The number of bytes written.</returns>
            public static int Hash(ReadOnlySpan<byte> source, Span<byte> destination) =>
                TryHash(source, destination, out int bytesWritten) ? bytesWritten : throw DestinationTooShort();

            public static ulong HashToUInt64(ReadOnlySpan<byte> source) => Update(InitialState, source);

            public override void Append(ReadOnlySpan<byte> source) => _crc = Update(_crc, source);

            public override void Reset() => _crc = InitialState;

            public ulong GetCurrentHashAsUInt64() => _crc;

            protected override void GetCurrentHashCore(Span<byte> destination) => BinaryPrimitives.WriteUInt64BigEndian(destination, _crc);

            // Row n of the table holds the effect of a byte that is followed by n more.
            private static ulong[] BuildTable()
            {
                ulong[] table = new ulong[BytesPerStep * RowLength];
                for (int i = 0; i < table.Length; i++)
                {
                    ulong entry = i < RowLength ? (ulong)i << 56 : table[i - RowLength];
                    for (int bit = 0; bit < 8; bit++)
                        entry = (entry >> 63) != 0 ? (entry << 1) ^ Polynomial : entry << 1;

                    table[i] = entry;
                }

                return table;
            }

            private static ulong Update(ulong crc, ReadOnlySpan<byte> source)
            {
                // A constant length lets the compiler drop the bounds check of every lookup.
                ReadOnlySpan<ulong> rows = s_Table.AsSpan(0, BytesPerStep * RowLength);
                for (; source.Length >= BytesPerStep; source = source[BytesPerStep..])
                {
                    ulong head = crc ^ BinaryPrimitives.ReadUInt64BigEndian(source);
                    crc = Fold(rows, 0, BinaryPrimitives.ReadUInt32BigEndian(source[12..]))
                        ^ Fold(rows, 4, BinaryPrimitives.ReadUInt32BigEndian(source[8..]))
                        ^ Fold(rows, 8, (uint)head)
                        ^ Fold(rows, 12, (uint)(head >> 32));
                }

                foreach (byte b in source)
                    crc = rows[(byte)(crc >> 56) ^ b] ^ (crc << 8);

                return crc;
            }

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            private static ulong Fold(ReadOnlySpan<ulong> rows, int following, uint word) =>
                rows[following * RowLength + (byte)word]
                ^ rows[(following + 1) * RowLength + (byte)(word >> 8)]
                ^ rows[(following + 2) * RowLength + (byte)(word >> 16)]
                ^ rows[(following + 3) * RowLength + (byte)(word >> 24)];
        }
    }
}
