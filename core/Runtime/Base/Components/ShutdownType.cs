namespace Norvane.Runtime;

/// <summary>What follows a requested shutdown of the framework.</summary>
public enum ShutdownType : byte
{
    None = 0,

    /// <summary>The launch scene is loaded again.</summary>
    Restart = 1,

    /// <summary>The application quits.</summary>
    Quit = 2,
}
