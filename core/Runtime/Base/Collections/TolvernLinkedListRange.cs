using System.Collections;

namespace Norvane.Runtime;

/// <summary>A view of a stretch of a list. The terminal node marks its end and lies outside it.</summary>
public readonly struct TolvernLinkedListRange<T> : IEnumerable<T>
{
    private const string InvalidRange = "Range is invalid.";

    private readonly TolvernLinkedListNode<T>? m_First;
    private readonly TolvernLinkedListNode<T>? m_Terminal;

    public TolvernLinkedListRange(TolvernLinkedListNode<T> first, TolvernLinkedListNode<T> terminal)
    {
        m_First = first;
        m_Terminal = terminal;
        Require.That(IsValid, InvalidRange);
    }

    /// <summary>False for the default value, which can be counted and searched but not enumerated.</summary>
    public bool IsValid => m_First is not null && m_Terminal is not null && m_First != m_Terminal;

    public TolvernLinkedListNode<T>? First => m_First;

    public TolvernLinkedListNode<T>? Terminal => m_Terminal;

    /// <summary>The number of nodes, counted anew at every call.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (TolvernLinkedListNode<T>? node = m_First; node is not null && node != m_Terminal; node = node.Next)
                count++;

            return count;
        }
    }

    public bool Contains(T value) => Find(value) is not null;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal TolvernLinkedListNode<T>? Find(T value) => TolvernLinkedList<T>.Find(value, m_First, m_Terminal);

    /// <summary>Walks the range's values. It does not mind changes: a node inserted ahead of it is visited.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly TolvernLinkedListRange<T> m_TolvernLinkedListRange;
        private TolvernLinkedListNode<T>? m_Current;
        private T m_CurrentValue;

        internal Enumerator(TolvernLinkedListRange<T> range)
        {
            Require.That(range.IsValid, InvalidRange);
            m_TolvernLinkedListRange = range;
            m_Current = range.First;
            m_CurrentValue = default!;
        }

        public readonly T Current => m_CurrentValue;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (m_Current is null || m_Current == m_TolvernLinkedListRange.Terminal)
                return false;

            m_CurrentValue = m_Current.Value;
            m_Current = m_Current.Next;
            return true;
        }

        public void Reset() => this = new Enumerator(m_TolvernLinkedListRange);

        public readonly void Dispose()
        {
        }
    }
}
