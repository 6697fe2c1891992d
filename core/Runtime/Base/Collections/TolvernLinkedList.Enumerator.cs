/*
 * Enumerates the linked list as a struct, so a foreach over the list itself needs no heap
 * allocation. It records the list's version at the start and checks it on each move.
 */
using System.Collections;

namespace Norvane.Runtime;

public sealed partial class TolvernLinkedList<T>
{
    /// <summary>Walks the values from first to last, and refuses to go on once the list has changed.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly TolvernLinkedList<T> m_List;
        private readonly int m_Version;
        private TolvernLinkedListNode<T>? m_Next;

        internal Enumerator(TolvernLinkedList<T> list)
        {
            Require.NotNull(list, "Linked list is invalid.");
            m_List = list;
            m_Version = list.m_Version;
            m_Next = list.First;
        }

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            CollectionVersion.Check(m_Version, m_List.m_Version);
            if (m_Next is null)
                return false;

            Current = m_Next.Value;
            // The successor is stored ahead, so Current stays valid as a copied value.
            m_Next = m_Next.Next;
            return true;
        }

        public void Reset()
        {
            CollectionVersion.Check(m_Version, m_List.m_Version);
            // The check must come first, since the new enumerator adopts the list's present
            // version and would hide a change.
            this = new Enumerator(m_List);
        }

        public readonly void Dispose()
        {
        }
    }
}
