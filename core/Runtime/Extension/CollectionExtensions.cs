using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Norvane.Runtime;

/// <summary>Small operations on dictionaries, lists and sets.</summary>
public static class CollectionExtensions
{
    /// <summary>Stores <paramref name="v"/> under a new key, and <c>func(old, v)</c> under a known one.</summary>
    public static void Merge<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey k, TValue v, Func<TValue, TValue, TValue> func) =>
        self[k] = self.TryGetValue(k, out TValue? old) ? func(old, v) : v;

    /// <summary>The key's value, made by <paramref name="valueGetter"/> and stored if there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key, Func<TKey, TValue> valueGetter) =>
        self.TryGetValue(key, out TValue? value) ? value : self[key] = valueGetter(key);

    /// <summary>The key's value, constructed and stored if there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key)
        where TValue : new() => self.GetOrAdd(key, static _ => new TValue());

    /// <summary>Removes the matching entries, after all have been tested, and returns their number.</summary>
    public static int RemoveIf<TKey, TValue>(this IDictionary<TKey, TValue> self, Func<TKey, TValue, bool> predict)
    {
        List<TKey> keys = [.. self.Where(entry => predict(entry.Key, entry.Value)).Select(entry => entry.Key)];
        foreach (TKey key in keys)
            self.Remove(key);

        return keys.Count;
    }

    /// <summary>Removes one match at a time, so the condition always sees the list as it then is.</summary>
    /// <remarks>Every removal restarts the search. For a long list, <see cref="List{T}.RemoveAll"/> is much faster.</remarks>
    public static void RemoveIf<T>(this List<T> list, Predicate<T> condition)
    {
        for (int index; (index = list.FindIndex(condition)) >= 0;)
            list.RemoveAt(index);
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? self) => self is not { Count: > 0 };

    /// <summary>The items as text, with the separator after each of them, the last one too.</summary>
    public static string ListToString<T>(this List<T> list, string separator = ",")
    {
        var builder = new StringBuilder();
        foreach (T item in list)
            builder.Append(item).Append(separator);

        return builder.ToString();
    }

    public static void AddRange<T>(this ISet<T> c, IEnumerable<T> e) => c.UnionWith(e);

    /// <summary>Shuffles the list in place with this thread's <see cref="ThreadLocalRandom"/>.</summary>
    public static void Shuffer<T>(this IList<T> list)
    {
        Random random = ThreadLocalRandom.Current;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            int j = random.Next(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
