using System.Diagnostics;
using System.Reflection;

namespace Norvane.Engine;

/// <summary>The answers that a host gives on a desktop machine unless it is told otherwise.</summary>
public static class HostDefaults
{
    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    /// <summary>Whether the application was compiled without optimisation.</summary>
    public static bool IsDevelopmentBuild =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;

    /// <summary>The folder "Packaged" beside the application.</summary>
    public static string PackagedAssetsFolder => Path.Combine(AppContext.BaseDirectory, "Packaged");

    /// <summary>A folder named after the product among the user's local application data.</summary>
    public static string WritableDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.ProductName);
}
