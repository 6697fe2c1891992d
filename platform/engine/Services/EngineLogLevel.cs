namespace Norvane.Engine;

/// <summary>How serious an entry of the <see cref="EngineLog"/> is.</summary>
public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
}
