/*
 * Checks that repeated work allocates no managed memory. Each entry in s_Work is a setup that runs
 * once, may allocate freely, and returns the action to measure. Steady_work_allocates_nothing
 * launches the framework, fetches an entry by name, warms its action up and then compares the
 * thread's allocation counter before and after 200 runs. An action must therefore leave its
 * objects as it found them, or growth would show up as garbage.
 */
using Norvane.Event.Runtime;
using Norvane.ObjectPool;

namespace Norvane.Tests;

public class NoGarbageTests : FrameworkTest
{
    private static readonly Dictionary<string, Func<NoGarbageTests, Action>> s_Work = new()
    {
        ["a frame with 1,000 components, 100 events and 100 callbacks"] = test =>
        {
            GameApp.Event.CheckSubscribe("a", Ignore);
            for (int i = 0; i < 1000; i++)
                Script.Add(_ => { });
            for (int i = 0; i < 100; i++)
                GameApp.Mono.AddUpdateListener(() => GameApp.Event.Fire(null, Note.Create("a")));

            GameApp.ObjectPool.CreateSingleSpawnObjectPool<Thing>(null, 0f, 9, 60f, 0).Register(Thing.Create("idle"), false);
            // Each step delivers the 100 events fired in the frame before and queues 100 new ones.
            return () => test.Step();
        },
        ["FireNow"] = _ =>
        {
            GameApp.Event.CheckSubscribe("a", Ignore);
            return () => GameApp.Event.FireNow(null, Note.Create("a"));
        },
        ["spawn and unspawn"] = _ =>
        {
            IObjectPool<Thing> pool = GameApp.ObjectPool.CreateSingleSpawnObjectPool<Thing>();
            pool.Register(Thing.Create("a"), spawned: false);
            // The pool holds one object, so it has to be given back before the next run can spawn
            // it.
            return () => pool.Unspawn(pool.Spawn()!);
        },
        ["a task-pool update"] = _ =>
        {
            var pool = new TaskPool<Job>();
            pool.AddAgent(new Job.Agent());
            return () =>
            {
                pool.AddTask(Job.Create(1));
                pool.Update(0, 0);
                pool.Update(0, 0);
            };
        },
        ["the linked list"] = _ =>
        {
            TolvernLinkedList<int> list = [1, 2];
            return () =>
            {
                list.AddFirst(3);
                foreach (int value in list)
                    list.Contains(value);

                // Taking out the added value brings the list back to two entries, so it does not
                // grow from run to run.
                list.Remove(3);
            };
        },
        ["the multi-value dictionary"] = _ =>
        {
            TolvernMultiDictionary<string, int> map = [];
            return () =>
            {
                map.Add("k", 1);
                map.Add("k", 2);
                foreach ((string key, TolvernLinkedListRange<int> values) in map)
                {
                    foreach (int value in values)
                        map.Contains(key, value);
                }

                map.Remove("k", 1);
                map.RemoveAll("k");
            };
        },
        ["setting a bindable property"] = _ =>
        {
            BindableProperty<int> property = new BindableProperty<int>(0).Add(_ => { });
            // Counting up gives each run a value that differs from the last one.
            return () => property.Value++;
        },
        ["the fixed-size codecs"] = _ =>
        {
            byte[] buffer = new byte[12];
            return () =>
            {
                int write = 0, read = 0;
                buffer.WriteInt(1, ref write);
                buffer.AsSpan().WriteDouble(2, ref write);
                // The int and the double take 4 + 8 = 12 bytes and fill the buffer, so this call
                // finds no room left; it is measured as well.
                buffer.WriteLong(3, ref write);
                buffer.AsSpan().ReadInt(ref read);
                buffer.ReadDouble(ref read);
            };
        },
        ["marshalling a record without references"] = _ =>
        {
            byte[] buffer = new byte[16];
            return () => Utility.Marshal.StructureToBytes(Utility.Marshal.BytesToStructure<Guid>(buffer), buffer);
        },
        ["the sequence reader"] = _ =>
        {
            var sequence = Segments.Parse("0102||030405060708");
            return () =>
            {
                var reader = new SequenceReader<byte>(sequence);
                reader.TryReadBigEndian(out int _);
                // The int leaves the reader at offset 4, going back 3 puts it at 1, and the short
                // then covers offsets 1 and 2, so it also crosses the break after the first two
                // bytes.
                reader.Rewind(3);
                reader.TryReadBigEndian(out short _);
            };
        },
        ["a formatting log call with no helper"] = _ =>
        {
            TolvernLog.SetLogHelper(null);
            // The four arguments are value types; boxing any of them would allocate and fail the
            // test.
            return () => Log.Info("{0} {1} {2} {3}", 1, 2.0, 'c', DayOfWeek.Friday);
        },
    };

    /// <summary>
    /// The cases carry only names, and the test looks up the setup itself.
    /// </summary>
    public static TheoryData<string> Work => [.. s_Work.Keys];

    [Theory]
    [MemberData(nameof(Work))]
    public void Steady_work_allocates_nothing(string work)
    {
        Launch();
        Step();
        // The setups use GameApp, so they must come after Launch. The 100 unmeasured runs let
        // caches, pools and collections reach their final size.
        Action run = s_Work[work](this);
        for (int i = 0; i < 100; i++)
            run();

        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Ignore(object? sender, GameEventArgs e)
    {
    }
}
