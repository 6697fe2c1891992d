using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

/// <summary>Checks that fail with a <see cref="TolvernException"/>, with the throwing kept off the callers' paths.</summary>
internal static class Require
{
    public static void NotNull([NotNull] object? value, string message)
    {
        if (value is null)
            Fail(message);
    }

    public static void That([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            Fail(message);
    }

    /// <summary>Requires that a range lies within <paramref name="total"/> elements.</summary>
    public static void Range(int offset, int length, int total, string message) =>
        That(Ranges.Fits(offset, length, total), message);

    /// <summary>Requires a list for results, and empties it.</summary>
    public static void Results<T>([NotNull] List<T>? results)
    {
        NotNull(results, "Results is invalid.");
        results.Clear();
    }

    [DoesNotReturn]
    private static void Fail(string message) => throw new TolvernException(message);
}
