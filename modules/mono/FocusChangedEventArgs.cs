using Norvane.Event.Runtime;
using Norvane.Runtime;

namespace Norvane.Mono.Runtime;

/// <summary>The application has gained or lost the focus. The sender is the <see cref="MonoComponent"/>.</summary>
public sealed class FocusChangedEventArgs : GameEventArgs
{
    public static readonly string EventId = typeof(FocusChangedEventArgs).FullName!;

    public override string Id => EventId;

    public bool IsFocus { get; private set; }

    public static FocusChangedEventArgs Create(bool value)
    {
        FocusChangedEventArgs e = ReferencePool.Acquire<FocusChangedEventArgs>();
        e.IsFocus = value;
        return e;
    }

    public override void Clear() => IsFocus = false;
}
