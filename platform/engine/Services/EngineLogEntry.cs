namespace Norvane.Engine;

/// <summary>One record of the <see cref="EngineLog"/>.</summary>
/// <param name="Exception">The exception that the entry reports, if it was made from one.</param>
public readonly record struct EngineLogEntry(EngineLogLevel Level, string Message, Exception? Exception = null);
