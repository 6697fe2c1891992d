using System.Reflection;
using System.Text.RegularExpressions;

namespace Norvane.Engine;

/// <summary>The application's settings and what the host knows about the machine. Main thread only.</summary>
/// <remarks>While no frame loop runs, the queries are answered as by a new <see cref="HeadlessHost"/>.</remarks>
public static partial class Application
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves the matter to the system.</summary>
    public const int SystemSleepSetting = -2;

    private const int DefaultFrameRate = 60;

    private static HeadlessHost? s_IdleHost;

    /// <summary>Raised at the start of a frame when the system is short of memory.</summary>
    /// <remarks>Subscriptions last until the frame loop is disposed.</remarks>
    public static event Action? LowMemory;

    /// <summary>The name of the product; by default the entry assembly's.</summary>
    public static string ProductName { get; set; } =
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Game";

    /// <summary>The version of the installed application; by default the entry assembly's.</summary>
    public static string Version { get; set; } = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Frames per second; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Whether frames go on while the application is paused or out of focus. Notices arrive either way.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>When a device's screen may go to sleep. A desktop's power settings are left alone.</summary>
    public static int SleepTimeout { get; set; } = SystemSleepSetting;

    /// <inheritdoc cref="IHost.ScreenWidth"/>
    public static int ScreenWidth => Host.ScreenWidth;

    /// <inheritdoc cref="IHost.ScreenHeight"/>
    public static int ScreenHeight => Host.ScreenHeight;

    /// <inheritdoc cref="IHost.ScreenDpi"/>
    public static float ScreenDpi => Host.ScreenDpi;

    public static PlatformKind Platform => Host.Platform;

    public static Reachability Reachability => Host.Reachability;

    /// <inheritdoc cref="IHost.IsEditor"/>
    public static bool IsEditor => Host.IsEditor;

    /// <inheritdoc cref="IHost.IsPlaying"/>
    public static bool IsPlaying => Host.IsPlaying;

    public static bool IsDevelopmentBuild => Host.IsDevelopmentBuild;

    /// <inheritdoc cref="IHost.PackagedAssetsFolder"/>
    public static string PackagedAssetsFolder => Host.PackagedAssetsFolder;

    /// <inheritdoc cref="IHost.WritableDataFolder"/>
    public static string WritableDataFolder => Host.WritableDataFolder;

    internal static IHost Host => FrameLoop.Current?.Host ?? (s_IdleHost ??= new HeadlessHost());

    // Two characters at least, since a single letter is a drive.
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9+.-]+:")]
    private static partial Regex LeadingScheme { get; }

    /// <summary>Makes <see cref="FrameLoop.Run"/> return after the current frame.</summary>
    public static void Quit() => FrameLoop.Current?.IsQuitRequested = true;

    /// <inheritdoc cref="IHost.OpenUrl"/>
    /// <exception cref="ArgumentException">The text is a path, an option or anything else without a scheme.</exception>
    public static void OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!LeadingScheme.IsMatch(url))
            throw new ArgumentException($"'{url}' is not an absolute URL.", nameof(url));

        Host.OpenUrl(url);
    }

    internal static void RaiseLowMemory()
    {
        foreach (Action handler in Delegate.EnumerateInvocationList(LowMemory))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                EngineLog.Error(exception);
            }
        }
    }

    internal static void Reset()
    {
        LowMemory = null;
        TargetFrameRate = DefaultFrameRate;
        RunInBackground = true;
        SleepTimeout = SystemSleepSetting;
    }
}
