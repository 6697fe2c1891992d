using Norvane.ObjectPool;

namespace Norvane.Benchmarks;

/// <summary>Releasing half of a pool, per released object. Both sides release the same number of objects.</summary>
/// <remarks>Refilling is not timed, so an iteration is one short call and it takes many to warm up.</remarks>
[WarmupCount(300), IterationCount(200)]
public class ObjectPoolBenchmarks
{
    private const int Objects = 10_000;

    private readonly Random _random = new(1);
    private IObjectPool<Item>[] _pools = [];

    [GlobalSetup(Target = nameof(PoolsOf100))]
    public void CreateSmallPools() => CreatePools(Objects / 100);

    [GlobalSetup(Target = nameof(PoolOf10000))]
    public void CreateLargePool() => CreatePools(1);

    [IterationSetup]
    public void Refill()
    {
        foreach (IObjectPool<Item> pool in _pools)
        {
            pool.ReleaseAllUnused();
            while (pool.Count < Objects / _pools.Length)
                pool.Register(Item.Create(_random.Next(10)), spawned: false);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Objects / 2)]
    public void PoolsOf100() => ReleaseHalf();

    [Benchmark(OperationsPerInvoke = Objects / 2)]
    public void PoolOf10000() => ReleaseHalf();

    private void CreatePools(int count)
    {
        var manager = new ObjectPoolManager();
        _pools = [.. Enumerable.Range(0, count).Select(i => manager.CreateSingleSpawnObjectPool<Item>($"{i}"))];
    }

    private void ReleaseHalf()
    {
        foreach (IObjectPool<Item> pool in _pools)
            pool.Release(pool.Count / 2);
    }
}
