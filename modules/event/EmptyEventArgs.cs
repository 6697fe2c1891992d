using Norvane.Runtime;

namespace Norvane.Event.Runtime;

/// <summary>An event that carries nothing but its id.</summary>
public sealed class EmptyEventArgs : GameEventArgs
{
    private string _eventId = typeof(EmptyEventArgs).FullName!;

    public override string Id => _eventId;

    public static EmptyEventArgs Create(string eventId)
    {
        EmptyEventArgs e = ReferencePool.Acquire<EmptyEventArgs>();
        e.SetEventId(eventId);
        return e;
    }

    /// <summary>Does nothing, since <see cref="Create"/> always sets the id.</summary>
    public override void Clear()
    {
    }

    private void SetEventId(string eventId) => _eventId = eventId;
}
