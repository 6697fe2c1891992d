namespace Norvane.Runtime;

/// <summary>Hands tasks to agents by priority and tracks them until they are done. For one thread at a time.</summary>
/// <remarks>Reports list the running tasks first, in order of starting, and then the waiting ones.</remarks>
public sealed class TaskPool<T>
    where T : TaskBase
{
    private readonly Stack<ITaskAgent<T>> m_FreeAgents = [];
    private readonly TolvernLinkedList<ITaskAgent<T>> m_WorkingAgents = [];
    private readonly TolvernLinkedList<T> m_WaitingTasks = [];
    private bool m_Paused;

    /// <summary>While true, <see cref="Update"/> does nothing. Tasks can still be added and removed.</summary>
    public bool Paused
    {
        get => m_Paused;
        set => m_Paused = value;
    }

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int FreeAgentCount => m_FreeAgents.Count;

    public int WorkingAgentCount => m_WorkingAgents.Count;

    public int WaitingTaskCount => m_WaitingTasks.Count;

    /// <summary>Releases the finished tasks, advances the running ones and starts waiting ones on free agents.</summary>
    /// <remarks>If an agent's start raises, the agent is freed, the task stays waiting and the error passes on.</remarks>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Paused)
            return;

        ProcessRunningTasks(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
    }

    /// <summary>Removes every task, and then shuts every agent down and lets go of it.</summary>
    public void Shutdown()
    {
        RemoveAllTasks();
        while (m_FreeAgents.TryPop(out ITaskAgent<T>? agent))
            agent.Shutdown();
    }

    public void AddAgent(ITaskAgent<T> agent)
    {
        Require.NotNull(agent, "Task agent is invalid.");
        agent.Initialize();
        m_FreeAgents.Push(agent);
    }

    /// <summary>Queues a task behind those of the same or a higher priority.</summary>
    /// <remarks>The pool owns the task from here on and recycles it when it ends or is removed.</remarks>
    public void AddTask(T task)
    {
        Require.NotNull(task, "Task is invalid.");
        TolvernLinkedListNode<T>? ahead = m_WaitingTasks.Last;
        while (ahead is not null && ahead.Value.Priority < task.Priority)
            ahead = ahead.Previous;

        if (ahead is null)
            m_WaitingTasks.AddFirst(task);
        else
            m_WaitingTasks.AddAfter(ahead, task);
    }

    /// <summary>Removes the first task with that serial id, looking among the waiting ones first.</summary>
    public bool RemoveTask(int serialId) => Remove(static (task, id) => task.SerialId == id, serialId, limit: 1) > 0;

    /// <returns>The number of tasks removed.</returns>
    public int RemoveTasks(string? tag) => Remove(static (task, label) => task.Tag == label, tag, int.MaxValue);

    /// <returns>The number of tasks removed.</returns>
    public int RemoveAllTasks() => Remove(static (_, all) => all, true, int.MaxValue);

    /// <summary>The first task with that serial id, looking among the running ones first; an invalid record if none.</summary>
    public TaskInfo GetTaskInfo(int serialId) => Describe(task => task.SerialId == serialId).FirstOrDefault();

    public TaskInfo[] GetTaskInfos(string? tag) => [.. Describe(task => task.Tag == tag)];

    /// <summary>Replaces the content of <paramref name="results"/> with the tasks that have the tag.</summary>
    public void GetTaskInfos(string? tag, List<TaskInfo> results)
    {
        Require.Results(results);
        results.AddRange(Describe(task => task.Tag == tag));
    }

    public TaskInfo[] GetAllTaskInfos() => [.. Describe(_ => true)];

    /// <summary>Replaces the content of <paramref name="results"/> with all tasks.</summary>
    public void GetAllTaskInfos(List<TaskInfo> results)
    {
        Require.Results(results);
        results.AddRange(Describe(_ => true));
    }

    private void ProcessRunningTasks(float elapseSeconds, float realElapseSeconds)
    {
        for (TolvernLinkedListNode<ITaskAgent<T>>? node = m_WorkingAgents.First; node is not null;)
        {
            if (node.Value.Task!.Done)
            {
                node = EndRunning(node);
            }
            else
            {
                node.Value.Update(elapseSeconds, realElapseSeconds);
                node = node.Next;
            }
        }
    }

    private void ProcessWaitingTasks()
    {
        // An agent's start may remove the task that was to come next, which ends the pass.
        for (TolvernLinkedListNode<T>? node = m_WaitingTasks.First; node is { List: not null } && FreeAgentCount > 0;)
        {
            TolvernLinkedListNode<T>? next = node.Next;
            StartTaskStatus status = Start(node.Value);
            if (status == StartTaskStatus.CanResume)
                m_WaitingTasks.Remove(node);
            else if (status != StartTaskStatus.HasToWait)
                EndWaiting(node);

            node = next;
        }
    }

    private StartTaskStatus Start(T task)
    {
        TolvernLinkedListNode<ITaskAgent<T>> agent = m_WorkingAgents.AddLast(m_FreeAgents.Pop());
        StartTaskStatus? status = null;
        try
        {
            status = agent.Value.Start(task);
            return status.Value;
        }
        finally
        {
            if (status != StartTaskStatus.CanResume)
                Free(agent);
        }
    }

    private int Remove<TKey>(Func<T, TKey, bool> matches, TKey key, int limit)
    {
        int removed = 0;
        for (TolvernLinkedListNode<T>? node = m_WaitingTasks.First; node is not null && removed < limit;)
        {
            bool isMatch = matches(node.Value, key);
            node = isMatch ? EndWaiting(node) : node.Next;
            removed += isMatch ? 1 : 0;
        }

        for (TolvernLinkedListNode<ITaskAgent<T>>? node = m_WorkingAgents.First; node is not null && removed < limit;)
        {
            bool isMatch = matches(node.Value.Task!, key);
            node = isMatch ? EndRunning(node) : node.Next;
            removed += isMatch ? 1 : 0;
        }

        return removed;
    }

    /// <summary>Releases a waiting task and returns the node after it.</summary>
    private TolvernLinkedListNode<T>? EndWaiting(TolvernLinkedListNode<T> node)
    {
        (T task, TolvernLinkedListNode<T>? next) = (node.Value, node.Next);
        m_WaitingTasks.Remove(node);
        ReferencePool.Release(task);
        return next;
    }

    /// <summary>Frees an agent, releases its task and returns the node after it.</summary>
    private TolvernLinkedListNode<ITaskAgent<T>>? EndRunning(TolvernLinkedListNode<ITaskAgent<T>> node)
    {
        (T task, TolvernLinkedListNode<ITaskAgent<T>>? next) = (node.Value.Task!, node.Next);
        Free(node);
        ReferencePool.Release(task);
        return next;
    }

    private void Free(TolvernLinkedListNode<ITaskAgent<T>> node)
    {
        node.Value.Reset();
        m_FreeAgents.Push(node.Value);
        m_WorkingAgents.Remove(node);
    }

    private IEnumerable<TaskInfo> Describe(Predicate<T> matches)
    {
        foreach (ITaskAgent<T> agent in m_WorkingAgents)
        {
            if (agent.Task is { } task && matches(task))
                yield return InfoOf(task, task.Done ? TaskStatus.Done : TaskStatus.Doing);
        }

        foreach (T task in m_WaitingTasks)
        {
            if (matches(task))
                yield return InfoOf(task, TaskStatus.Todo);
        }
    }

    private static TaskInfo InfoOf(T task, TaskStatus status) =>
        new(task.SerialId, task.Tag, task.Priority, task.UserData, status, task.Description);
}
