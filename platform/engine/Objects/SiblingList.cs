using System.Collections;

namespace Norvane.Engine;

/// <summary>The children of a transform or the roots of a scene, in order. Removing one takes no search and no shifting.</summary>
/// <remarks>A removal leaves a gap. The gaps are closed all at once, when they get in the way of an index.</remarks>
internal sealed class SiblingList<T> : IReadOnlyList<T>
    where T : EngineObject
{
    // The items lie from _start on, with no gap at either end.
    private readonly List<T?> _places = [];
    private int _start;
    private int _version;

    // No gap lies between _start and this place.
    private int _firstGap = int.MaxValue;

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            if (index == Count - 1)
                return _places[^1]!;

            if (index > 0 && _start + index >= _firstGap && _start + Count < _places.Count)
                CloseGaps();

            return _places[_start + index]!;
        }
    }

    public void Add(T item)
    {
        if (_places.Count > 2 * Count)
            CloseGaps();

        item.SiblingPlace = _places.Count;
        _places.Add(item);
        Count++;
        _version++;
    }

    /// <param name="item">One of the list's items.</param>
    public void Remove(T item)
    {
        if (item.SiblingPlace > _start)
            _firstGap = Math.Min(_firstGap, item.SiblingPlace);

        _places[item.SiblingPlace] = null;
        Count--;
        _version++;
        while (_places.Count > _start && _places[^1] is null)
            _places.RemoveAt(_places.Count - 1);
        while (_start < _places.Count && _places[_start] is null)
            _start++;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0, version = _version; i < Count; i++)
        {
            yield return this[i];
            if (version != _version)
                throw new InvalidOperationException("The collection was modified during its enumeration.");
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        _places.RemoveAll(static item => item is null);
        _start = 0;
        _firstGap = int.MaxValue;
        for (int i = 0; i < Count; i++)
            _places[i]!.SiblingPlace = i;
    }
}
