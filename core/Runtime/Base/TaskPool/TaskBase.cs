namespace Norvane.Runtime;

/// <summary>A unit of work for a <see cref="TaskPool{T}"/>, recycled through the reference pool.</summary>
public abstract class TaskBase : IReference
{
    public const int DefaultPriority = 0;

    /// <summary>A number of the owner's choosing, by which the task is found.</summary>
    public int SerialId { get; private set; }

    /// <summary>A label shared by related tasks.</summary>
    public string? Tag { get; private set; }

    /// <summary>Tasks of higher priority start earlier.</summary>
    public int Priority { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Set when the work is finished. The pool then releases the task in its next update.</summary>
    public bool Done { get; set; }

    public virtual string? Description => null;

    /// <inheritdoc/>
    public virtual void Clear() => Initialize(0, null, DefaultPriority, null);

    protected void Initialize(int serialId, string? tag, int priority, object? userData)
    {
        SerialId = serialId;
        Tag = tag;
        Priority = priority;
        UserData = userData;
        Done = false;
    }
}
