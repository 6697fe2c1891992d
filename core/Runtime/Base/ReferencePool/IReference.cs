namespace Norvane.Runtime;

/// <summary>An object that the <see cref="ReferencePool"/> recycles: a concrete class with a parameterless constructor.</summary>
public interface IReference
{
    /// <summary>Wipes whatever the last user left in the object.</summary>
    void Clear();
}
