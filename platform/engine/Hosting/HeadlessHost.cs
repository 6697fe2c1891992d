using System.Collections.Concurrent;

namespace Norvane.Engine;

/// <summary>A host without a window, for tests and tools. Every answer that it gives can be set.</summary>
public sealed class HeadlessHost : IHost
{
    private const int FallbackFrameRate = 60;

    private readonly ConcurrentQueue<HostNotice> _notices = new();
    private readonly List<string> _openedUrls = [];
    private readonly HashSet<Key> _keysDown = [];
    private HashSet<Key> _pressed = [];
    private HashSet<Key> _pressedSincePoll = [];

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    public float ScreenDpi { get; set; }

    public PlatformKind Platform { get; set; } = HostDefaults.Platform;

    public Reachability Reachability { get; set; }

    public bool IsEditor { get; set; }

    public bool IsPlaying { get; set; } = true;

    public bool IsDevelopmentBuild { get; set; }

    public string PackagedAssetsFolder { get; set; } = HostDefaults.PackagedAssetsFolder;

    public string WritableDataFolder { get; set; } = HostDefaults.WritableDataFolder;

    /// <summary>
    /// The length of each frame of <see cref="FrameLoop.Run"/>; null to go by the target frame rate. The host never
    /// really waits.
    /// </summary>
    public float? FrameSeconds { get; set; }

    /// <summary>Paints what a camera sees. Unless replaced, it sees its background colour and nothing else.</summary>
    public Action<Camera, RenderTarget> Painter { get; set; } =
        static (camera, target) => target.Pixels.Fill(camera.Background.ToColor32());

    /// <summary>The URLs that the game has asked to open, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>Queues a notice for the start of the next frame. Safe on any thread.</summary>
    public void Post(HostNotice notice) => _notices.Enqueue(notice);

    /// <summary>Holds a key down until <see cref="ReleaseKey"/>. The next frame sees it as pressed.</summary>
    public void PressKey(Key key)
    {
        if (_keysDown.Add(key))
            _pressedSincePoll.Add(key);
    }

    public void ReleaseKey(Key key) => _keysDown.Remove(key);

    void IHost.OpenUrl(string url) => _openedUrls.Add(url);

    float IHost.WaitForNextFrame(int targetFrameRate) =>
        FrameSeconds ?? 1f / (targetFrameRate > 0 ? targetFrameRate : FallbackFrameRate);

    void IHost.Poll()
    {
        (_pressed, _pressedSincePoll) = (_pressedSincePoll, _pressed);
        _pressedSincePoll.Clear();
    }

    bool IHost.TryTakeNotice(out HostNotice notice) => _notices.TryDequeue(out notice);

    bool IHost.IsKeyDown(Key key) => _keysDown.Contains(key);

    bool IHost.WasKeyPressed(Key key) => _pressed.Contains(key);

    void IHost.Draw()
    {
    }

    void IHost.Render(Camera camera, RenderTarget target) => Painter(camera, target);
}
