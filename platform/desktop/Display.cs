/*
 * Checks on Linux that the window libraries load and that an X display answers, and turns a
 * failure into an exception with a readable reason. Other systems pass unchecked.
 */
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>Looks for a display ahead of the graphics library, which crashes the process when there is none.</summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";

    public static void Require()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // X11 has to load before XOpenDisplay is called, since that import binds to the same
        // library.
        foreach (string library in (string[])[X11, "libGL.so.1"])
        {
            if (!NativeLibrary.TryLoad(library, out _))
                throw new DisplayUnavailableException($"the system library {library} is missing.");
        }

        // A null name makes X11 use the DISPLAY variable. The connection is only a probe and is
        // closed again below.
        nint connection = XOpenDisplay(0);
        if (connection == 0)
        {
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            throw new DisplayUnavailableException(
                string.IsNullOrEmpty(name) ? "there is no display (DISPLAY is not set)." : $"the display '{name}' does not answer.");
        }

        _ = XCloseDisplay(connection);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint connection);
}
