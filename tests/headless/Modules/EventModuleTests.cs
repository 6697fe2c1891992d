/*
 * Checks the event module through its component, GameApp.Event, and through the manager behind it.
 * Fire only queues an event and a later Step delivers it on the stepping thread, which lets other
 * threads fire while handlers stay on one thread. Launch in the constructor sets up the framework
 * for each test.
 */
using Norvane.Event.Runtime;

namespace Norvane.Tests;

public class EventModuleTests : FrameworkTest
{
    public EventModuleTests() => Launch();

    /// <summary>
    /// Subscribing the same handler twice through CheckSubscribe has it called once. Nothing
    /// subscribes to "b", so it goes to the default handler, and both events precede the update
    /// callback.
    /// </summary>
    [Fact]
    public void Events_fired_by_id_are_delivered_first_in_the_next_frame()
    {
        GameApp.Mono.AddUpdateListener(() => Trace.Add("update"));
        GameApp.Event.CheckSubscribe("a", Hear);
        GameApp.Event.CheckSubscribe("a", Hear);
        GameApp.Event.SetDefaultHandler((_, e) => Trace.Add($"default:{e.Id}"));
        GameApp.Event.Fire("me", "a");
        GameApp.Event.Fire("me", "b");
        AssertTrace("");

        Step();

        AssertTrace("me:a default:b update");
    }

    /// <summary>
    /// The component passes over a missing or repeated handler, while the manager throws for the
    /// same calls. The counts at the end show that the refused calls left nothing behind.
    /// </summary>
    [Fact]
    public void The_component_forgives_what_the_manager_refuses()
    {
        IEventManager manager = TolvernEntry.GetModule<IEventManager>()!;

        GameApp.Event.Unsubscribe("a", Hear);
        AssertFails("Event 'a' not exists specified handler.", () => manager.Unsubscribe("a", Hear));
        GameApp.Event.CheckSubscribe("a", Hear);
        AssertFails("Event 'a' not allow duplicate handler.", () => manager.Subscribe("a", Hear));
        GameApp.Event.Unsubscribe("a", Hear);

        Assert.Throws<ArgumentNullException>("eventId", () => GameApp.Event.Fire(null, ""));
        Assert.Throws<InvalidOperationException>(() => GameApp.Event.SceneObject.AddComponent(new EventComponent()));
        Assert.Equal((0, 0), (GameApp.Event.EventHandlerCount, GameApp.Event.EventCount));
    }

    [Fact]
    public void Events_from_several_threads_arrive_once_each_in_their_threads_order()
    {
        const int PerThread = 20_000;
        EventComponent events = GameApp.Event;
        List<int>[] received = [[], [], [], []];
        // Each thread sends its own inbox as the sender. Handlers run inside Step on the test's
        // thread, so the lists need no lock.
        events.CheckSubscribe("n", (sender, e) => ((List<int>)sender!).Add(((Note)e).Number));
        Thread[] threads = Array.ConvertAll(received, inbox => new Thread(() =>
        {
            for (int i = 0; i < PerThread; i++)
                events.Fire(inbox, Note.Create("n", i));
        }));

        Array.ForEach(threads, thread => thread.Start());
        while (threads.Any(thread => thread.IsAlive))
            Step();

        // Events fired after the loop's last Step are still queued once the threads have ended;
        // this step delivers them.
        Step();
        Assert.All(received, inbox => Assert.Equal(Enumerable.Range(0, PerThread), inbox));
    }

    private void Hear(object? sender, GameEventArgs e) => Trace.Add($"{sender}:{e.Id}");
}
