/*
 * Measures whether the cost of spawning and unspawning one object depends on the size of the pool.
 * Both pools are filled once and each cycle leaves them full again, so every call starts from the
 * same state.
 */
using Norvane.ObjectPool;

namespace Norvane.Benchmarks;

/// <summary>Spawning until a pool is empty and then giving everything back, per object.</summary>
public class SpawnBenchmarks
{
    private const int Few = 1_000;
    private const int Many = 20_000;

    private readonly IObjectPool<Item> _small = Fill(Few);
    private readonly IObjectPool<Item> _large = Fill(Many);
    private readonly List<Item> _spawned = [];

    [Benchmark(Baseline = true, OperationsPerInvoke = Few)]
    public void PoolOf1000() => Cycle(_small);

    [Benchmark(OperationsPerInvoke = Many)]
    public void PoolOf20000() => Cycle(_large);

    private static IObjectPool<Item> Fill(int count)
    {
        IObjectPool<Item> pool = new ObjectPoolManager().CreateSingleSpawnObjectPool<Item>();
        while (pool.Count < count)
            pool.Register(Item.Create(0), spawned: false);

        return pool;
    }

    private void Cycle(IObjectPool<Item> pool)
    {
        // Spawn returns null once no free object is left, which ends the loop.
        while (pool.Spawn() is { } item)
            _spawned.Add(item);

        foreach (Item item in _spawned)
            pool.Unspawn(item);

        // Without this, the next cycle would unspawn the same items twice.
        _spawned.Clear();
    }
}
