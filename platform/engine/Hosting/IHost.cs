namespace Norvane.Engine;

/// <summary>What a frame loop needs from the machine that it runs on.</summary>
public interface IHost
{
    /// <summary>The width of the screen, in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>The height of the screen, in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The density of the screen in pixels per inch, or 0 when it is unknown.</summary>
    float ScreenDpi { get; }

    PlatformKind Platform { get; }

    Reachability Reachability { get; }

    /// <summary>Whether the game runs inside an editing tool.</summary>
    bool IsEditor { get; }

    /// <summary>False only while an editing tool shows the game without playing it.</summary>
    bool IsPlaying { get; }

    bool IsDevelopmentBuild { get; }

    /// <summary>The read-only folder of files that ship with the application.</summary>
    string PackagedAssetsFolder { get; }

    /// <summary>The folder for files that the application writes. It may not exist yet.</summary>
    string WritableDataFolder { get; }

    /// <summary>Hands an absolute URL to whatever the user has chosen to open it.</summary>
    void OpenUrl(string url);

    /// <summary>Waits until the next frame is due and returns the seconds since the previous one.</summary>
    /// <param name="targetFrameRate">Frames per second; 0 or less for no limit.</param>
    float WaitForNextFrame(int targetFrameRate);

    /// <summary>Gathers the input and the notices that have arrived since the previous frame.</summary>
    void Poll();

    bool TryTakeNotice(out HostNotice notice);

    /// <summary>Whether the key is being held.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Whether the key went down between the previous frame and this one, however briefly.</summary>
    bool WasKeyPressed(Key key);

    /// <summary>Shows the frame: what the first active camera without a target sees, and the labels over it.</summary>
    void Draw();

    /// <summary>Fills <paramref name="target"/> with what <paramref name="camera"/> sees.</summary>
    void Render(Camera camera, RenderTarget target);
}
