namespace Norvane.Generators;

/// <summary>Turns the rows of a table into source text.</summary>
internal static class Rows
{
    /// <summary>One declaration for each row, with a blank line between them.</summary>
    public static string Each<T>(this IEnumerable<T> rows, Func<T, string> write) => string.Join("\n\n", rows.Select(write));

    /// <summary>One item for each row, separated by commas.</summary>
    public static string List<T>(this IEnumerable<T> rows, Func<T, string> write) => string.Join(", ", rows.Select(write));
}
