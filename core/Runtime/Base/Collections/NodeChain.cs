namespace Norvane.Runtime;

/// <summary>A bare chain of nodes. A node is in one chain at most, so it can never be both linked and cached.</summary>
/// <param name="owner">The list whose elements the chain holds; null for a cache.</param>
internal sealed class NodeChain<T>(TolvernLinkedList<T>? owner)
{
    public TolvernLinkedList<T>? Owner => owner;

    public TolvernLinkedListNode<T>? First { get; private set; }

    public TolvernLinkedListNode<T>? Last { get; private set; }

    public int Count { get; private set; }

    /// <summary>Takes a node out of its chain and puts it before <paramref name="successor"/>, or last if that is null.</summary>
    public void Insert(TolvernLinkedListNode<T> node, TolvernLinkedListNode<T>? successor)
    {
        node.Chain?.Remove(node);
        TolvernLinkedListNode<T>? predecessor = successor is null ? Last : successor.Before;
        Join(predecessor, node);
        Join(node, successor);
        node.Chain = this;
        Count++;
    }

    public void Remove(TolvernLinkedListNode<T> node)
    {
        Join(node.Before, node.After);
        node.Before = null;
        node.After = null;
        node.Chain = null;
        Count--;
    }

    private void Join(TolvernLinkedListNode<T>? before, TolvernLinkedListNode<T>? after)
    {
        if (before is null)
            First = after;
        else
            before.After = after;

        if (after is null)
            Last = before;
        else
            after.Before = before;
    }
}
