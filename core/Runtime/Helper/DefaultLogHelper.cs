using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Logs through <see cref="EngineLog"/>, with a timestamp in front.</summary>
public class DefaultLogHelper : TolvernLog.ILogHelper
{
    /// <exception cref="TolvernException">The level is none of the five; the message is the line itself.</exception>
    public void Log(TolvernLogLevel level, object? message)
    {
        string line = $"[Corvel]:[{Clock.Now:HH:mm:ss.fff}]:{message}";
        switch (level)
        {
            case TolvernLogLevel.Debug or TolvernLogLevel.Info:
                EngineLog.Info(line);
                break;
            case TolvernLogLevel.Warning:
                EngineLog.Warning(line);
                break;
            case TolvernLogLevel.Error or TolvernLogLevel.Fatal:
                EngineLog.Error(line);
                break;
            default:
                throw new TolvernException(line);
        }
    }
}
