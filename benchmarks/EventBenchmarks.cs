/*
 * Compares the library's event pool with a hand-built equivalent made of an object pool, a
 * concurrent queue and a locked handler dictionary. Both sides first queue a whole burst and then
 * deliver it to the same handler, which adds up the values. The library's side runs with and
 * without the strict check of the reference pool, and a second category compares strict bursts of
 * two sizes per event.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.ObjectPool;

namespace Norvane.Benchmarks;

/// <summary>Acquiring, firing and delivering an event to one handler.</summary>
[CategoriesColumn]
public class EventBenchmarks
{
    private const int Burst = 100;
    private const int LargeBurst = 10_000;

    private readonly EventPool<Ping> _pool = new(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);
    /// <summary>
    /// Retains up to 200 objects, while a burst holds 100 at a time, so returned pings are kept for
    /// the next burst.
    /// </summary>
    private readonly DefaultObjectPool<Ping> _referencePool = new(new DefaultPooledObjectPolicy<Ping>(), 2 * Burst);
    private readonly ConcurrentQueue<(object Sender, Ping Event)> _referenceQueue = new();
    private readonly Dictionary<string, EventHandler<Ping>> _referenceHandlers = [];
    private readonly Lock _referenceLock = new();

    public EventBenchmarks()
    {
        _pool.Subscribe(Ping.EventId, OnPing);
        _referenceHandlers.Add(Ping.EventId, OnPing);
    }

    public int Sum { get; private set; }

    /// <summary>
    /// The flag is static, so only the strict benchmarks are listed as targets of this setup.
    /// </summary>
    [GlobalSetup(Targets = [nameof(NorvaneStrict), nameof(StrictBurstOf100), nameof(StrictBurstOf10000)])]
    public void CheckStrictly() => ReferencePool.EnableStrictCheck = true;

    [Benchmark(Baseline = true, OperationsPerInvoke = Burst), BenchmarkCategory("Bursts of 100")]
    public void QueueDictionaryAndPool()
    {
        for (int i = 0; i < Burst; i++)
        {
            Ping ping = _referencePool.Get();
            ping.Value = i;
            _referenceQueue.Enqueue((this, ping));
        }

        while (_referenceQueue.TryDequeue(out (object Sender, Ping Event) queued))
        {
            lock (_referenceLock)
                _referenceHandlers[queued.Event.Id](queued.Sender, queued.Event);

            // Resets the value before the return, so that the next Get does not hand out an old
            // one.
            queued.Event.Clear();
            _referencePool.Return(queued.Event);
        }
    }

    [Benchmark(OperationsPerInvoke = Burst), BenchmarkCategory("Bursts of 100")]
    public void Norvane() => FireAndDeliver(Burst);

    [Benchmark(OperationsPerInvoke = Burst), BenchmarkCategory("Bursts of 100")]
    public void NorvaneStrict() => FireAndDeliver(Burst);

    [Benchmark(Baseline = true, OperationsPerInvoke = Burst), BenchmarkCategory("Burst size")]
    public void StrictBurstOf100() => FireAndDeliver(Burst);

    [Benchmark(OperationsPerInvoke = LargeBurst), BenchmarkCategory("Burst size")]
    public void StrictBurstOf10000() => FireAndDeliver(LargeBurst);

    private void FireAndDeliver(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Ping ping = ReferencePool.Acquire<Ping>();
            ping.Value = i;
            _pool.Fire(this, ping);
        }

        // One update follows the whole burst, as the reference drains its queue once after filling
        // it.
        _pool.Update(0, 0);
    }

    /// <summary>
    /// The running total gives delivery a visible effect: a burst of 100 adds 0 + 1 + ... + 99 =
    /// 4950.
    /// </summary>
    private void OnPing(object? sender, Ping e) => Sum += e.Value;
}
