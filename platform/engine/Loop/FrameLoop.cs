namespace Norvane.Engine;

/// <summary>Runs scenes on a host, frame by frame. A process has one loop at a time, on its main thread.</summary>
/// <remarks>
/// A frame is, in this order: the host's notices, start hooks, fixed steps, frame hooks, routines, late hooks,
/// destruction and a requested scene load, and drawing.
/// </remarks>
public sealed class FrameLoop : IDisposable
{
    private const int MaxFixedStepsPerFrame = 16;

    // Three frames of 0.02 s must make three steps, although single precision leaves their sum a hair short.
    private const double RoundingSlack = 1e-6;

    private double _unsteppedSeconds;
    private bool _hasFocus = true;
    private bool _isPaused;
    private bool _isBusy;

    /// <summary>Starts the engine and loads scene 0. The host stays the caller's to dispose.</summary>
    public FrameLoop(IHost host, IEnumerable<SceneDefinition> scenes)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scenes);
        SceneDefinition[] definitions = [.. scenes];
        if (definitions.Length == 0)
            throw new ArgumentException("A frame loop needs at least one scene.", nameof(scenes));
        if (Current is not null)
            throw new InvalidOperationException("Another frame loop is running; dispose it first.");

        Host = host;
        World = new World(definitions);
        Current = this;
        World.LoadLater(0);
        World.EndFrame();
    }

    /// <summary>Whether the game has called <see cref="Application.Quit"/> or the user has closed the window.</summary>
    public bool IsQuitRequested { get; internal set; }

    internal static FrameLoop? Current { get; private set; }

    internal IHost Host { get; }

    internal World World { get; }

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs frames at the host's pace until quitting is requested.</summary>
    public void Run()
    {
        while (!IsQuitRequested)
            Step(Host.WaitForNextFrame(Application.TargetFrameRate));
    }

    /// <summary>Runs one frame.</summary>
    /// <param name="realElapsedSeconds">The unscaled time since the previous frame.</param>
    public void Step(float realElapsedSeconds)
    {
        ObjectDisposedException.ThrowIf(Current != this, this);
        if (!float.IsFinite(realElapsedSeconds) || realElapsedSeconds < 0)
            throw new ArgumentOutOfRangeException(nameof(realElapsedSeconds), "A frame time is finite and not negative.");

        BeginWork();
        try
        {
            DeliverNotices();
            if (Application.RunInBackground || (_hasFocus && !_isPaused))
                Simulate(realElapsedSeconds);

            Host.Draw();
        }
        finally
        {
            _isBusy = false;
        }
    }

    /// <summary>Quits: runs every quit hook, then every teardown hook, and resets the application's settings.</summary>
    public void Dispose()
    {
        if (Current != this)
            return;

        BeginWork();
        World.End();
        Application.Reset();
        FrameTime.Reset();
        Current = null;
    }

    internal static FrameLoop Require() => Current ?? throw new InvalidOperationException("No frame loop is running.");

    private void BeginWork()
    {
        if (_isBusy)
            throw new InvalidOperationException("A hook can not step or dispose the frame loop that called it.");

        _isBusy = true;
    }

    private void DeliverNotices()
    {
        Host.Poll();
        while (Host.TryTakeNotice(out HostNotice notice))
        {
            switch (notice)
            {
                case HostNotice.FocusGained or HostNotice.FocusLost:
                    _hasFocus = notice == HostNotice.FocusGained;
                    World.Broadcast(Hook.FocusChange, _hasFocus);
                    break;
                case HostNotice.Paused or HostNotice.Resumed:
                    _isPaused = notice == HostNotice.Paused;
                    World.Broadcast(Hook.PauseChange, _isPaused);
                    break;
                case HostNotice.LowMemory:
                    Application.RaiseLowMemory();
                    break;
                case HostNotice.CloseRequested:
                    IsQuitRequested = true;
                    break;
            }
        }
    }

    private void Simulate(float realElapsedSeconds)
    {
        FrameTime.BeginFrame(realElapsedSeconds);
        World.Broadcast(Hook.Start);
        RunFixedSteps();
        World.Broadcast(Hook.Frame);
        Routines.Advance();
        World.Broadcast(Hook.LateFrame);
        World.EndFrame();
    }

    private void RunFixedSteps()
    {
        // Time beyond the cap is dropped, or one slow frame would make every later frame slower still.
        _unsteppedSeconds += Math.Min(FrameTime.Elapsed, MaxFixedStepsPerFrame * (double)FrameTime.FixedStep);
        while (_unsteppedSeconds + RoundingSlack >= FrameTime.FixedStep)
        {
            _unsteppedSeconds -= FrameTime.FixedStep;
            World.Broadcast(Hook.FixedStep);
        }
    }
}
