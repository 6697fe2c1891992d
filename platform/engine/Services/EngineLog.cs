namespace Norvane.Engine;

/// <summary>The engine's log: information goes to standard output, the rest to standard error. Safe on any thread.</summary>
public static class EngineLog
{
    /// <summary>Raised for every entry, on the thread that wrote it. A handler must not throw.</summary>
    public static event Action<EngineLogEntry>? Written;

    public static bool WritesToConsole { get; set; } = true;

    public static void Info(string message) => Write(new EngineLogEntry(EngineLogLevel.Info, message));

    public static void Warning(string message) => Write(new EngineLogEntry(EngineLogLevel.Warning, message));

    public static void Error(string message) => Write(new EngineLogEntry(EngineLogLevel.Error, message));

    /// <summary>Logs an exception with its stack.</summary>
    public static void Error(Exception exception) =>
        Write(new EngineLogEntry(EngineLogLevel.Error, exception.ToString(), exception));

    private static void Write(EngineLogEntry entry)
    {
        if (WritesToConsole)
            (entry.Level == EngineLogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.Message);

        Written?.Invoke(entry);
    }
}
