/*
 * Both passes fill one result list: the first takes expired candidates even beyond the requested
 * count, and the second ranks the rest only if the count is not yet met.
 */
namespace Norvane.ObjectPool;

/// <summary>Chooses every expired object, and then others by priority, last use and candidate order.</summary>
internal sealed class DefaultReleaseFilter<T>
    where T : ObjectBase
{
    private readonly List<T> m_CachedToReleaseObjects = [];
    private readonly List<Rank> m_Ranks = [];

    /// <summary>
    /// The returned list is the filter's own buffer, so the next call overwrites it; use or copy
    /// the result before then.
    /// </summary>
    public List<T> Choose(List<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        m_CachedToReleaseObjects.Clear();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (HasExpired(candidates[i], expireTime))
                m_CachedToReleaseObjects.Add(candidates[i]);
        }

        // With 5 wanted and 2 expired, 3 more are ranked and added; with 7 expired this is -2 and
        // nothing is added.
        int stillWanted = toReleaseCount - m_CachedToReleaseObjects.Count;
        if (stillWanted <= 0)
            return m_CachedToReleaseObjects;

        m_Ranks.Clear();
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!HasExpired(candidates[i], expireTime))
                m_Ranks.Add(new Rank(candidates[i].Priority, candidates[i].LastUseTime, i));
        }

        m_Ranks.Sort();
        for (int i = 0; i < Math.Min(stillWanted, m_Ranks.Count); i++)
            m_CachedToReleaseObjects.Add(candidates[m_Ranks[i].Index]);

        return m_CachedToReleaseObjects;
    }

    /// <summary>
    /// DateTime.MinValue as the limit means that nothing expires.
    /// </summary>
    private static bool HasExpired(T obj, DateTime expireTime) => expireTime > DateTime.MinValue && obj.LastUseTime <= expireTime;

    private readonly record struct Rank(int Priority, DateTime LastUseTime, int Index) : IComparable<Rank>
    {
        /// <summary>
        /// List.Sort is unstable, so the index settles ties and keeps candidate order among equals.
        /// </summary>
        public int CompareTo(Rank other) =>
            Priority != other.Priority ? Priority.CompareTo(other.Priority)
            : LastUseTime != other.LastUseTime ? LastUseTime.CompareTo(other.LastUseTime)
            : Index.CompareTo(other.Index);
    }
}
