namespace Norvane.Runtime;

/// <summary>A pooled holder of one value, seen without the value's type.</summary>
public abstract class Variable : IReference
{
    /// <summary>The declared type of the value, whatever is held at the moment.</summary>
    public abstract TypeRecord Type { get; }

    public abstract object? GetValue();

    /// <exception cref="InvalidCastException">The value is of another type. Numbers are not widened.</exception>
    /// <exception cref="NullReferenceException">The value is null and the type is a value type.</exception>
    public abstract void SetValue(object? value);

    /// <inheritdoc/>
    public abstract void Clear();
}
