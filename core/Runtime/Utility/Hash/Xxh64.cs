/*
 * Follows the same plan as Xxh32 with 64-bit lanes and 32-byte stripes, but also merges each lane
 * into the hash a second time and takes the tail in three widths. The arithmetic relies on
 * wrapping modulo 2^64, so it must stay unchecked.
 */
using static System.Buffers.Binary.BinaryPrimitives;
using static System.Numerics.BitOperations;

namespace Norvane.Runtime;

/// <summary>The XXH64 algorithm.</summary>
internal static class Xxh64
{
    private const ulong Prime1 = 0x9E3779B185EBCA87;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4F;
    private const ulong Prime3 = 0x165667B19E3779F9;
    private const ulong Prime4 = 0x85EBCA77C2B2AE63;
    private const ulong Prime5 = 0x27D4EB2F165667C5;
    private const int StripeLength = 32;

    public static ulong Compute(ReadOnlySpan<byte> input, ulong seed)
    {
        // A short input skips the lanes and starts from the seed alone. The length is never
        // negative, so the cast loses nothing; C# does not add an int variable to a ulong.
        ulong hash = (input.Length < StripeLength ? seed + Prime5 : HashStripes(input, seed)) + (uint)input.Length;

        // An input of 47 bytes leaves 47 % 32 = 15: one word of eight bytes, one of four and three
        // single bytes. The widths must go from large to small.
        ReadOnlySpan<byte> tail = input[^(input.Length % StripeLength)..];
        for (; tail.Length >= sizeof(ulong); tail = tail[sizeof(ulong)..])
            hash = RotateLeft(hash ^ Round(0, ReadUInt64LittleEndian(tail)), 27) * Prime1 + Prime4;

        // Fewer than eight bytes are left here, so this runs at most once.
        for (; tail.Length >= sizeof(uint); tail = tail[sizeof(uint)..])
            hash = RotateLeft(hash ^ (ReadUInt32LittleEndian(tail) * Prime1), 23) * Prime2 + Prime3;

        foreach (byte b in tail)
            hash = RotateLeft(hash ^ (b * Prime5), 11) * Prime1;

        hash = (hash ^ (hash >> 33)) * Prime2;
        hash = (hash ^ (hash >> 29)) * Prime3;
        return hash ^ (hash >> 32);
    }

    private static ulong HashStripes(ReadOnlySpan<byte> input, ulong seed)
    {
        (ulong a, ulong b, ulong c, ulong d) = (seed + Prime1 + Prime2, seed + Prime2, seed, seed - Prime1);
        for (; input.Length >= StripeLength; input = input[StripeLength..])
        {
            a = Round(a, ReadUInt64LittleEndian(input));
            b = Round(b, ReadUInt64LittleEndian(input[8..16]));
            c = Round(c, ReadUInt64LittleEndian(input[16..24]));
            d = Round(d, ReadUInt64LittleEndian(input[24..32]));
        }

        ulong hash = RotateLeft(a, 1) + RotateLeft(b, 7) + RotateLeft(c, 12) + RotateLeft(d, 18);
        return Merge(Merge(Merge(Merge(hash, a), b), c), d);
    }

    private static ulong Round(ulong lane, ulong word) => RotateLeft(lane + word * Prime2, 31) * Prime1;

    /// <summary>
    /// Passes the lane through Round as if it were an input word, with an empty lane to start from.
    /// </summary>
    private static ulong Merge(ulong hash, ulong lane) => (hash ^ Round(0, lane)) * Prime1 + Prime4;
}
