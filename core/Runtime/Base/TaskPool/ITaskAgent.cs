namespace Norvane.Runtime;

/// <summary>A worker of a <see cref="TaskPool{T}"/>. It works on one task at a time.</summary>
public interface ITaskAgent<T>
    where T : TaskBase
{
    /// <summary>The task from <see cref="Start"/> until <see cref="Reset"/>.</summary>
    T? Task { get; }

    /// <summary>Sets the agent up, ahead of its first task.</summary>
    void Initialize();

    /// <summary>Does a frame's worth of work. A task's first call comes one update after its start.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>The pool's last call. The agent has no task by then.</summary>
    void Shutdown();

    StartTaskStatus Start(T task);

    /// <summary>Lets go of <see cref="Task"/>, however it ended. The next call may be another start.</summary>
    void Reset();
}
