using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

/// <summary>Pairs of unique keys and unique values that can be looked up from either side.</summary>
public class BidirectionalDictionary<TKey, TValue>(int capacity = 8)
    where TKey : notnull
    where TValue : notnull
{
    private readonly Dictionary<TKey, TValue> _forwardDictionary = new(capacity);
    private readonly Dictionary<TValue, TKey> _reverseDictionary = new(capacity);

    public int Count => _forwardDictionary.Count;

    /// <summary>Adds the pair unless its key or its value is already there.</summary>
    public bool TryAdd(TKey key, TValue value)
    {
        if (_forwardDictionary.ContainsKey(key) || !_reverseDictionary.TryAdd(value, key))
            return false;

        _forwardDictionary.Add(key, value);
        return true;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _forwardDictionary.TryGetValue(key, out value);

    public bool TryGetKey(TValue value, [MaybeNullWhen(false)] out TKey key) => _reverseDictionary.TryGetValue(value, out key);

    public bool TryRemoveByKey(TKey key) => _forwardDictionary.Remove(key, out TValue? value) && _reverseDictionary.Remove(value);

    public bool TryRemoveByValue(TValue value) => _reverseDictionary.Remove(value, out TKey? key) && _forwardDictionary.Remove(key);

    public void Clear()
    {
        _forwardDictionary.Clear();
        _reverseDictionary.Clear();
    }
}
