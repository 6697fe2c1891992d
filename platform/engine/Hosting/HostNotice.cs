namespace Norvane.Engine;

/// <summary>Something that happened to the application between two frames.</summary>
public enum HostNotice
{
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    LowMemory,
    CloseRequested,
}
