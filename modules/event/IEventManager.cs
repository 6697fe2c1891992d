using Norvane.Runtime;

namespace Norvane.Event.Runtime;

/// <summary>The game's event bus. An id may have any number of different handlers, or none.</summary>
/// <seealso cref="EventPool{T}"/>
public interface IEventManager
{
    /// <inheritdoc cref="EventPool{T}.EventHandlerCount"/>
    int EventHandlerCount { get; }

    /// <inheritdoc cref="EventPool{T}.EventCount"/>
    int EventCount { get; }

    /// <inheritdoc cref="EventPool{T}.Count"/>
    int Count(string id);

    /// <inheritdoc cref="EventPool{T}.Check"/>
    bool Check(string id, EventHandler<GameEventArgs> handler);

    /// <exception cref="TolvernException">The handler is already subscribed to the id.</exception>
    void Subscribe(string id, EventHandler<GameEventArgs> handler);

    /// <exception cref="TolvernException">The handler is not subscribed to the id.</exception>
    void Unsubscribe(string id, EventHandler<GameEventArgs> handler);

    /// <summary>Sets the handler for events whose id has none; null removes it. Main thread only.</summary>
    void SetDefaultHandler(EventHandler<GameEventArgs>? handler);

    /// <summary>Queues an event for the module's next update. Safe on any thread.</summary>
    /// <remarks>The module owns <paramref name="e"/> from here on and recycles it after delivery.</remarks>
    void Fire(object? sender, GameEventArgs e);

    /// <inheritdoc cref="EventPool{T}.FireNow"/>
    void FireNow(object? sender, GameEventArgs e);
}
