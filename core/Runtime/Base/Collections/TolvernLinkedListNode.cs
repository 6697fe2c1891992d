namespace Norvane.Runtime;

/// <summary>A node of a <see cref="TolvernLinkedList{T}"/>.</summary>
/// <remarks>After its removal the node is detached and cleared, and the list may hand it out again for another value.</remarks>
public sealed class TolvernLinkedListNode<T>(T value)
{
    /// <summary>The element. It can be written while the list is being enumerated.</summary>
    public T Value { get; set; } = value;

    /// <summary>The list that the node is linked into; null while it is detached.</summary>
    public TolvernLinkedList<T>? List => Chain?.Owner;

    public TolvernLinkedListNode<T>? Next => List is null ? null : After;

    public TolvernLinkedListNode<T>? Previous => List is null ? null : Before;

    /// <summary>The elements of a list, or a list's cache, or neither.</summary>
    internal NodeChain<T>? Chain { get; set; }

    internal TolvernLinkedListNode<T>? After { get; set; }

    internal TolvernLinkedListNode<T>? Before { get; set; }
}
