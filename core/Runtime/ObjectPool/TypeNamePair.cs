using Norvane.Runtime;

namespace Norvane.ObjectPool;

/// <summary>The key of an object pool: the pooled type and the pool's name.</summary>
public readonly record struct TypeNamePair
{
    private const string InvalidType = "Type is invalid.";

    private readonly TypeRecord m_Type;
    private readonly string m_Name;

    /// <param name="name">Null stands for the empty name.</param>
    public TypeNamePair(TypeRecord type, string? name = null)
    {
        Require.NotNull(type, InvalidType);
        m_Type = type;
        m_Name = name ?? "";
    }

    public TypeRecord Type => m_Type;

    public string Name => m_Name;

    public override int GetHashCode() => m_Type is null ? 0 : m_Type.GetHashCode() ^ m_Name.GetHashCode();

    /// <summary>The type's full name, followed by a dot and the name if there is one.</summary>
    public override string ToString()
    {
        Require.NotNull(m_Type, InvalidType);
        return m_Name.Length == 0 ? m_Type.FullName! : Utility.Text.Format("{0}.{1}", m_Type.FullName, m_Name);
    }
}
