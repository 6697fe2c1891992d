using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Platform flags, quitting and opening URLs.</summary>
public static class ApplicationHelper
{
    /// <summary>Always false: it describes the Android build, not the host.</summary>
    public static bool IsEditor => false;

    /// <summary>Always true: it describes the Android build, not the host.</summary>
    public static bool IsAndroid => true;

    /// <summary>Always false: it describes the Android build, not the host.</summary>
    public static bool IsIOS => false;

    public static bool IsWebGL => Application.Platform == PlatformKind.WebGL;

    public static bool IsWindows => Application.Platform == PlatformKind.Windows;

    public static bool IsLinux => Application.Platform == PlatformKind.Linux;

    public static bool IsMacOsx => Application.Platform == PlatformKind.MacOS;

    /// <inheritdoc cref="Application.Quit"/>
    public static void Quit() => Application.Quit();

    /// <inheritdoc cref="Application.OpenUrl"/>
    public static void OpenURL(string url) => Application.OpenUrl(url);
}
