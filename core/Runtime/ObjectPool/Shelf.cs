using System.Numerics;

namespace Norvane.ObjectPool;

/// <summary>Items in numbered places, with a bit for each, so that the marked ones are found without visiting the rest.</summary>
/// <param name="onMoved">
/// Given, the items stay in order of adding, and it is told an item's new place when gaps are closed. If it is null,
/// nothing ever moves and a new item takes the place that was vacated last.
/// </param>
internal sealed class Shelf<T>(Action<T, int>? onMoved)
    where T : class
{
    private const int WordLength = 64;

    private readonly List<T?> m_Places = [];
    private readonly Stack<int>? m_Gaps = onMoved is null ? [] : null;
    private ulong[] m_Marks = [0];
    private int m_MarkedCount;

    // No mark lies outside these two places, which keeps the searches short.
    private int m_LowestMark;
    private int m_HighestMark;

    public int Count { get; private set; }

    /// <summary>All items. A shelf on which nothing moves may change meanwhile; the walk does not grow with it.</summary>
    public IEnumerable<T> Items => Enumerable.Range(0, m_Places.Count).Select(place => m_Places[place]).OfType<T>();

    public T this[int place] => m_Places[place]!;

    /// <returns>The item's place, which is not marked.</returns>
    public int Add(T item)
    {
        Count++;
        if (m_Gaps is not null && m_Gaps.TryPop(out int gap))
        {
            m_Places[gap] = item;
            return gap;
        }

        if (m_Places.Count == m_Marks.Length * WordLength)
            Array.Resize(ref m_Marks, 2 * m_Marks.Length);

        m_Places.Add(item);
        return m_Places.Count - 1;
    }

    public void Remove(int place)
    {
        SetMark(place, false);
        m_Places[place] = null;
        Count--;
        if (m_Gaps is not null)
            m_Gaps.Push(place);
        else if (Count <= m_Places.Count / 4)
            CloseGaps();
    }

    public void SetMark(int place, bool isMarked)
    {
        if (IsMarked(place) == isMarked)
            return;

        m_Marks[WordOf(place)] ^= 1UL << place;
        if (!isMarked)
            m_MarkedCount--;
        else if (m_MarkedCount++ == 0)
            m_LowestMark = m_HighestMark = place;
        else
            (m_LowestMark, m_HighestMark) = (Math.Min(m_LowestMark, place), Math.Max(m_HighestMark, place));
    }

    /// <returns>A place, or -1 if none is marked.</returns>
    public int FirstMarked() => m_MarkedCount == 0 ? -1 : m_LowestMark = NextMarked(m_LowestMark - 1);

    /// <returns>A place, or -1 if no later one is marked.</returns>
    public int NextMarked(int after)
    {
        if (after >= m_HighestMark)
            return -1;

        int word = WordOf(after + 1);
        ulong ahead = m_Marks[word] >> (after + 1);
        return ahead != 0 ? after + 1 + BitOperations.TrailingZeroCount(ahead) : FirstMarkedFromWord(word + 1);
    }

    private int FirstMarkedFromWord(int word)
    {
        int empty = m_Marks.AsSpan(word..(WordOf(m_HighestMark) + 1)).IndexOfAnyExcept(0UL);
        return empty < 0 ? -1 : (word + empty) * WordLength + BitOperations.TrailingZeroCount(m_Marks[word + empty]);
    }

    // A shift of a word counts modulo 64, so a place serves as the number of its bit.
    private bool IsMarked(int place) => (m_Marks[WordOf(place)] >> place & 1) != 0;

    private static int WordOf(int place) => (int)((uint)place / WordLength);

    private void CloseGaps()
    {
        for (int from = 0, to = 0; to < Count; from++)
        {
            if (m_Places[from] is not { } item)
                continue;

            bool isMarked = IsMarked(from);
            SetMark(from, false);
            SetMark(to, isMarked);
            m_Places[to] = item;
            onMoved!(item, to++);
        }

        m_Places.RemoveRange(Count, m_Places.Count - Count);
    }
}
