/*
 * Keeps values in one chain of nodes and the nodes of removed values in a second chain, the cache.
 * Adding a value takes the oldest cached node or allocates one, then links it before a successor,
 * where null means the end. Removing moves the node from the first chain to the cache in one step.
 * Public methods that take an existing node of the list pass it through Own first, and those that
 * take a new node go through Link. Each change of the list raises the version that its enumerators
 * check.
 */
using System.Collections;

namespace Norvane.Runtime;

/// <summary>A doubly linked list that reuses the nodes of removed values, so that in steady use it allocates nothing.</summary>
/// <remarks>Not safe for use by several threads at once.</remarks>
public sealed partial class TolvernLinkedList<T> : ICollection<T>, ICollection
{
    private readonly NodeChain<T> m_LinkedList;
    /// <summary>
    /// The null owner marks this chain as a cache, so its nodes count as belonging to no list.
    /// </summary>
    private readonly NodeChain<T> m_CachedNodes = new(null);
    /// <summary>
    /// Changes with the content of the list only; clearing the cache leaves it alone, so running
    /// enumerators survive that.
    /// </summary>
    private int m_Version;

    public TolvernLinkedList() => m_LinkedList = new NodeChain<T>(this);

    public int Count => m_LinkedList.Count;

    /// <summary>The number of removed nodes that wait to be reused, oldest first.</summary>
    public int CachedNodeCount => m_CachedNodes.Count;

    public TolvernLinkedListNode<T>? First => m_LinkedList.First;

    public TolvernLinkedListNode<T>? Last => m_LinkedList.Last;

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => LazyInitializer.EnsureInitialized(ref field);

    /// <summary>
    /// If the node is the last one, its Next is null and the value is appended.
    /// </summary>
    public TolvernLinkedListNode<T> AddAfter(TolvernLinkedListNode<T> node, T value) => Insert(value, Own(node).Next);

    public void AddAfter(TolvernLinkedListNode<T> node, TolvernLinkedListNode<T> newNode) => Link(newNode, Own(node).Next);

    public TolvernLinkedListNode<T> AddBefore(TolvernLinkedListNode<T> node, T value) => Insert(value, Own(node));

    public void AddBefore(TolvernLinkedListNode<T> node, TolvernLinkedListNode<T> newNode) => Link(newNode, Own(node));

    public TolvernLinkedListNode<T> AddFirst(T value) => Insert(value, First);

    public void AddFirst(TolvernLinkedListNode<T> node) => Link(node, First);

    public TolvernLinkedListNode<T> AddLast(T value) => Insert(value, null);

    public void AddLast(TolvernLinkedListNode<T> node) => Link(node, null);

    public void Add(T value) => AddLast(value);

    /// <summary>Moves every node to the cache, first to last.</summary>
    public void Clear()
    {
        // Releasing a node takes it out of the list, so First moves on and the loop ends.
        while (First is { } node)
            ReleaseNode(node);

        // ReleaseNode has already raised the version for each node; this makes clearing an empty
        // list count as a change too.
        m_Version++;
    }

    public void ClearCachedNodes()
    {
        // Removed nodes are in no chain afterwards and can be collected unless a caller still
        // holds them.
        while (m_CachedNodes.First is { } node)
            m_CachedNodes.Remove(node);
    }

    public bool Contains(T value) => Find(value) is not null;

    public void CopyTo(T[] array, int index)
    {
        CheckRoom(array, index);
        foreach (T value in this)
            array[index++] = value;
    }

    public void CopyTo(Array array, int index)
    {
        CheckRoom(array, index);
        if (array.Rank != 1 || array.GetLowerBound(0) != 0)
            throw new ArgumentException("The array must be one-dimensional and zero-based.", nameof(array));

        // The target's element type is known only at run time, so the values go through a typed
        // array and the runtime checks or converts them in a single copy. An int list fits into an
        // object array, for example, but not into a string array.
        var values = new T[Count];
        CopyTo(values, 0);
        try
        {
            values.CopyTo(array, index);
        }
        catch (Exception exception) when (exception is ArrayTypeMismatchException or InvalidCastException)
        {
            throw new ArgumentException("The array can not hold the list's values.", nameof(array), exception);
        }
    }

    public TolvernLinkedListNode<T>? Find(T value) => Find(value, First, null);

    public TolvernLinkedListNode<T>? FindLast(T value)
    {
        // Walks from the back, so among equal values the one nearest the end is found.
        TolvernLinkedListNode<T>? node = Last;
        while (node is not null && !EqualityComparer<T>.Default.Equals(node.Value, value))
            node = node.Previous;

        return node;
    }

    /// <summary>Removes the equal value nearest the front.</summary>
    public bool Remove(T value)
    {
        if (Find(value) is not { } node)
            return false;

        ReleaseNode(node);
        return true;
    }

    public void Remove(TolvernLinkedListNode<T> node) => ReleaseNode(Own(node));

    public void RemoveFirst() => ReleaseNode(First ?? throw new TolvernException("First is invalid."));

    public void RemoveLast() => ReleaseNode(Last ?? throw new TolvernException("Last is invalid."));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Searches from <paramref name="node"/> up to <paramref name="terminal"/> or the end of the list.</summary>
    internal static TolvernLinkedListNode<T>? Find(T value, TolvernLinkedListNode<T>? node, TolvernLinkedListNode<T>? terminal)
    {
        // The terminal node itself is not examined. With null as terminal the search runs to the
        // end of the list.
        for (; node is not null && node != terminal; node = node.Next)
        {
            if (EqualityComparer<T>.Default.Equals(node.Value, value))
                return node;
        }

        return null;
    }

    private TolvernLinkedListNode<T> Insert(T value, TolvernLinkedListNode<T>? successor)
    {
        TolvernLinkedListNode<T> node = AcquireNode(value);
        Link(node, successor);
        return node;
    }

    private void Link(TolvernLinkedListNode<T> node, TolvernLinkedListNode<T>? successor)
    {
        // Both checks come before any change, so a rejected node leaves the list and its version
        // untouched.
        ArgumentNullException.ThrowIfNull(node);
        if (node.List is not null)
            throw new InvalidOperationException("The node is already linked into a list.");

        // The chain first takes the node out of any chain it is still in, so a node from a cache
        // leaves that cache and its count stays right.
        m_LinkedList.Insert(node, successor);
        m_Version++;
    }

    private TolvernLinkedListNode<T> AcquireNode(T value)
    {
        if (m_CachedNodes.First is not { } node)
            return new TolvernLinkedListNode<T>(value);

        // The node must leave the cache before it is handed out, or a later call could reuse it
        // for another value.
        m_CachedNodes.Remove(node);
        node.Value = value;
        return node;
    }

    private void ReleaseNode(TolvernLinkedListNode<T> node)
    {
        // Clears the value so that a cached node does not keep a removed object alive. A caller
        // that still holds the node reads the default value from then on.
        node.Value = default!;
        // The insertion also unlinks the node from the list, so no separate removal is needed.
        // Null puts it last, which makes reuse go from oldest to newest.
        m_CachedNodes.Insert(node, null);
        m_Version++;
    }

    /// <summary>
    /// Guards the methods that use a node as a position or remove it: a node of another list or of
    /// a cache would corrupt the chain or its count.
    /// </summary>
    private TolvernLinkedListNode<T> Own(TolvernLinkedListNode<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.List == this ? node : throw new InvalidOperationException("The node does not belong to this list.");
    }

    private void CheckRoom(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // An index equal to the length passes here, which lets an empty list be copied to the end
        // of an array.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, array.Length);
        // Three values at index 3 of an array of length 5 are refused, for example, before
        // anything is written.
        if (!Ranges.Fits(index, Count, array.Length))
            throw new ArgumentException("The array has too little room after the index.", nameof(array));
    }
}
