/*
 * Hashes in three stages: HashStripes folds whole 16-byte stripes into four lanes, Compute mixes
 * in the remaining bytes, and a last scramble spreads the bits. The arithmetic relies on wrapping
 * modulo 2^32, so it must stay unchecked. Words are read as little-endian, which gives the same
 * hash on every host.
 */
using static System.Buffers.Binary.BinaryPrimitives;
using static System.Numerics.BitOperations;

namespace Norvane.Runtime;

/// <summary>The XXH32 algorithm.</summary>
internal static class Xxh32
{
    private const uint Prime1 = 0x9E3779B1;
    private const uint Prime2 = 0x85EBCA77;
    private const uint Prime3 = 0xC2B2AE3D;
    private const uint Prime4 = 0x27D4EB2F;
    private const uint Prime5 = 0x165667B1;
    private const int StripeLength = 16;

    public static uint Compute(ReadOnlySpan<byte> input, uint seed)
    {
        uint hash = (input.Length < StripeLength ? seed + Prime5 : HashStripes(input, seed)) + (uint)input.Length;

        // An input of 37 bytes leaves 37 % 16 = 5, so the tail is one word and one single byte.
        // Below 16 bytes the whole input is tail; an exact multiple leaves it empty.
        ReadOnlySpan<byte> tail = input[^(input.Length % StripeLength)..];
        for (; tail.Length >= sizeof(uint); tail = tail[sizeof(uint)..])
            hash = RotateLeft(hash + ReadUInt32LittleEndian(tail) * Prime3, 17) * Prime4;

        foreach (byte b in tail)
            hash = RotateLeft(hash + b * Prime5, 11) * Prime1;

        hash = (hash ^ (hash >> 15)) * Prime2;
        hash = (hash ^ (hash >> 13)) * Prime3;
        return hash ^ (hash >> 16);
    }

    private static uint HashStripes(ReadOnlySpan<byte> input, uint seed)
    {
        (uint a, uint b, uint c, uint d) = (seed + Prime1 + Prime2, seed + Prime2, seed, seed - Prime1);
        for (; input.Length >= StripeLength; input = input[StripeLength..])
        {
            a = Round(a, ReadUInt32LittleEndian(input));
            b = Round(b, ReadUInt32LittleEndian(input[4..8]));
            c = Round(c, ReadUInt32LittleEndian(input[8..12]));
            d = Round(d, ReadUInt32LittleEndian(input[12..16]));
        }

        return RotateLeft(a, 1) + RotateLeft(b, 7) + RotateLeft(c, 12) + RotateLeft(d, 18);
    }

    private static uint Round(uint lane, uint word) => RotateLeft(lane + word * Prime2, 13) * Prime1;
}
