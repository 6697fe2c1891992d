namespace Norvane.Tests;

/// <summary>A task whose user data decides how its start goes.</summary>
public sealed class Job : TaskBase
{
    public override string Description => $"job {SerialId}";

    public static Job Create(int id, int priority = 0, string? tag = null, Func<StartTaskStatus>? start = null)
    {
        Job job = ReferencePool.Acquire<Job>();
        job.Initialize(id, tag, priority, start);
        return job;
    }

    /// <summary>Finishes each job in its first update.</summary>
    public sealed class Agent(List<string>? trace = null) : ITaskAgent<Job>
    {
        public Job? Task { get; private set; }

        /// <summary>Runs at the end of every update and reset, with the name of the call.</summary>
        public Action<string>? OnCall { get; set; }

        public void Initialize() => trace?.Add("initialize");

        public void Shutdown() => trace?.Add("shutdown");

        public StartTaskStatus Start(Job task)
        {
            Task = task;
            trace?.Add($"start{task.SerialId}");
            return task.UserData is Func<StartTaskStatus> start ? start() : StartTaskStatus.CanResume;
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            trace?.Add($"update{Task!.SerialId}");
            Task!.Done = true;
            OnCall?.Invoke("update");
        }

        public void Reset()
        {
            trace?.Add("reset");
            Task = null;
            OnCall?.Invoke("reset");
        }
    }
}
