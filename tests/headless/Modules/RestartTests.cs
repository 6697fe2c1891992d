/*
 * Checks that GameEntry.Shutdown with Restart replaces the whole framework with a fresh one that
 * works. Shutdown only requests the restart: the old components stay reachable until the next Step
 * tears them down and loads the scene again. The tests follow teardown order through Trace, check
 * that the new modules start out empty, and use weak references to see that old objects can be
 * collected.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Norvane.Event.Runtime;
using Norvane.Mono.Runtime;
using Norvane.ObjectPool;

namespace Norvane.Tests;

public class RestartTests : FrameworkTest
{
    [Fact]
    public void Every_accessor_finds_its_component_once_the_scene_has_one_and_again_after_a_restart()
    {
        // The accessors are found by reflection, so the count must be changed when GameApp gains
        // or loses a property.
        PropertyInfo[] accessors = typeof(GameApp).GetProperties();
        Assert.Equal(18, accessors.Length);
        Assert.All(accessors, accessor => Assert.Null(accessor.GetValue(null)));
        Start(() =>
        {
            SceneObject root = BuildFramework();
            Array.ForEach(accessors, accessor => root.GetOrAddComponent(accessor.PropertyType));
        });
        object?[] before = [.. accessors.Select(accessor => accessor.GetValue(null))];

        GameEntry.Shutdown(ShutdownType.Restart);
        // The request alone changes nothing; each accessor still returns its old component here.
        Assert.Equal(before, accessors.Select(accessor => accessor.GetValue(null)));
        Step();

        Assert.DoesNotContain(null, before);
        Assert.All(accessors, accessor => Assert.True(accessor.GetValue(null) is TolvernComponent { IsAlive: true }));
    }

    /// <summary>
    /// The game's scripts go first, then the destroy callbacks, which can still send an event at
    /// once, and the pool lets go of its objects last. The old listeners are gone after that, so
    /// two more frames and the final Dispose add no second "bye".
    /// </summary>
    [Fact]
    public void A_restart_runs_destroy_callbacks_once_while_the_modules_still_work()
    {
        Launch();
        GameApp.ObjectPool.CreateSingleSpawnObjectPool<Thing>().Register(Thing.Create("pooled", Trace.Add), spawned: false);
        GameApp.Event.CheckSubscribe("bye", (_, _) => Trace.Add("bye"));
        GameApp.Mono.AddDestroyListener(() => GameApp.Event.FireNow(null, Note.Create("bye")));
        Script.On("teardown", () => Trace.Add("game"));

        GameEntry.Shutdown(ShutdownType.Restart);
        Step(2);

        Assert.Equal((0, 0), (GameApp.Event.EventHandlerCount, GameApp.ObjectPool.Count));
        Loop.Dispose();
        AssertTrace("game bye pooled!");
    }

    [Fact]
    public void Components_on_sibling_objects_restart_into_a_working_framework()
    {
        Start(() =>
        {
            var root = new SceneObject("Framework");
            SceneObjectHelper.Create(root, "Base").AddComponent(new BaseComponent());
            SceneObjectHelper.Create(root, "Event").AddComponent(new EventComponent { ComponentType = typeof(EventManager).FullName! });
            SceneObjectHelper.Create(root, "Mono").AddComponent(new MonoComponent { ComponentType = typeof(MonoManager).FullName! });
        });
        Assert.True(GameApp.Event.IsAlive && GameApp.Mono.IsAlive);

        GameEntry.Shutdown(ShutdownType.Restart);
        Step();
        GameApp.Event.CheckSubscribe("tick", (_, _) => Trace.Add("tick"));
        GameApp.Mono.AddUpdateListener(() => GameApp.Event.Fire(null, "tick"));
        // The first frame fires the event and the second delivers it, so exactly one "tick" is
        // heard; the one fired in the second frame is still queued.
        Step(2);

        AssertTrace("tick");
        // A single root in the kept scene shows that the old framework object did not stay beside
        // the new one.
        Assert.Single(Scenes.Find(Scenes.KeptSceneName)!.RootObjects);
    }

    [Fact]
    public void After_a_restart_low_memory_asks_the_pools_twice()
    {
        Launch();
        GameEntry.Shutdown(ShutdownType.Restart);
        Step();
        IObjectPool<Thing> pool = GameApp.ObjectPool.CreateSingleSpawnObjectPool<Thing>();
        // Releasing "first" registers "second" while the pool is being emptied. One notice must
        // release that newcomer as well, which takes a second pass.
        pool.Register(Thing.Create("first", _ => pool.Register(Thing.Create("second", Trace.Add), false)), false);

        Host.Post(HostNotice.LowMemory);
        Step();

        AssertTrace("second");
    }

    [Fact]
    public void A_thousand_restarts_end_in_a_working_framework_and_hold_nothing_of_earlier_rounds()
    {
        Launch();
        List<WeakReference> earlier = [];

        for (int round = 0; round < 1000; round++)
            PlayAndRestart(earlier);

        // One entry per round: the tick fired in a round's first step is delivered in its second,
        // before the restart takes place at the end of that frame.
        Assert.Equal(1000, Trace.Count);
        // This handler empties Trace, so the check for emptiness below also proves that the last
        // framework delivers events.
        GameApp.Event.CheckSubscribe("last", (_, _) => Trace.Clear());
        GameApp.Event.Fire(null, "last");
        Assert.True(GameApp.Mono.IsAlive && GameApp.ObjectPool.IsAlive);
        Step();
        GC.Collect();
        Assert.Empty(Trace);
        Assert.Empty(earlier.Select(reference => reference.Target).OfType<object>());
    }

    /// <summary>
    /// Without inlining, the locals here are gone when the method returns. Inlined, they could keep
    /// actor and parts alive in the caller and spoil the check after GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void PlayAndRestart(List<WeakReference> seen)
    {
        var actor = new SceneObject("Actor");
        GameApp.ObjectPool.CreateSingleSpawnObjectPool<Thing>().Register(Thing.Create(actor), spawned: true);
        GameApp.Event.CheckSubscribe("tick", (_, _) => Trace.Add(actor.Name));
        GameApp.Mono.AddUpdateListener(() => GameApp.Event.Fire(actor, "tick"));
        object?[] parts =
        [
            actor, GameApp.Event.SceneObject, GameEntry.GetComponent<BaseComponent>(), TolvernEntry.GetModule<IEventManager>(),
            TolvernEntry.GetModule<IMonoManager>(), TolvernEntry.GetModule<IObjectPoolManager>(),
        ];
        // Weak references do not keep their targets alive, so a target that is still there after
        // the collection is held by something else.
        seen.AddRange(parts.Select(part => new WeakReference(part)));

        Host.Post(HostNotice.LowMemory);
        Step();
        GameEntry.Shutdown(ShutdownType.Restart);
        Step();
    }
}
