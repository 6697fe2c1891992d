using System.Buffers.Binary;

namespace Norvane.Runtime;

/// <summary>A shared pseudo-random generator, independent of <see cref="Utility.Random"/>. Main thread only.</summary>
public static class RandomHelper
{
    private const int FractionSteps = 100_000;

    private static Random _random = new((int)Clock.UtcNow.Ticks);

    /// <summary>Starts over, repeatably for a given seed.</summary>
    public static void SetSeed(int seed) => _random = new Random(seed);

    public static ulong NextUInt64()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        _random.NextBytes(bytes);
        return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
    }

    /// <summary>Any 64-bit value, negative ones included.</summary>
    public static long NextInt64() => (long)NextUInt64();

    /// <summary>A value from <paramref name="lower"/> up to, but not including, <paramref name="upper"/>.</summary>
    public static int Next(int lower, int upper) => _random.Next(lower, upper);

    /// <summary>A multiple of 0.00001 from 0 up to, but not including, 1.</summary>
    public static float Next() => _random.Next(FractionSteps) / (float)FractionSteps;
}
