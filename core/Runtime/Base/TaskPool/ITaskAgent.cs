namespace Norvane.Runtime;

/// <summary>A worker of a <see cref="TaskPool{T}"/>. It works on one task at a time.</summary>
public interface ITaskAgent<T>
    where T : TaskBase
{
    /// <summary>The task from <see cref="Start"/> until <see cref="Reset"/>.</summary>
    T? Task { get; }

    /// <summary>Called once, when the agent joins the pool.</summary>
    void Initialize();

    /// <summary>Advances the task. Called once in each update of the pool after the one that started it.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Called once, when the pool shuts down.</summary>
    void Shutdown();

    StartTaskStatus Start(T task);

    /// <summary>Forgets the task. Called before the agent becomes free again.</summary>
    void Reset();
}
