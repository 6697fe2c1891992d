/*
 * Shows the score, speed, pool figures and latest log lines as labels on this component's own
 * scene object. The score label follows its bindable property and the log label follows
 * EngineLog.Written, while the speed and pool labels are refreshed by a comparison late in the
 * frame. OnCreate subscribes to the log and OnTeardown unsubscribes, so the static event does not
 * hold on to a dead overlay.
 */
using System.Numerics;
using Norvane.Engine;
using Norvane.GetChannel.Runtime;
using Norvane.ObjectPool;
using Norvane.Runtime;
using Version = Norvane.Runtime.Version;

namespace Norvane.Sample;

/// <summary>The text around the board. A label is rebuilt only when its figures change, so a steady frame makes no garbage.</summary>
internal sealed class Overlay(BindableProperty<int> score, IObjectPool<Pickup> pool) : EngineScriptComponent
{
    private const int LogLineCount = 3;
    private const int LogLineLength = 46;

    private readonly BaseComponent _game = GameApp.Base;
    /// <summary>
    /// Starts full, so that ShowLogLine can drop one entry for each it adds and the length stays at
    /// LogLineCount.
    /// </summary>
    private readonly Queue<string> _logLines = new(Enumerable.Repeat("", LogLineCount));
    private readonly TextLabel _score = Label(new(1, 0), new(-16, 16), Palette.Gold.Color, size: 30);
    private readonly TextLabel _speed = Label(new(1, 0), new(-16, 78), Palette.Ink);
    private readonly TextLabel _log = Label(new(0, 1), new(16, -84), Palette.FaintInk);
    private readonly TextLabel _pools = Label(new(1, 1), new(-16, -84), Palette.FaintInk);
    /// <summary>
    /// BaseComponent turns a negative speed into 0, so -1 matches no real speed and the first frame
    /// fills both labels.
    /// </summary>
    private (float Speed, int Score, int Pickups, int Idle) _shown = (-1, 0, 0, 0);

    protected override void OnCreate()
    {
        TextLabel about = Label(new(0, 0), new(16, 16), Palette.Ink);
        about.Text = $"{GameApp.GlobalConfig.Content}\nVersion {Version.GameVersion}, channel {DravikGetChannel.GetChannelName()}";
        TextLabel keys = Label(new(0.5f, 1), new(0, -12), Palette.Ink);
        keys.Text = Controls.Legend;
        keys.Background = default;

        foreach (TextLabel label in (TextLabel[])[about, keys, _score, _speed, _log, _pools])
            SceneObject.AddComponent(label);

        score.RegisterWithInitValue(value => _score.Text = $"Score {value}");
        EngineLog.Written += ShowLogLine;
    }

    protected override void OnLateFrame()
    {
        var figures = (_game.GameSpeed, score.Value, pool.Count, pool.CanReleaseCount);
        if (figures == _shown)
            return;

        _shown = figures;
        // The event counts are not part of the comparison; they are read again only when one of
        // the four figures has changed.
        ReferencePoolInfo events = ReferencePool.GetAllReferencePoolInfos()
            .FirstOrDefault(info => info.Type == typeof(PickupCollectedEventArgs));
        _speed.Text = _game.IsGamePaused ? "Paused" : $"Speed x{_game.GameSpeed}";
        _pools.Text = $"""
            Pickups: {pool.Count} pooled, {pool.CanReleaseCount} idle
            Events fired: {events.AcquireReferenceCount}
            Event objects made: {events.AddReferenceCount}
            """;
    }

    protected override void OnTeardown() => EngineLog.Written -= ShowLogLine;

    private static TextLabel Label(Vector2 anchor, Vector2 offset, Color color, int size = 20) =>
        new() { Anchor = anchor, Offset = offset, Color = color, Size = size, Background = Palette.Panel };

    private void ShowLogLine(EngineLogEntry entry)
    {
        // The console has the whole line; here there is no room for the time stamp or the middle of a long path.
        string line = entry.Message.Split("]:", 3)[^1].Split('\n')[0];
        _logLines.Dequeue();
        // A long line keeps its first 12 and last 31 characters, which with the three dots makes
        // exactly 46.
        _logLines.Enqueue(line.Length <= LogLineLength ? line : $"{line[..12]}...{line[^(LogLineLength - 15)..]}");
        _log.Text = string.Join('\n', _logLines).TrimStart('\n');
    }
}
