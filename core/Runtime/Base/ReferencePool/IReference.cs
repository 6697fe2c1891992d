namespace Norvane.Runtime;

/// <summary>An object that the <see cref="ReferencePool"/> recycles: a concrete class with a parameterless constructor.</summary>
public interface IReference
{
    /// <summary>Returns the object to the state of a new one.</summary>
    void Clear();
}
