using System.Collections;

namespace Norvane.Runtime;

public sealed partial class TolvernMultiDictionary<TKey, TValue>
{
    /// <summary>Walks the keys with their ranges, and refuses to go on once a key or its first value has changed.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TolvernLinkedListRange<TValue>>>
    {
        private readonly TolvernMultiDictionary<TKey, TValue> m_Owner;
        private readonly int m_Version;
        private Dictionary<TKey, TolvernLinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(TolvernMultiDictionary<TKey, TValue> owner)
        {
            Require.NotNull(owner, "Dictionary is invalid.");
            m_Owner = owner;
            m_Version = owner.m_Version;
            m_Enumerator = owner.m_Dictionary.GetEnumerator();
        }

        public KeyValuePair<TKey, TolvernLinkedListRange<TValue>> Current => m_Enumerator.Current;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            CollectionVersion.Check(m_Version, m_Owner.m_Version);
            return m_Enumerator.MoveNext();
        }

        public void Reset()
        {
            CollectionVersion.Check(m_Version, m_Owner.m_Version);
            this = new Enumerator(m_Owner);
        }

        public readonly void Dispose()
        {
        }
    }
}
