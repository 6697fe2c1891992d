namespace Norvane.Runtime;

/// <summary>One pseudo-random generator for each thread, each with a seed of its own.</summary>
public static class ThreadLocalRandom
{
    private static int _seed = Environment.TickCount;

    [ThreadStatic]
    private static Random? _rng;

    /// <summary>The calling thread's generator. Do not hand it to another thread.</summary>
    public static Random Current => _rng ??= new Random(Interlocked.Increment(ref _seed));
}
