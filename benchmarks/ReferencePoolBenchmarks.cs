/*
 * Compares the library's static reference pool, with and without its strict check, with
 * DefaultObjectPool. Each call takes 100 pings into a shared array before it gives any back, so
 * the pools must serve many distinct objects.
 */
using Microsoft.Extensions.ObjectPool;

namespace Norvane.Benchmarks;

/// <summary>Acquiring and releasing, with 100 objects held at a time.</summary>
public class ReferencePoolBenchmarks
{
    private const int Held = 100;

    /// <summary>
    /// The limit of 200 is above the 100 objects held, so none is dropped on return and allocated
    /// again.
    /// </summary>
    private readonly DefaultObjectPool<Ping> _reference = new(new DefaultPooledObjectPolicy<Ping>(), 2 * Held);
    private readonly Ping[] _held = new Ping[Held];

    [GlobalSetup(Target = nameof(NorvaneStrict))]
    public void CheckStrictly() => ReferencePool.EnableStrictCheck = true;

    [Benchmark(Baseline = true, OperationsPerInvoke = Held)]
    public void DefaultObjectPool()
    {
        for (int i = 0; i < Held; i++)
            _held[i] = _reference.Get();

        foreach (Ping ping in _held)
        {
            ping.Clear();
            _reference.Return(ping);
        }
    }

    [Benchmark(OperationsPerInvoke = Held)]
    public void Norvane()
    {
        for (int i = 0; i < Held; i++)
            _held[i] = ReferencePool.Acquire<Ping>();

        foreach (Ping ping in _held)
            ReferencePool.Release(ping);
    }

    [Benchmark(OperationsPerInvoke = Held)]
    public void NorvaneStrict() => Norvane();
}
