using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

/// <summary>Plain null tests. A destroyed engine object is not null.</summary>
public static class ObjectExtension
{
    public static bool IsNull([NotNullWhen(false)] this object? self) => self is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? self) => self is not null;

    /// <exception cref="ArgumentNullException">The reference is null; the error names <paramref name="name"/>.</exception>
    public static void CheckNull([NotNull] this object? self, string name) => TolvernGuard.NotNull(self, name);
}
