/*
 * Drives the game loop by hand and checks what happens in a frame, and in what order. A test
 * builds its scene through Start, hands notices or key events to Host, advances with Step or
 * Loop.Step, and lets script hooks add words to the shared Trace. AssertTrace compares those words
 * in order and leaves Trace empty, so a second call in the same test sees only what came after the
 * first. Failures inside hooks do not reach the test directly; they are logged and collected with
 * TakeError or TakeErrors.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Norvane.Tests;

public class FrameLoopTests : FrameworkTest
{
    [Fact]
    public void A_frame_runs_its_stages_in_order_and_disposing_quits()
    {
        // The routine is still waiting at its yield when the loop is disposed, so its "end" comes
        // from the finally block in Count and lands after "teardown".
        Start(() => Script.Add(Trace.Add).StartRoutine(Count("routine", 1)));
        Application.LowMemory += () => Trace.Add("memory");
        Host.Post(HostNotice.FocusLost);
        Host.Post(HostNotice.Paused);
        Host.Post(HostNotice.LowMemory);

        // Two fixed steps of 0.02 s fit into 0.04 s, hence "fixed" twice in the trace. The three
        // notices are delivered before the script's first "start".
        Loop.Step(0.04f);
        Loop.Dispose();

        AssertTrace("create blur pause memory start fixed fixed frame routine0 late quit teardown end");
    }

    /// <summary>
    /// One fixed step is due per 0.02 s of scaled time, and remainders carry over: five frames of
    /// 0.01 s make 0.05 s and give 2 steps, two frames of 0.02 s at scale 3 make 0.12 s and give 6.
    /// Scale 0 gives none, and a huge or infinite frame stops at 16.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 1, 1, 3)]
    [InlineData(0.01f, 1, 5, 2)]
    [InlineData(0.02f, 3, 2, 6)]
    [InlineData(1f, 0, 3, 0)]
    [InlineData(60f, 1, 1, 16)]
    [InlineData(1f, float.PositiveInfinity, 1, 16)]
    public void Fixed_steps_follow_scaled_time_up_to_a_cap(float frameSeconds, float scale, int frames, int expected)
    {
        Start(() => Script.On("fixed", () => Trace.Add("step")));
        FrameTime.Scale = scale;

        for (int i = 0; i < frames; i++)
            Loop.Step(frameSeconds);

        Assert.Equal(expected, Trace.Count);
        // The cap limits the steps, not the reported time: the 60 s frame still reads 60 s, scaled
        // and real.
        Assert.Equal((frameSeconds * scale, frameSeconds), (FrameTime.Elapsed, FrameTime.RealElapsed));
    }

    /// <summary>
    /// Both Destroy and Load wait for the end of the frame, so all four scripts are alive until
    /// Step. Then a and c go with their scene and b goes because it was destroyed, although it was
    /// kept; only d survives. The order is c, b, a by age, not by who was asked first.
    /// </summary>
    [Fact]
    public void Everything_that_goes_in_one_frame_is_torn_down_newest_first_before_the_next_scene()
    {
        Script[] scripts = [];
        Start(() => scripts = [.. "abcd".Select(name => Script.On("teardown", () => Trace.Add($"{name}")))], () => Trace.Add("next"));
        scripts[1].SceneObject.KeepAcrossScenes();
        scripts[3].SceneObject.KeepAcrossScenes();

        scripts[1].SceneObject.Destroy();
        Scenes.Load(1);
        Assert.All(scripts, script => Assert.True(script.IsAlive));
        Step();

        AssertTrace("c b a next");
        Assert.Equal([false, false, false, true], scripts.Select(script => script.IsAlive && script.SceneObject.IsAlive));
        Assert.Equal("Scene1", Scenes.Active.Name);
    }

    /// <summary>
    /// In the first frame the hook adds a script and destroys the component first, whose teardown
    /// destroys the object of second within the same frame. The added script has only its "create"
    /// by then and joins the loop one frame later. Destroying a component leaves its object alive,
    /// as the last two checks show.
    /// </summary>
    [Fact]
    public void Hooks_may_create_and_destroy_objects_while_the_loop_walks_them()
    {
        Start();
        Script second = Script.On("teardown", () => Trace.Add("second"));
        Script first = Script.On("teardown", second.SceneObject.Destroy);
        Script.On("frame", () =>
        {
            if (first.IsAlive)
                Script.Add(Trace.Add);

            first.Destroy();
        });

        Step();
        AssertTrace("create second");
        Step();
        AssertTrace("start fixed frame late");
        Assert.True(first.SceneObject.IsAlive);
        Assert.Null(first.SceneObject.GetComponent<Script>());
    }

    /// <summary>
    /// Each hook call adds one replacement while the chain is shorter than length. With length 3
    /// that makes 3 scripts and 3 calls. Without a limit, 9 calls leave 10 scripts: the tenth gets
    /// no hook, yet must be dead too, and one error names it.
    /// </summary>
    [Theory]
    [InlineData("teardown", 3, 3, 0)]
    [InlineData("teardown", int.MaxValue, 9, 1)]
    [InlineData("quit", 3, 3, 0)]
    [InlineData("quit", int.MaxValue, 9, 1)]
    public void A_short_chain_of_replacements_gets_its_hooks_and_a_runaway_is_cut_off(string hook, int length, int calls, int errors)
    {
        Start();
        List<Script> chain = [];
        Replace();

        if (hook == "quit")
        {
            Loop.Dispose();
        }
        else
        {
            Scenes.Load(0);
            Step();
        }

        Assert.Equal(calls, Trace.Count);
        Assert.DoesNotContain(chain, script => script.IsAlive);
        Assert.Equal(Enumerable.Repeat(true, errors), TakeErrors().Select(error => error.Message.Contains("Phoenix (Script)")));

        void Replace()
        {
            chain.Add(Script.On(hook, () =>
            {
                Trace.Add(hook);
                if (chain.Count < length)
                    Replace();
            }));
            chain[^1].Name = "Phoenix";
        }
    }

    /// <summary>
    /// Each of the 50 links destroys the object of the link before it, far beyond the 9 calls at
    /// which replacements are cut off, but these scripts all exist beforehand. The oldest link then
    /// moves mover below first, which is already doomed, so mover is torn down in the same step.
    /// Only the newest link's object remains, because link.Destroy removes just the component.
    /// </summary>
    [Fact]
    public void A_long_chain_of_existing_scripts_is_no_runaway_and_what_joins_a_doomed_object_goes_too()
    {
        Start();
        Script mover = Script.On("teardown", () => Trace.Add("moved"));
        var first = new SceneObject();
        Script link = Script.On("teardown", () => mover.Transform.SetParent(first.Transform));
        for (int i = 0; i < 50; i++)
            link = Script.On("teardown", link.SceneObject.Destroy);

        first.Destroy();
        link.Destroy();
        Step();

        AssertTrace("moved");
        Assert.Same(link.SceneObject, Assert.Single(Scenes.Active.RootObjects));
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        Start();
        Script.On("frame", Stumble);
        Script.On("frame", () => Trace.Add("still runs"));

        Step();

        AssertTrace("still runs");
        // The dot does not match a line break, so the pattern allows for one explicitly; the
        // method name is expected in the stack below the message.
        Assert.Matches("broken(.|\n)*Stumble", TakeError().Message);

        // The hook's own frame can not be relied on, since optimised code drops it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Stumble() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Stopping ends routine a before b moves again. Destroy is deferred, so b still gets one more
    /// advance, b1, before its own "end"; the third frame adds nothing.
    /// </summary>
    [Fact]
    public void Routines_advance_once_a_frame_and_clean_up_when_stopped_or_destroyed()
    {
        Start();
        Script stopped = Script.Add(_ => { });
        Script destroyed = Script.Add(_ => { });
        stopped.StartRoutine(Count("a", 9));
        destroyed.StartRoutine(Count("b", 9));

        Step();
        stopped.StopAllRoutines();
        destroyed.Destroy();
        Step(2);

        AssertTrace("a0 b0 end b1 end");
    }

    /// <summary>
    /// An inactive ancestor holds back start, the frame hooks and the routine, but not "create",
    /// which has run before the script is moved below the parent.
    /// </summary>
    [Fact]
    public void Scripts_below_an_inactive_object_rest()
    {
        Start();
        var parent = new SceneObject { IsActive = false };
        Script script = Script.Add(Trace.Add);
        script.Transform.SetParent(parent.Transform);
        script.StartRoutine(Count("routine", 1));

        Step();
        AssertTrace("create");
        parent.IsActive = true;
        Step();
        AssertTrace("start fixed frame routine0 late");
    }

    /// <summary>
    /// Three frames pass without focus and leave only "blur"; even "start" waits until the focus is
    /// back.
    /// </summary>
    [Fact]
    public void Without_background_running_only_notices_arrive_while_the_focus_is_away()
    {
        Start(() => Script.Add(Trace.Add));
        Application.RunInBackground = false;

        Host.Post(HostNotice.FocusLost);
        Step(3);
        Host.Post(HostNotice.FocusGained);
        Step();

        AssertTrace("create blur focus start fixed frame late");
    }

    /// <summary>
    /// Press and release both arrive before the frame, so the key counts as pressed while it is no
    /// longer down.
    /// </summary>
    [Fact]
    public void A_tap_between_two_frames_is_pressed_for_exactly_one_frame()
    {
        Start(() => Script.On("frame", () => Trace.Add($"{Keyboard.WasPressed(Key.P)}/{Keyboard.IsDown(Key.P)}")));

        Host.PressKey(Key.P);
        Host.ReleaseKey(Key.P);
        Step(2);

        AssertTrace("True/False False/False");
    }

    [Fact]
    public void Run_goes_by_the_target_frame_rate_until_the_window_is_closed()
    {
        Start(() => Script.On("frame", () => Host.Post(HostNotice.CloseRequested)));
        Application.TargetFrameRate = 25;

        Loop.Run();

        // 25 frames a second give a frame time of 1 / 25 = 0.04 s.
        Assert.Equal((2, 0.04f), (FrameTime.FrameCount, FrameTime.RealElapsed));
    }

    [Fact]
    public void Misuse_gives_clear_errors()
    {
        Assert.Throws<InvalidOperationException>(() => new SceneObject());
        Start();
        // This hook steps the loop from inside a step. The refusal is thrown within a hook, so it
        // is logged and has to be fetched with TakeError at the end.
        Script script = Script.On("frame", () => Step());

        Assert.Throws<InvalidOperationException>(() => Start());
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.Load(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Loop.Step(float.NaN));
        Assert.Throws<InvalidOperationException>(() => new SceneObject().AddComponent(script));
        Assert.Throws<InvalidOperationException>(script.Transform.Destroy);
        Step();
        Assert.IsType<InvalidOperationException>(TakeError().Exception);
    }

    /// <summary>
    /// The finally block adds "end" both when the steps run out and when a waiting routine is
    /// disposed, so the word shows that whoever drops a routine also disposes its enumerator.
    /// </summary>
    private IEnumerator Count(string name, int steps)
    {
        try
        {
            for (int i = 0; i < steps; i++)
            {
                Trace.Add($"{name}{i}");
                yield return null;
            }
        }
        finally
        {
            Trace.Add("end");
        }
    }
}
