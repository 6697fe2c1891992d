/*
 * Composes the running game in order of dependence. The framework components come first, because
 * the listeners, subscriptions and settings that follow go through GameApp. The board comes before
 * the controls, which need its camera, and the pickup field before the overlay and the player.
 * Pickup events connect collecting to the score that the overlay is given.
 */
using Norvane.Desktop;
using Norvane.Engine;
using Norvane.Event.Runtime;
using Norvane.GlobalConfig.Runtime;
using Norvane.Mono.Runtime;
using Norvane.ObjectPool;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>Makes the framework and then the game. It runs again at every restart.</summary>
internal static class LaunchScene
{
    public static void Build(DesktopHost host, int? lastFrame)
    {
        var framework = new SceneObject("Framework");
        framework.AddComponent(new BaseComponent { FrameRate = 60 });
        framework.AddComponent(new ReferencePoolComponent());
        // The manager is named by its full type name in a string, so renaming or moving that type
        // means changing the text here too.
        framework.AddComponent(new ObjectPoolComponent { ComponentType = "Norvane.ObjectPool.ObjectPoolManager" });
        framework.AddComponent(new EventComponent { ComponentType = "Norvane.Event.Runtime.EventManager" });
        framework.AddComponent(new MonoComponent { ComponentType = "Norvane.Mono.Runtime.MonoManager" });
        framework.AddComponent(new GlobalConfigComponent());

        GameApp.Mono.AddLateTickListener(() =>
        {
            // A comparison with null is false, so without a last frame the game runs on. With 300,
            // it asks to quit once the count is 300 or more.
            if (FrameTime.FrameCount >= lastFrame)
                Application.Quit();
        });
        GameApp.Mono.AddDestroyListener(() => Log.Info("Shutting down."));
        GameApp.Event.CheckSubscribe(PauseChangedEventArgs.EventId, (_, e) =>
            Log.Info(((PauseChangedEventArgs)e).IsPause ? "Window minimised." : "Window restored."));
        GameApp.Event.CheckSubscribe(FocusChangedEventArgs.EventId, (_, e) =>
            Log.Info(((FocusChangedEventArgs)e).IsFocus ? "Focus gained." : "Focus lost."));
        LoadGlobalInfo();

        // The handler below and the overlay share this one instance. Each run of Build makes a new
        // one, so a restart begins at 0.
        var score = new BindableProperty<int>(0);
        GameApp.Event.CheckSubscribe(PickupCollectedEventArgs.EventId, (_, e) =>
        {
            score.Value += ((PickupCollectedEventArgs)e).Points;
            Log.Info("Collected gold; the score is {0}.", score.Value);
        });

        Camera camera = Board.Build();
        var game = new SceneObject("Game");
        PickupField pickups = game.AddComponent(new PickupField());
        game.AddComponent(new Overlay(score, pickups.Pool));
        game.AddComponent(new Controls(host, camera));
        new SceneObject("Player").AddComponent(new Player(pickups));
        Log.Info("Launched.");
    }

    // A real game gets this reply from its web service.
    private static void LoadGlobalInfo()
    {
        byte[] bytes = FileHelper.ReadAllBytes(PathHelper.Combine(PathHelper.AppResPath, "global-info.json"));
        // Decoding takes two steps, since Data is itself a string of JSON inside the envelope.
        Reply? reply = Utility.Json.ToObject<Reply>(bytes.ToUtf8String());
        // A missing reply, a code of 1 or more, or data that yields no object ends here. The
        // settings are then left untouched and the launch goes on.
        if (reply is not { Code: < 1 } || Utility.Json.ToObject<ResponseGlobalInfo>(reply.Data) is not { } info)
        {
            Log.Error("No global information: {0}", reply?.Message);
            return;
        }

        GameApp.GlobalConfig.CheckAppVersionUrl = info.CheckAppVersionUrl;
        GameApp.GlobalConfig.CheckResourceVersionUrl = info.CheckResourceVersionUrl;
        GameApp.GlobalConfig.Content = info.Content;
    }

    /// <summary>The envelope around every answer of the web service. A code below 1 means success.</summary>
    private sealed record Reply(int Code, string Message, string Data);
}
