namespace Norvane.Runtime;

/// <summary>Event arguments that are recycled through the <see cref="ReferencePool"/>.</summary>
public abstract class TolvernEventArgs : EventArgs, IReference
{
    /// <inheritdoc/>
    public abstract void Clear();
}
