namespace Norvane.Runtime;

public sealed partial class EventPool<T>
{
    /// <summary>A fired event while it waits in the queue.</summary>
    private sealed class EventNode : IReference
    {
        private object? _sender;
        private T? _eventArgs;

        public object? Sender => _sender;

        public T? EventArgs => _eventArgs;

        public static EventNode Create(object? sender, T e)
        {
            EventNode node = ReferencePool.Acquire<EventNode>();
            node._sender = sender;
            node._eventArgs = e;
            return node;
        }

        public void Clear()
        {
            _sender = null;
            _eventArgs = null;
        }
    }
}
