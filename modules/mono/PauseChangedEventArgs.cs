using Norvane.Event.Runtime;
using Norvane.Runtime;

namespace Norvane.Mono.Runtime;

/// <summary>The application has been paused or resumed. The sender is the <see cref="MonoComponent"/>.</summary>
public sealed class PauseChangedEventArgs : GameEventArgs
{
    public static readonly string EventId = typeof(PauseChangedEventArgs).FullName!;

    public override string Id => EventId;

    public bool IsPause { get; private set; }

    public static PauseChangedEventArgs Create(bool value)
    {
        PauseChangedEventArgs e = ReferencePool.Acquire<PauseChangedEventArgs>();
        e.IsPause = value;
        return e;
    }

    public override void Clear() => IsPause = false;
}
