namespace Norvane.Runtime;

/// <summary>The state of a task at the time of asking.</summary>
/// <remarks>The default value stands for no task: all its properties but <see cref="IsValid"/> raise.</remarks>
public readonly struct TaskInfo(int serialId, string? tag, int priority, object? userData, TaskStatus status, string? description)
{
    private readonly bool m_IsValid = true;
    private readonly int m_SerialId = serialId;
    private readonly string? m_Tag = tag;
    private readonly int m_Priority = priority;
    private readonly object? m_UserData = userData;
    private readonly TaskStatus m_Status = status;
    private readonly string? m_Description = description;

    public bool IsValid => m_IsValid;

    public int SerialId => IfValid(m_SerialId);

    public string? Tag => IfValid(m_Tag);

    public int Priority => IfValid(m_Priority);

    public object? UserData => IfValid(m_UserData);

    public TaskStatus Status => IfValid(m_Status);

    public string? Description => IfValid(m_Description);

    private TValue IfValid<TValue>(TValue value) => m_IsValid ? value : throw new TolvernException("Data is invalid.");
}
