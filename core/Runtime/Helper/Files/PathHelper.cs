using System.Text;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>The application's resource folders, and the joining of paths.</summary>
public static class PathHelper
{
    /// <summary>The read-only folder of packaged assets, with forward slashes.</summary>
    public static string AppResPath => NormalizePath(Application.PackagedAssetsFolder);

    /// <inheritdoc cref="AppResPath"/>
    public static string AppResPath4Web => AppResPath;

    /// <summary>The writable folder for downloaded resources. It ends in a slash.</summary>
    public static string AppHotfixResPath => $"{Application.WritableDataFolder}/{Application.ProductName}/";

    /// <summary>Always "Android", the platform that the web service knows the client as.</summary>
    public static string GetPlatformName => "Android";

    /// <summary>Turns back slashes into forward slashes.</summary>
    public static string NormalizePath(string path) => path.Replace('\\', '/');

    /// <summary>Joins one or more parts, putting a slash wherever neither neighbour has one of either kind.</summary>
    /// <remarks>A later part that is absolute does not replace the earlier ones.</remarks>
    public static string Combine(params string[] paths)
    {
        var builder = new StringBuilder(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            if (paths[i - 1] is not [.., '/' or '\\'] && paths[i] is not ['/' or '\\', ..])
                builder.Append('/');

            builder.Append(paths[i]);
        }

        return builder.ToString();
    }
}
