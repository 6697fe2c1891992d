namespace Norvane.Engine;

/// <summary>The kind of system that the application runs on.</summary>
public enum PlatformKind
{
    Windows,
    Linux,
    MacOS,
    Android,
    IOS,
    WebGL,
}
