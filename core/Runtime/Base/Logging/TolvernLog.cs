namespace Norvane.Runtime;

/// <summary>The log facade. Safe on any thread. Without a helper, messages are dropped.</summary>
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
