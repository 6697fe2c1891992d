namespace Norvane.Runtime;

/// <summary>The state of a task at the time of asking.</summary>
/// <remarks>The default value stands for no task: all its properties but <see cref="IsValid"/> raise.</remarks>
public readonly struct TaskInfo(int serialId, string? tag, int priority, object? userData, TaskStatus status, string? description)
{
    private readonly bool m_IsValid = true;

    public bool IsValid => m_IsValid;

    public int SerialId => IfValid(serialId);

    public string? Tag => IfValid(tag);

    public int Priority => IfValid(priority);

    public object? UserData => IfValid(userData);

    public TaskStatus Status => IfValid(status);

    public string? Description => IfValid(description);

    private TValue IfValid<TValue>(TValue value) => m_IsValid ? value : throw new TolvernException("Data is invalid.");
}
