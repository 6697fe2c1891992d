namespace Norvane.Runtime;

/// <summary>Filters a sequence by key.</summary>
public static class DistinctHelper
{
    /// <summary>The first element of each key, in order. Nothing runs, and nothing is checked, until it is enumerated.</summary>
    /// <remarks>Not an extension method, because LINQ has one of the same name.</remarks>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        foreach (TSource element in source.DistinctBy(keySelector))
            yield return element;
    }
}
