using Norvane.Runtime;

namespace Norvane.Event.Runtime;

/// <summary>The base of every event that goes through the event module.</summary>
/// <remarks>
/// A concrete event is sealed, has a static <c>EventId</c> equal to its full name, and a static <c>Create</c> that
/// takes it from the reference pool. A handler must not keep it: it is recycled after delivery.
/// </remarks>
public abstract class GameEventArgs : BaseEventArgs;
