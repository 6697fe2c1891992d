namespace Norvane.Runtime;

/// <summary>How serious a log message is. No level changes the course of the program, not even the fatal one.</summary>
public enum TolvernLogLevel : byte
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Fatal = 4,
}
