namespace Norvane.Runtime;

/// <summary>The arguments of an event in an <see cref="EventPool{T}"/>.</summary>
public abstract class BaseEventArgs : TolvernEventArgs
{
    /// <summary>Selects the handlers. By convention it is the full name of the class.</summary>
    public abstract string Id { get; }
}
