using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

/// <summary>Argument checks whose errors carry the name of the failing parameter.</summary>
public static class TolvernGuard
{
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    public static void NotNull<T>([NotNull] T? value, string name)
        where T : class
    {
        if (value is null)
            ThrowNull(name);
    }

    /// <exception cref="ArgumentNullException">The text is null or empty. White space counts as content.</exception>
    public static void NotNullOrEmpty([NotNull] string? value, string name)
    {
        if (string.IsNullOrEmpty(value))
            ThrowNull(name);
    }

    /// <exception cref="ArgumentOutOfRangeException">The value lies outside the bounds, which are inclusive.</exception>
    public static void NotRange(int value, int min, int max, string name)
    {
        if (value < min || value > max)
            throw new ArgumentOutOfRangeException(name, $"value must between {min} and {max}");
    }

    [DoesNotReturn]
    private static void ThrowNull(string name) => throw new ArgumentNullException(name, " can not be null.");
}
