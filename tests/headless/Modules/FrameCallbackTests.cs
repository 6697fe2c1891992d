/*
 * Checks the callbacks that plain code registers on the Mono component, which run alongside the
 * loop's own stages. A test launches the framework, registers delegates, posts notices and steps,
 * then reads the order from Trace. Pause and focus changes arrive in two ways: directly to
 * listeners, and as events through the event module.
 */
using Norvane.Event.Runtime;
using Norvane.Mono.Runtime;

namespace Norvane.Tests;

public class FrameCallbackTests : FrameworkTest
{
    private static MonoComponent Mono => GameApp.Mono;

    [Fact]
    public void Each_kind_runs_at_its_moment_until_it_is_removed()
    {
        Launch();
        (Action update, Action tick, Action late, Action destroy) = (Say("update"), Say("fixed"), Say("late"), Say("destroy"));
        Action<bool> pause = on => Trace.Add($"pause={on}"), focus = on => Trace.Add($"focus={on}");
        // The same delegate is added twice and runs twice a frame. The single removal below takes
        // away one entry, so one "update" remains in the second trace.
        Mono.AddUpdateListener(update);
        Mono.AddUpdateListener(update);
        Mono.AddFixedTickListener(tick);
        Mono.AddLateTickListener(late);
        Mono.AddDestroyListener(destroy);
        Mono.AddPauseChangedListener(pause);
        Mono.AddFocusChangedListener(focus);
        GameApp.Event.CheckSubscribe(PauseChangedEventArgs.EventId, Hear);
        GameApp.Event.CheckSubscribe("Norvane.Mono.Runtime.FocusChangedEventArgs", Hear);

        Host.Post(HostNotice.FocusLost);
        Host.Post(HostNotice.Paused);
        Step();
        // Listeners hear of focus and pause as the notices arrive, but the matching events are
        // queued and delivered only after the fixed step, just before the updates.
        AssertTrace("focus=False pause=True fixed IsFocus=False IsPause=True update update late");

        Mono.RemoveUpdateListener(update);
        Mono.RemoveFixedTickListener(tick);
        Mono.RemoveLateTickListener(late);
        Mono.RemoveDestroyListener(destroy);
        Mono.RemovePauseChangedListener(pause);
        Mono.RemoveFocusChangedListener(focus);
        Host.Post(HostNotice.Resumed);
        Host.Post(HostNotice.FocusGained);
        Step();
        // The destroy listener has been removed, so disposing the loop adds no "destroy".
        Loop.Dispose();
        AssertTrace("IsPause=False IsFocus=True update");

        void Hear(object? sender, GameEventArgs e)
        {
            Assert.Same(Mono, sender);
            Trace.Add(e is PauseChangedEventArgs p ? $"IsPause={p.IsPause}" : $"IsFocus={((FocusChangedEventArgs)e).IsFocus}");
        }
    }

    /// <summary>
    /// Changes made during a run hold at once for removals and later for additions: "skipped" is
    /// removed before its turn and never runs, while "added" waits for the next frame and follows
    /// "steady".
    /// </summary>
    [Fact]
    public void Callback_that_removes_itself_does_not_stop_the_others()
    {
        Launch();
        Action skipped = Say("skipped");
        Mono.AddUpdateListener(Once);
        Mono.AddUpdateListener(skipped);
        Mono.AddUpdateListener(Say("steady"));

        Step();
        AssertTrace("once steady");
        Step();
        AssertTrace("steady added");

        void Once()
        {
            Trace.Add("once");
            Mono.RemoveUpdateListener(Once);
            Mono.RemoveUpdateListener(skipped);
            Mono.AddUpdateListener(Say("added"));
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_and_a_release_during_a_run_ends_it()
    {
        Launch();
        Mono.AddLateTickListener(() => throw new TimeoutException("slow"));
        Mono.AddLateTickListener(Say("after"));
        // Release empties the callbacks in the middle of the run, so "released" is not reached.
        // The second frame has nothing left to call, which is why "after" and the error appear
        // once each.
        Mono.AddLateTickListener(((MonoManager)TolvernEntry.GetModule<IMonoManager>()!).Release);
        Mono.AddLateTickListener(Say("released"));

        Step(2);

        AssertTrace("after");
        Assert.Contains("slow", TakeError().Message);
    }

    [Fact]
    public void Without_an_earlier_event_component_callbacks_still_run()
    {
        // There is no event component here, so the manager is named by hand. The missing event
        // manager is logged as fatal, yet the pause listener still gets its direct call.
        Start(() => new SceneObject().AddComponent(new MonoComponent { ComponentType = "Norvane.Mono.Runtime.MonoManager" }));
        Mono.AddPauseChangedListener(on => Trace.Add($"{on}"));
        Mono.AddUpdateListener(null!);

        Host.Post(HostNotice.Paused);
        Step();

        AssertTrace("True");
        Assert.Equal([(TolvernLogLevel.Fatal, "Event manager is invalid."), (TolvernLogLevel.Fatal, "funis invalid.")], Logged);
        // The component logs a null callback, whereas the manager throws.
        Assert.Throws<ArgumentNullException>("action", () => TolvernEntry.GetModule<IMonoManager>()!.RemoveDestroyListener(null!));
    }

    /// <summary>
    /// Each call returns a new delegate that equals no other, so a test that wants to remove one
    /// must keep it in a variable.
    /// </summary>
    private Action Say(string word) => () => Trace.Add(word);
}
