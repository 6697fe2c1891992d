namespace Norvane.Runtime;

/// <summary>Questions about types.</summary>
public static class TypeExtensions
{
    /// <summary>Whether <paramref name="self"/> is concrete and implements the interface <paramref name="target"/>.</summary>
    /// <param name="directOnly">Makes no difference: a type's own interfaces include all that those extend.</param>
    public static bool IsImplWithInterface(this TypeRecord? self, TypeRecord? target, bool directOnly = false) =>
        self is { IsAbstract: false } && target is { IsInterface: true } && self.GetInterfaces().Contains(target);
}
