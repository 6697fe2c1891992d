namespace Norvane.Runtime;

/// <summary>A pooled holder of one <typeparamref name="T"/>.</summary>
public class Variable<T> : Variable
{
    private T m_Value = default!;

    public T Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    public override TypeRecord Type => typeof(T);

    public override object? GetValue() => m_Value;

    public override void SetValue(object? value)
    {
        // A plain cast would let an enumeration pass for its underlying integer.
        if (value is not (null or T))
            throw new InvalidCastException($"A variable of type '{typeof(T)}' can not hold a '{value.GetType()}'.");

        m_Value = (T)value!;
    }

    public override void Clear() => m_Value = default!;

    /// <summary>The value's own text, or "&lt;Null&gt;".</summary>
    public override string? ToString() => m_Value is null ? "<Null>" : m_Value.ToString();
}
