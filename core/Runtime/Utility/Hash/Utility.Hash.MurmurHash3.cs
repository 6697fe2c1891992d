using System.Buffers.Binary;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>The 32-bit MurmurHash3 for x86.</summary>
        public static class MurmurHash3
        {
            public static uint Hash(string str, uint seed = 27)
            {
                byte[] data = str.ToUtf8();
                return Hash(data, (uint)data.Length, seed);
            }

            /// <summary>Hashes the first <paramref name="length"/> bytes.</summary>
            public static uint Hash(byte[] data, uint length, uint seed)
            {
                ArgumentNullException.ThrowIfNull(data);
                ReadOnlySpan<byte> rest = data.AsSpan(0, (int)length);
                uint hash = seed;
                for (; rest.Length >= sizeof(uint); rest = rest[sizeof(uint)..])
                    hash = Rotl32(hash ^ Scramble(BinaryPrimitives.ReadUInt32LittleEndian(rest)), 13) * 5 + 0xE6546B64;

                uint tail = 0;
                for (int i = 0; i < rest.Length; i++)
                    tail |= (uint)rest[i] << (8 * i);

                return Fmix32(hash ^ Scramble(tail) ^ length);
            }

            public static uint Rotl32(uint x, byte r) => uint.RotateLeft(x, r);

            /// <summary>The final mix, which spreads every input bit over the whole result.</summary>
            public static uint Fmix32(uint h)
            {
                h = (h ^ (h >> 16)) * 0x85EBCA6B;
                h = (h ^ (h >> 13)) * 0xC2B2AE35;
                return h ^ (h >> 16);
            }

            private static uint Scramble(uint block) => Rotl32(block * 0xCC9E2D51, 15) * 0x1B873593;
        }
    }
}
