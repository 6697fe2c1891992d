using System.Collections;

namespace Norvane.Runtime;

/// <summary>A dictionary with any number of values for a key, oldest first.</summary>
/// <remarks>
/// All values share one recycling list, in which a sentinel closes each key's run. A range that was handed out goes
/// stale when the first value of its key is removed. Not safe for use by several threads at once.
/// </remarks>
public sealed partial class TolvernMultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TolvernLinkedListRange<TValue>>>
    where TKey : notnull
{
    private readonly TolvernLinkedList<TValue> m_LinkedList = [];
    private readonly Dictionary<TKey, TolvernLinkedListRange<TValue>> m_Dictionary = [];

    // The standard dictionary lets its enumerators survive a removal or a replacement; ours must not.
    private int m_Version;

    /// <summary>The number of keys.</summary>
    public int Count => m_Dictionary.Count;

    /// <summary>The key's values; an invalid range for an unknown key.</summary>
    public TolvernLinkedListRange<TValue> this[TKey key] => TryGetValue(key, out var range) ? range : default;

    public void Clear()
    {
        m_Dictionary.Clear();
        m_LinkedList.Clear();
        m_Version++;
    }

    public bool Contains(TKey key) => m_Dictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => this[key].Contains(value);

    public bool TryGetValue(TKey key, out TolvernLinkedListRange<TValue> range) => m_Dictionary.TryGetValue(key, out range);

    public void Add(TKey key, TValue value)
    {
        if (m_Dictionary.TryGetValue(key, out TolvernLinkedListRange<TValue> range))
        {
            m_LinkedList.AddBefore(range.Terminal!, value);
            return;
        }

        TolvernLinkedListNode<TValue> first = m_LinkedList.AddLast(value);
        m_Dictionary.Add(key, new TolvernLinkedListRange<TValue>(first, m_LinkedList.AddLast(default(TValue)!)));
        m_Version++;
    }

    /// <summary>Removes the key's earliest equal value, and with its last value the key.</summary>
    public bool Remove(TKey key, TValue value)
    {
        if (this[key].Find(value) is not { } node)
            return false;

        RemoveNode(key, node);
        return true;
    }

    public bool RemoveAll(TKey key)
    {
        if (!m_Dictionary.Remove(key, out TolvernLinkedListRange<TValue> range))
            return false;

        m_Version++;
        for (TolvernLinkedListNode<TValue>? node = range.First; node is not null;)
        {
            TolvernLinkedListNode<TValue>? next = node == range.Terminal ? null : node.Next;
            m_LinkedList.Remove(node);
            node = next;
        }

        return true;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TolvernLinkedListRange<TValue>>>
        IEnumerable<KeyValuePair<TKey, TolvernLinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Removes one of the key's values without searching for it.</summary>
    internal void RemoveNode(TKey key, TolvernLinkedListNode<TValue> node)
    {
        TolvernLinkedListRange<TValue> range = m_Dictionary[key];
        if (node == range.First)
        {
            m_Version++;
            if (node.Next == range.Terminal)
            {
                m_LinkedList.Remove(range.Terminal!);
                m_Dictionary.Remove(key);
            }
            else
            {
                m_Dictionary[key] = new TolvernLinkedListRange<TValue>(node.Next!, range.Terminal!);
            }
        }

        m_LinkedList.Remove(node);
    }
}
