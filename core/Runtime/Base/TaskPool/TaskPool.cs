namespace Norvane.Runtime;

/// <summary>Hands tasks to agents by priority and tracks them until they are done. For one thread at a time.</summary>
/// <remarks>
/// Agents may add and remove tasks from any of their calls, their own task included. Reports list the running tasks
/// first, in order of starting, and then the waiting ones.
/// </remarks>
public sealed class TaskPool<T>
    where T : TaskBase
{
    private readonly Stack<ITaskAgent<T>> m_FreeAgents = [];
    private readonly TolvernLinkedList<ITaskAgent<T>> m_WorkingAgents = [];
    private readonly TolvernLinkedList<T> m_WaitingTasks = [];
    private readonly Stack<TolvernLinkedListNode<ITaskAgent<T>>> m_ResettingAgents = [];
    private bool m_Paused;

    // The lists recycle their nodes, so a node that is needed after a call to an agent is kept where a removal can
    // correct it: it moves the next ones on, and sets the starting task to null.
    private TolvernLinkedListNode<ITaskAgent<T>>? m_NextAgent;
    private TolvernLinkedListNode<T>? m_NextTask;
    private TolvernLinkedListNode<ITaskAgent<T>>? m_StartingAgent;
    private TolvernLinkedListNode<T>? m_StartingTask;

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

        // The agents may have added some on their way out.
        RemoveAllTasks();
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

    /// <summary>Removes one task. If several have the id, a waiting one goes before a running one.</summary>
    public bool RemoveTask(int serialId) => Remove(static (task, id) => task.SerialId == id, serialId, limit: 1) > 0;

    /// <returns>The number of tasks removed.</returns>
    public int RemoveTasks(string? tag) => Remove(static (task, label) => task.Tag == label, tag, int.MaxValue);

    /// <returns>The number of tasks removed.</returns>
    public int RemoveAllTasks() => Remove(static (_, all) => all, true, int.MaxValue);

    /// <summary>An invalid record for an unknown id. If several tasks have it, a running one is preferred.</summary>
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
        for (TolvernLinkedListNode<ITaskAgent<T>>? node = m_WorkingAgents.First; node is not null; node = m_NextAgent)
        {
            m_NextAgent = node.Next;
            if (node.Value.Task!.Done)
                EndRunning(node);
            else
                node.Value.Update(elapseSeconds, realElapseSeconds);
        }
    }

    private void ProcessWaitingTasks()
    {
        for (TolvernLinkedListNode<T>? node = m_WaitingTasks.First; node is not null && FreeAgentCount > 0; node = m_NextTask)
        {
            m_NextTask = node.Next;
            StartTaskStatus status = Start(node);
            if (m_StartingTask is null || status == StartTaskStatus.HasToWait)
                continue;

            if (status == StartTaskStatus.CanResume)
                m_WaitingTasks.Remove(node);
            else
                EndWaiting(node);
        }
    }

    private StartTaskStatus Start(TolvernLinkedListNode<T> task)
    {
        TolvernLinkedListNode<ITaskAgent<T>> agent = m_WorkingAgents.AddLast(m_FreeAgents.Pop());
        (m_StartingAgent, m_StartingTask) = (agent, task);
        StartTaskStatus? status = null;
        try
        {
            status = agent.Value.Start(task.Value);
            return status.Value;
        }
        finally
        {
            m_StartingAgent = null;
            if (status != StartTaskStatus.CanResume || m_StartingTask is null)
                Free(agent);
        }
    }

    private int Remove<TKey>(Func<T, TKey, bool> matches, TKey key, int limit)
    {
        int removed = 0;
        for (TolvernLinkedListNode<T>? node = m_WaitingTasks.First, next; node is not null && removed < limit; node = next)
        {
            next = node.Next;
            if (matches(node.Value, key))
            {
                EndWaiting(node);
                removed++;
            }
        }

        for (TolvernLinkedListNode<ITaskAgent<T>>? node = m_WorkingAgents.First; node is not null && removed < limit;)
        {
            bool isMatch = IsRunning(node) && matches(node.Value.Task!, key);
            node = isMatch ? EndRunning(node) : node.Next;
            removed += isMatch ? 1 : 0;
        }

        return removed;
    }

    /// <summary>False during the agent's start, when its task is still waiting, and during its reset.</summary>
    private bool IsRunning(TolvernLinkedListNode<ITaskAgent<T>> node) => node != m_StartingAgent && !m_ResettingAgents.Contains(node);

    private void EndWaiting(TolvernLinkedListNode<T> node)
    {
        if (node == m_NextTask)
            m_NextTask = node.Next;
        if (node == m_StartingTask)
            m_StartingTask = null;

        T task = node.Value;
        m_WaitingTasks.Remove(node);
        ReferencePool.Release(task);
    }

    /// <summary>Frees an agent, releases its task and returns the node after it.</summary>
    private TolvernLinkedListNode<ITaskAgent<T>>? EndRunning(TolvernLinkedListNode<ITaskAgent<T>> node)
    {
        T task = node.Value.Task!;
        TolvernLinkedListNode<ITaskAgent<T>>? next = Free(node);
        ReferencePool.Release(task);
        return next;
    }

    /// <returns>The node that followed once the agent had been reset.</returns>
    private TolvernLinkedListNode<ITaskAgent<T>>? Free(TolvernLinkedListNode<ITaskAgent<T>> node)
    {
        m_ResettingAgents.Push(node);
        try
        {
            node.Value.Reset();
        }
        finally
        {
            m_ResettingAgents.Pop();
        }

        TolvernLinkedListNode<ITaskAgent<T>>? next = node.Next;
        if (node == m_NextAgent)
            m_NextAgent = next;

        m_FreeAgents.Push(node.Value);
        m_WorkingAgents.Remove(node);
        return next;
    }

    private IEnumerable<TaskInfo> Describe(Predicate<T> matches)
    {
        // An agent that has removed the task it is starting still points at it.
        ITaskAgent<T>? stale = m_StartingTask is null ? m_StartingAgent?.Value : null;
        foreach (ITaskAgent<T> agent in m_WorkingAgents)
        {
            if (agent != stale && agent.Task is { } task && matches(task))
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
