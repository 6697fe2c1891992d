using System.Collections.Concurrent;

namespace Norvane.Runtime;

/// <summary>Delivers events to the handlers of their id, in order of subscription.</summary>
/// <remarks>
/// The lock held during delivery is re-entrant, so handlers may subscribe, unsubscribe and fire. An error in a handler is
/// logged as fatal and the delivery goes on. <see cref="Update"/>, <see cref="Clear"/>, <see cref="Shutdown"/> and
/// <see cref="SetDefaultHandler"/> belong to the owner's thread; everything else is safe on any thread.
/// </remarks>
public sealed partial class EventPool<T>(EventPoolMode mode)
    where T : BaseEventArgs
{
    private const string InvalidHandler = "Event handler is invalid.";
    private const string InvalidEvent = "Event is invalid.";

    private readonly Lock _lock = new();
    private readonly TolvernMultiDictionary<string, EventHandler<T>> _eventHandlers = [];
    private readonly ConcurrentQueue<EventNode> _events = new();

    // One cursor for each delivery in progress, the innermost last: the subscription to call next, or null.
    private readonly List<TolvernLinkedListNode<EventHandler<T>>?> _cachedNodes = [];
    private readonly EventPoolMode _eventPoolMode = mode;
    private EventHandler<T>? _defaultHandler;

    /// <summary>The number of ids that have a handler.</summary>
    public int EventHandlerCount
    {
        get
        {
            lock (_lock)
                return _eventHandlers.Count;
        }
    }

    /// <summary>The number of queued events.</summary>
    public int EventCount => _events.Count;

    /// <summary>Delivers events until the queue is empty, including those that are fired meanwhile.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (_events.TryDequeue(out EventNode? node))
        {
            try
            {
                HandleEvent(node.Sender, node.EventArgs!);
            }
            finally
            {
                ReferencePool.Release(node);
            }
        }
    }

    /// <summary>Drops the queued events and all handlers. The pool can be used again afterwards.</summary>
    public void Shutdown()
    {
        Clear();
        lock (_lock)
            _eventHandlers.Clear();

        _defaultHandler = null;
    }

    /// <summary>Drops the queued events. Their arguments are neither delivered nor recycled.</summary>
    public void Clear()
    {
        while (_events.TryDequeue(out EventNode? node))
            ReferencePool.Release(node);
    }

    /// <summary>The number of handlers of an id.</summary>
    public int Count(string id)
    {
        lock (_lock)
            return _eventHandlers[id].Count;
    }

    public bool Check(string id, EventHandler<T> handler)
    {
        Require.NotNull(handler, InvalidHandler);
        lock (_lock)
            return _eventHandlers.Contains(id, handler);
    }

    /// <exception cref="TolvernException">The pool's mode forbids a second handler, or the same one again.</exception>
    public void Subscribe(string id, EventHandler<T> handler)
    {
        Require.NotNull(handler, InvalidHandler);
        lock (_lock)
        {
            if (!Allows(EventPoolMode.AllowMultiHandler) && _eventHandlers.Contains(id))
                throw Error("Event '{0}' not allow multi handler.", id);
            if (!Allows(EventPoolMode.AllowDuplicateHandler) && _eventHandlers.Contains(id, handler))
                throw Error("Event '{0}' not allow duplicate handler.", id);

            _eventHandlers.Add(id, handler);
        }
    }

    /// <summary>Ends the handler's earliest subscription to the id. A running delivery will not reach it.</summary>
    /// <exception cref="TolvernException">The handler is not subscribed to the id.</exception>
    public void Unsubscribe(string id, EventHandler<T> handler)
    {
        Require.NotNull(handler, InvalidHandler);
        lock (_lock)
        {
            TolvernLinkedListRange<EventHandler<T>> handlers = _eventHandlers[id];
            TolvernLinkedListNode<EventHandler<T>> subscription = handlers.Find(handler)
                ?? throw Error("Event '{0}' not exists specified handler.", id);

            for (int i = 0; i < _cachedNodes.Count; i++)
            {
                if (_cachedNodes[i] == subscription)
                    _cachedNodes[i] = Following(subscription, handlers);
            }

            _eventHandlers.RemoveNode(id, subscription);
        }
    }

    /// <summary>Sets the handler for events whose id has none; null removes it.</summary>
    public void SetDefaultHandler(EventHandler<T>? handler) => _defaultHandler = handler;

    /// <summary>Queues an event for the next update. It never waits for a running delivery.</summary>
    /// <remarks>The pool owns <paramref name="e"/> from here on and recycles it after delivery.</remarks>
    public void Fire(object? sender, T e)
    {
        Require.NotNull(e, InvalidEvent);
        _events.Enqueue(EventNode.Create(sender, e));
    }

    /// <summary>Delivers an event on the calling thread before returning.</summary>
    /// <remarks>The pool owns <paramref name="e"/> from here on and recycles it after delivery.</remarks>
    public void FireNow(object? sender, T e)
    {
        Require.NotNull(e, InvalidEvent);
        HandleEvent(sender, e);
    }

    private void HandleEvent(object? sender, T e)
    {
        lock (_lock)
        {
            string id = e.Id;
            bool isHandled = true;
            if (_eventHandlers.TryGetValue(id, out TolvernLinkedListRange<EventHandler<T>> handlers))
                CallAll(handlers, sender, e);
            else if (_defaultHandler is { } defaultHandler)
                Call(defaultHandler, sender, e);
            else
                isHandled = false;

            ReferencePool.Release(e);
            if (!isHandled && !Allows(EventPoolMode.AllowNoHandler))
                throw Error("Event '{0}' not allow no handler.", id);
        }
    }

    private void CallAll(TolvernLinkedListRange<EventHandler<T>> handlers, object? sender, T e)
    {
        int cursor = _cachedNodes.Count;
        _cachedNodes.Add(handlers.First);
        try
        {
            while (_cachedNodes[cursor] is { } subscription)
            {
                _cachedNodes[cursor] = Following(subscription, handlers);
                Call(subscription.Value, sender, e);
            }
        }
        finally
        {
            _cachedNodes.RemoveAt(cursor);
        }
    }

    private static void Call(EventHandler<T> handler, object? sender, T e)
    {
        try
        {
            handler(sender, e);
        }
        catch (Exception exception)
        {
            Log.Fatal(exception);
        }
    }

    private static TolvernLinkedListNode<EventHandler<T>>? Following(
        TolvernLinkedListNode<EventHandler<T>> subscription, TolvernLinkedListRange<EventHandler<T>> handlers) =>
        subscription.Next == handlers.Terminal ? null : subscription.Next;

    private bool Allows(EventPoolMode flag) => (_eventPoolMode & flag) != 0;

    private static TolvernException Error(string format, string id) => new(Utility.Text.Format(format, id));
}
