using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.NetworkInformation;
using Norvane.Engine;

namespace Norvane.Desktop;

/// <summary>Shows the game in a resizable native window. A process has one at a time, on its main thread.</summary>
/// <remarks>Minimising the window pauses the application, and closing it requests quitting.</remarks>
public sealed class DesktopHost : IHost, IDisposable
{
    private const int MinimumWidth = 960;
    private const int MinimumHeight = 600;
    private const float UnscaledDpi = 96;

    private readonly ConcurrentQueue<HostNotice> _notices = new();
    private readonly FramePacer _pacer = new();
    private readonly WindowKeyboard _keyboard = new();
    private readonly LabelPainter _labelPainter = new();
    private readonly ScenePainter _scenePainter;
    private readonly List<Camera> _cameras = [];
    private bool _hasFocus = true;
    private bool _isMinimized;
    private bool _isDisposed;

    /// <summary>Opens the window.</summary>
    /// <exception cref="DisplayUnavailableException">There is no display to open it on.</exception>
    public DesktopHost(string title, int width = 1280, int height = 720)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Display.Require();
        if (Raylib.IsWindowReady())
            throw new InvalidOperationException("Another window is open; dispose its host first.");

        // Without AlwaysRunWindow the library blocks while the window is minimised, and the game never hears of it.
        Raylib.SetTraceLogLevel(Native.TraceLogLevel.Error);
        Raylib.SetConfigFlags(Native.ConfigFlags.ResizableWindow | Native.ConfigFlags.AlwaysRunWindow | Native.ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("The display does not offer OpenGL 3.3.");

        Raylib.SetWindowMinSize(Math.Min(width, MinimumWidth), Math.Min(height, MinimumHeight));
        Raylib.SetExitKey(Native.KeyboardKey.Null);
        _scenePainter = new ScenePainter();
    }

    // Some systems report a size of zero for a minimised window.
    public int ScreenWidth => Math.Max(Raylib.GetScreenWidth(), 1);

    public int ScreenHeight => Math.Max(Raylib.GetScreenHeight(), 1);

    public float ScreenDpi => Raylib.GetWindowScaleDPI().X * UnscaledDpi;

    public PlatformKind Platform => HostDefaults.Platform;

    public Reachability Reachability => NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public bool IsEditor => false;

    public bool IsPlaying => true;

    public bool IsDevelopmentBuild { get; init; } = HostDefaults.IsDevelopmentBuild;

    public string PackagedAssetsFolder { get; init; } = HostDefaults.PackagedAssetsFolder;

    public string WritableDataFolder { get; init; } = HostDefaults.WritableDataFolder;

    /// <summary>Queues a notice for the next frame, such as the low-memory one that no desktop sends. Safe on any thread.</summary>
    public void Post(HostNotice notice) => _notices.Enqueue(notice);

    /// <summary>The current frame as the window shows it, labels included.</summary>
    public ReadableTexture CaptureScreen()
    {
        Raylib.BeginDrawing();
        Paint();
        Native.Rlgl.DrawRenderBatchActive();
        Native.Image image = Raylib.LoadImageFromScreen();
        Present();

        var target = RenderTarget.TakeTemporary(image.Width, image.Height, hasDepthBuffer: false);
        Conversions.MovePixels(image, target);
        var texture = new ReadableTexture(target.Width, target.Height);
        RenderTarget? previous = RenderTarget.Active;
        RenderTarget.Active = target;
        texture.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        RenderTarget.Active = previous;
        target.ReleaseTemporary();
        return texture;
    }

    /// <summary>Closes the window. Dispose the frame loop first.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        _scenePainter.Dispose();
        Raylib.CloseWindow();
    }

    void IHost.OpenUrl(string url)
    {
        // The URL is one argument of the system's opener, and no shell ever reads it.
        ProcessStartInfo opener = Platform switch
        {
            PlatformKind.Windows => new("rundll32.exe", ["url.dll,FileProtocolHandler", url]),
            PlatformKind.MacOS => new("open", [url]),
            _ => new("xdg-open", [url]),
        };
        Process.Start(opener)?.Dispose();
    }

    float IHost.WaitForNextFrame(int targetFrameRate) => _pacer.Wait(targetFrameRate);

    void IHost.Poll()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        Raylib.PollInputEvents();
        TakeEvents();
        _keyboard.BeginFrame();
    }

    bool IHost.TryTakeNotice(out HostNotice notice) => _notices.TryDequeue(out notice);

    bool IHost.IsKeyDown(Key key) => WindowKeyboard.IsDown(key);

    bool IHost.WasKeyPressed(Key key) => _keyboard.WasPressed(key);

    void IHost.Draw()
    {
        if (_isMinimized)
            return;

        Raylib.BeginDrawing();
        Paint();
        Present();
    }

    void IHost.Render(Camera camera, RenderTarget target)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        Native.RenderTexture2D surface = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.BeginTextureMode(surface);
        _scenePainter.Paint(camera, target.HasDepthBuffer);
        Raylib.EndTextureMode();

        // The graphics card keeps a surface's bottom row first.
        Native.Image image = Raylib.LoadImageFromTexture(surface.Texture);
        Raylib.ImageFlipVertical(ref image);
        Conversions.MovePixels(image, target);
        Raylib.UnloadRenderTexture(surface);
    }

    private void Paint()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        Scenes.CollectComponents(_cameras);
        if (_cameras.Find(static camera => camera.Target is null) is { } screenCamera)
            _scenePainter.Paint(screenCamera, testsDepth: true);
        else
            Raylib.ClearBackground(Native.Color.Black);

        _cameras.Clear();
        _labelPainter.Paint(new Vector2(ScreenWidth, ScreenHeight));
    }

    private void Present()
    {
        Raylib.EndDrawing();
        TakeEvents();
    }

    // The library polls when it ends a frame too, and each poll forgets the key presses and the close request of the last.
    private void TakeEvents()
    {
        _keyboard.TakePresses();
        Track(ref _hasFocus, Raylib.IsWindowFocused(), HostNotice.FocusGained, HostNotice.FocusLost);
        Track(ref _isMinimized, Raylib.IsWindowMinimized(), HostNotice.Paused, HostNotice.Resumed);
        if (Raylib.WindowShouldClose())
            Post(HostNotice.CloseRequested);
    }

    private void Track(ref bool known, bool actual, HostNotice whenSet, HostNotice whenCleared)
    {
        if (known != actual)
            Post(actual ? whenSet : whenCleared);

        known = actual;
    }
}
