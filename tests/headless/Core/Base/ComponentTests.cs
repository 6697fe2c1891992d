/*
 * Checks how the framework's components start, pause, register and shut down. A test usually adds
 * components inside Start or calls Launch, moves frames on with Step, and then looks at static
 * state such as Application, FrameTime and GameApp, or at the logged entries. Failures during the
 * creation of a component show up as log entries, so they are fetched with TakeError instead of
 * being caught.
 */
using Norvane.Event.Runtime;
using Norvane.ObjectPool;
using Version = Norvane.Runtime.Version;

namespace Norvane.Tests;

public class ComponentTests : FrameworkTest
{
    [Fact]
    public void The_base_component_installs_five_working_helpers_and_applies_its_settings()
    {
        Start(() => Add(new BaseComponent { GameSpeed = 2, RunInBackground = false }));

        // One call runs the compression, JSON, text and log helpers together. The bytes 1, 2, 3
        // survive the round trip and come out as the Base64 text "AQID"; the version helper is
        // covered by the check of GameVersion.
        Log.Info("{0}", Utility.Json.ToJson(Utility.Compression.Decompress(Utility.Compression.Compress([1, 2, 3])!)));

        Assert.EndsWith("]:\"AQID\"", Assert.Single(EngineEntries).Message);
        Assert.Equal((Application.Version, "0.1.0"), (Version.GameVersion, Version.TolvernVersion));
        // The component was given a speed but no frame rate, so 30 is its default.
        Assert.Equal((96, 30, 2), (Utility.Converter.ScreenDpi, Application.TargetFrameRate, FrameTime.Scale));
        Assert.Equal((false, -1), (Application.RunInBackground, Application.SleepTimeout));
        Assert.Equal(Scenes.KeptSceneName, GameApp.Base.SceneObject.Scene!.Name);
    }

    [Fact]
    public void Helpers_are_found_in_assemblies_that_only_their_names_point_to()
    {
        Host.ScreenDpi = 420;

        // Both helpers are given without an assembly name: one is nested in this test class, the
        // other belongs to a plug-in, so finding them takes a search through assemblies.
        Start(() => Add(new BaseComponent
        {
            TextHelperTypeName = typeof(ShoutingTextHelper).FullName,
            VersionHelperTypeName = "Norvane.TestPlugin.PluginVersionHelper",
            JsonHelperTypeName = "",
        }));

        Assert.Equal(
            ("from the plug-in", "LOUD", 420),
            (Version.GameVersion, Utility.Text.Format("{0}", "loud"), Utility.Converter.ScreenDpi));
        AssertFails("JSON helper is invalid.", () => Utility.Json.ToJson(1));
    }

    [Theory]
    [InlineData("version", "Nope", "Can not find version helper type 'Nope'.", true)]
    [InlineData("log", "Nope", "Can not find log helper type 'Nope'.", true)]
    [InlineData("compression", "Nope", "Can not find compression helper type 'Nope'.", false)]
    [InlineData("JSON", "Nope", "Can not find JSON helper type 'Nope'.", false)]
    [InlineData("text", "System.Object", "InvalidCastException", true)]
    [InlineData("JSON", "System.IO.Stream", "System.IO.Stream", true)]
    public void A_wrong_helper_name_is_logged_or_ends_the_creation(string role, string name, string message, bool ends)
    {
        // Frame rate 7 is a marker. If a bad helper ends the creation early, the rate is never
        // applied and TargetFrameRate differs from 7; if the fault is merely logged, creation goes
        // on and applies it.
        Start(() => Add(role switch
        {
            "text" => new BaseComponent { FrameRate = 7, TextHelperTypeName = name },
            "version" => new BaseComponent { FrameRate = 7, VersionHelperTypeName = name },
            "log" => new BaseComponent { FrameRate = 7, LogHelperTypeName = name },
            "compression" => new BaseComponent { FrameRate = 7, CompressionHelperTypeName = name },
            _ => new BaseComponent { FrameRate = 7, JsonHelperTypeName = name },
        }));

        EngineLogEntry error = TakeError();
        // System.Object can be created but not cast to a text helper, and System.IO.Stream is
        // abstract and can not be created at all.
        Assert.Contains(message, error.Message);
        Assert.Equal((ends, ends), (error.Exception is not null, Application.TargetFrameRate != 7));
    }

    [Fact]
    public void Pausing_remembers_the_speed()
    {
        Launch();
        BaseComponent game = GameApp.Base;

        game.GameSpeed = 2;
        game.PauseGame();
        // The second pause must not store the current speed of 0 over the remembered 2.
        game.PauseGame();
        Assert.Equal((true, 0), (game.IsGamePaused, FrameTime.Scale));
        game.ResumeGame();
        Assert.Equal(2, FrameTime.Scale);
        game.ResetNormalGameSpeed();
        // The game is no longer paused here, so resuming must leave the normal speed alone and not
        // bring back the 2.
        game.ResumeGame();
        Assert.True(game.IsNormalGameSpeed);

        // Neither a negative number nor NaN is a usable speed; both end up as 0.
        foreach (float speed in new[] { -3, float.NaN })
        {
            game.GameSpeed = speed;
            Assert.Equal((0, 0), (game.GameSpeed, FrameTime.Scale));
        }
    }

    /// <summary>
    /// Development mode looks only at the development flag and editor mode only at the editor flag.
    /// The undefined mode 7 leaves checking off even with both flags set.
    /// </summary>
    [Theory]
    [InlineData(ReferenceStrictCheckType.AlwaysEnable, false, false, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableWhenDevelopment, true, false, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableWhenDevelopment, false, true, false)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableInEditor, false, true, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableInEditor, true, false, false)]
    [InlineData((ReferenceStrictCheckType)7, true, true, false)]
    public void Strict_checking_is_set_at_start(ReferenceStrictCheckType mode, bool development, bool editor, bool expected)
    {
        (Host.IsDevelopmentBuild, Host.IsEditor, ReferencePool.EnableStrictCheck) = (development, editor, !expected);

        Start(() => Add(new ReferencePoolComponent { StrictCheckMode = mode }));
        // The flag was preset to the opposite of the expected value and still has it after
        // creation; the first frame applies the mode.
        Assert.NotEqual(expected, ReferencePool.EnableStrictCheck);
        Step();
        Assert.Equal(expected, ReferencePool.EnableStrictCheck);
    }

    [Fact]
    public void The_registry_keeps_the_first_component_of_each_exact_type_even_when_it_is_destroyed()
    {
        Start();
        ReferencePoolComponent first = Add(new ReferencePoolComponent());
        Add(new ReferencePoolComponent());
        first.SceneObject.DestroyNow();
        // The destroyed component is refused as invalid, which gives the second message; the first
        // came from adding another component of the same type. The entry made at the start stays
        // in the registry through both.
        GameEntry.RegisterComponent(first);

        Assert.Same(first, GameEntry.GetComponent<ReferencePoolComponent>());
        Assert.Same(first, GameEntry.GetComponent("ReferencePoolComponent"));
        Assert.Same(first, GameEntry.GetComponent("Norvane.Runtime.ReferencePoolComponent"));
        // Lookup goes by exact type, so asking for TolvernComponent finds nothing.
        Assert.Null(GameEntry.GetComponent<TolvernComponent>());
        Assert.Equal(
            ["Tolvern component type 'Norvane.Runtime.ReferencePoolComponent' is already exist.", "Tolvern component is invalid."],
            Logged.Select(record => record.Message));
    }

    [Fact]
    public void A_module_component_without_a_usable_type_name_has_no_module()
    {
        Start();

        // The two components fail in different ways: GameApp.Event stays null, while
        // GameApp.ObjectPool is still there and throws when used.
        Add(new EventComponent());
        Assert.Equal("Type name is invalid.", TakeError().Exception!.Message);
        Assert.Null(GameApp.Event);

        Add(new ObjectPoolComponent());
        Assert.Equal("ImplementationComponentType", Assert.IsType<ArgumentNullException>(TakeError().Exception).ParamName);
        AssertFails("Object pool manager is invalid.", GameApp.ObjectPool.Release);
    }

    [Theory]
    [InlineData(ShutdownType.None, false)]
    [InlineData(ShutdownType.Quit, true)]
    public void A_requested_shutdown_forgets_components_at_once_and_ends_modules_with_the_frame(ShutdownType type, bool quits)
    {
        Launch();
        BaseComponent game = GameApp.Base;
        GameApp.Mono.AddDestroyListener(() => Log.Info("last words"));

        GameEntry.Shutdown(type);
        // The registry is emptied within the call, but objects live until the frame is over, so
        // the destroy listener can still log during Step.
        Assert.Null(GameEntry.GetComponent<BaseComponent>());
        Step();
        // Comes after the shutdown has finished and must leave no entry, which Assert.Single
        // confirms.
        Log.Info("unheard");

        Assert.EndsWith("last words", Assert.Single(EngineEntries).Message);
        Assert.Equal((false, quits), (game.IsAlive, Loop.IsQuitRequested));
        Assert.Null(GameApp.Base);
    }

    [Theory]
    [InlineData(ShutdownType.None, true)]
    [InlineData(ShutdownType.Quit, true)]
    [InlineData(ShutdownType.Restart, false)]
    public void Only_a_restart_destroys_more_than_the_base_components_object(ShutdownType type, bool survives)
    {
        Start();
        var game = new SceneObject("Game");
        // Framework and camera are siblings below one parent, which shows how far each kind of
        // shutdown reaches: None and Quit take the framework object alone, Restart takes the
        // parent and the camera too.
        SceneObject framework = SceneObjectHelper.Create(game, "Framework"), camera = SceneObjectHelper.Create(game, "Camera");
        framework.AddComponent(new BaseComponent());

        GameEntry.Shutdown(type);
        Step();

        Assert.Equal((false, survives, survives), (framework.IsAlive, game.IsAlive, camera.IsAlive));
    }

    /// <summary>
    /// Gives each component a scene object of its own, so destroying one does not take another with
    /// it.
    /// </summary>
    private static T Add<T>(T component)
        where T : EngineComponent => new SceneObject().AddComponent(component);

    /// <summary>
    /// Names the interface again beside the base class, so that calls through the interface reach
    /// the method below. The Format inside it is the inherited one, as an explicit implementation
    /// can not be called by its plain name, so it does not call itself.
    /// </summary>
    private sealed class ShoutingTextHelper : DefaultTextHelper, Utility.Text.ITextHelper
    {
        string Utility.Text.ITextHelper.Format<T1>(string format, T1 arg1) => Format(format, arg1).ToUpperInvariant();
    }
}
