namespace Norvane.Runtime;

/// <summary>A unit of work for a <see cref="TaskPool{T}"/>, recycled through the reference pool.</summary>
public abstract class TaskBase : IReference
{
    public const int DefaultPriority = 0;

    private int m_SerialId;
    private string? m_Tag;
    private int m_Priority;
    private object? m_UserData;
    private bool m_Done;

    /// <summary>A number of the owner's choosing, by which the task is found.</summary>
    public int SerialId => m_SerialId;

    /// <summary>Groups tasks, so that they can be looked up or removed together.</summary>
    public string? Tag => m_Tag;

    /// <summary>Tasks of higher priority start earlier.</summary>
    public int Priority => m_Priority;

    public object? UserData => m_UserData;

    /// <summary>Set when the work is finished. The pool then releases the task in its next update.</summary>
    public bool Done
    {
        get => m_Done;
        set => m_Done = value;
    }

    public virtual string? Description => null;

    /// <inheritdoc/>
    public virtual void Clear() => Initialize(0, null, DefaultPriority, null);

    protected void Initialize(int serialId, string? tag, int priority, object? userData)
    {
        m_SerialId = serialId;
        m_Tag = tag;
        m_Priority = priority;
        m_UserData = userData;
        m_Done = false;
    }
}
