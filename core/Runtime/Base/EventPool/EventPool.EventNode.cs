namespace Norvane.Runtime;

public sealed partial class EventPool<T>
{
    /// <summary>A fired event while it waits in the queue.</summary>
    private sealed class EventNode : IReference
    {
        public object? Sender { get; private set; }

        public T? EventArgs { get; private set; }

        public static EventNode Create(object? sender, T e)
        {
            EventNode node = ReferencePool.Acquire<EventNode>();
            node.Sender = sender;
            node.EventArgs = e;
            return node;
        }

        public void Clear()
        {
            Sender = null;
            EventArgs = null;
        }
    }
}
