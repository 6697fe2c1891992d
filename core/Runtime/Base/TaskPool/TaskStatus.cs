namespace Norvane.Runtime;

/// <summary>Where a task stands in its pool.</summary>
/// <remarks>The name clashes with <see cref="System.Threading.Tasks.TaskStatus"/>; a using alias settles it.</remarks>
public enum TaskStatus : byte
{
    /// <summary>Waiting for an agent.</summary>
    Todo = 0,

    Doing = 1,

    /// <summary>Finished, and to be released in the pool's next update.</summary>
    Done = 2,
}
