namespace Norvane.Runtime;

/// <summary>An agent's answer to the start of a task.</summary>
public enum StartTaskStatus : byte
{
    /// <summary>The task was finished on the spot.</summary>
    Done = 0,

    /// <summary>The agent keeps the task and works on.</summary>
    CanResume = 1,

    /// <summary>The task can not start yet and keeps its place in the queue.</summary>
    HasToWait = 2,

    /// <summary>The start failed and the task is dropped.</summary>
    UnknownError = 3,
}
