namespace Norvane.Runtime;

/// <summary>The log facade. Safe on any thread. While no helper is installed, a log call does nothing at all.</summary>
public static partial class TolvernLog
{
    private static volatile ILogHelper? _logHelper;

    /// <summary>Receives every log message, on the thread that logs it.</summary>
    public interface ILogHelper
    {
        void Log(TolvernLogLevel level, object? message);
    }

    /// <summary>Replaces the helper; null removes it.</summary>
    public static void SetLogHelper(ILogHelper? logHelper) => _logHelper = logHelper;
}
