using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Norvane.Event.Runtime;
using Norvane.GlobalConfig.Runtime;
using Norvane.Mono.Runtime;
using Norvane.ObjectPool;

namespace Norvane.Tests;

/// <summary>Gives a test a headless host, a clock and the logs, and resets the framework's static state afterwards.</summary>
/// <remarks>An error in the engine's log that the test has not taken fails it, so nothing hides inside a hook.</remarks>
public abstract class FrameworkTest : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private FrameLoop? _loop;

    protected FrameworkTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Clock.Provider = Time;
        EngineLog.WritesToConsole = false;
        EngineLog.Written += EngineEntries.Add;
        TolvernLog.SetLogHelper(new Recorder(Logged));
    }

    protected HeadlessHost Host { get; } = new();

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 18, 0, 30, 15, 123, TimeSpan.Zero));

    protected FrameLoop Loop => _loop ?? throw new InvalidOperationException("Nothing has been started.");

    protected TempFolder Temp { get; } = new();

    /// <summary>What went through the log facade, until a base component installs a helper of its own.</summary>
    protected List<(TolvernLogLevel Level, object? Message)> Logged { get; } = [];

    protected List<EngineLogEntry> EngineEntries { get; } = [];

    /// <summary>Notes that a test takes to check the order of things.</summary>
    protected List<string> Trace { get; } = [];

    public virtual void Dispose()
    {
        _loop?.Dispose();
        GameEntry.Shutdown(ShutdownType.None);
        TolvernEntry.Shutdown();
        Utility.Text.SetTextHelper(null);
        Utility.Json.SetJsonHelper(null);
        Utility.Compression.SetCompressionHelper(null);
        Utility.Converter.ScreenDpi = 0;
        ReferencePool.EnableStrictCheck = false;
        SortingGroup.LayerOrder.Clear();
        Clock.Provider = TimeProvider.System;
        CultureInfo.CurrentCulture = _culture;
        EngineLog.Written -= EngineEntries.Add;
        Temp.Dispose();
        Assert.Empty(TakeErrors());
    }

    protected static SceneObject BuildFramework()
    {
        var root = new SceneObject("Framework");
        root.AddComponent(new BaseComponent());
        root.AddComponent(new ReferencePoolComponent());
        root.AddComponent(new ObjectPoolComponent { ComponentType = "Norvane.ObjectPool.ObjectPoolManager" });
        root.AddComponent(new EventComponent { ComponentType = "Norvane.Event.Runtime.EventManager" });
        root.AddComponent(new MonoComponent { ComponentType = "Norvane.Mono.Runtime.MonoManager" });
        root.AddComponent(new GlobalConfigComponent());
        return root;
    }

    protected static void AssertFails(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<TolvernException>(action).Message);

    protected static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    protected static byte[] Noise(int length)
    {
        byte[] bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Starts the engine with these scenes, or with one empty scene.</summary>
    protected void Start(params Action[] scenes) =>
        _loop = new FrameLoop(Host, scenes.DefaultIfEmpty(() => { }).Select((build, index) => new SceneDefinition($"Scene{index}", build)));

    protected void Launch() => Start(() => BuildFramework());

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Loop.Step(FrameTime.FixedStep);
    }

    /// <summary>Checks the notes taken since the last check, joined with spaces.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    protected EngineLogEntry[] TakeErrors()
    {
        EngineLogEntry[] errors = [.. EngineEntries.Where(entry => entry.Level == EngineLogLevel.Error)];
        EngineEntries.Clear();
        return errors;
    }

    protected EngineLogEntry TakeError() => Assert.Single(TakeErrors());

    private sealed class Recorder(List<(TolvernLogLevel, object?)> records) : TolvernLog.ILogHelper
    {
        public void Log(TolvernLogLevel level, object? message) => records.Add((level, message));
    }
}
