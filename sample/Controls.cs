/*
 * Polls the keyboard once per frame and turns key presses into calls on the framework, the host
 * and the camera. Movement keys appear in Legend but are not handled here.
 */
using Norvane.Desktop;
using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>The keys that work the framework rather than the figure.</summary>
internal sealed class Controls(DesktopHost host, Camera camera) : EngineScriptComponent
{
    public const string Legend = """
        Arrows or WASD: move     P: pause     1, 2, 3: speed
        M: low memory     C: capture     R: restart     Esc: quit
        """;

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.P))
            TogglePause();

        for (int speed = 1; speed <= 3; speed++)
        {
            // Relies on the digit keys having consecutive values, so that speed 2 tests Digit0 +
            // 2. If several are pressed in one frame, the highest speed stays.
            if (Keyboard.WasPressed(Key.Digit0 + speed))
            {
                GameApp.Base.GameSpeed = speed;
                Log.Info("Speed set to {0}.", speed);
            }
        }

        if (Keyboard.WasPressed(Key.M))
        {
            host.Post(HostNotice.LowMemory);
            Log.Info("Low memory: idle pickups are released.");
        }

        if (Keyboard.WasPressed(Key.C))
        {
            ReadableTexture capture = CameraHelper.GetCaptureScreenshot(camera, scale: 1);
            Pictures.TrySave(capture, Path.Combine(Application.WritableDataFolder, $"{capture.Name}.png"), createFolder: true);
        }

        // Quitting takes precedence when both keys are pressed in the same frame.
        if (Keyboard.WasPressed(Key.Escape))
            ApplicationHelper.Quit();
        else if (Keyboard.WasPressed(Key.R))
            GameEntry.Shutdown(ShutdownType.Restart);
    }

    private static void TogglePause()
    {
        if (GameApp.Base.IsGamePaused)
            GameApp.Base.ResumeGame();
        else
            GameApp.Base.PauseGame();

        // The state is read again after the switch, so the message tells the new one.
        Log.Info(GameApp.Base.IsGamePaused ? "Paused." : "Resumed.");
    }
}
