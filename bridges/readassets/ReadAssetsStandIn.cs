using Norvane.Engine;
using Norvane.ReadAssets.Runtime;

[assembly: JavaStandIn(DravikReadAssets.JavaClassName, typeof(ReadAssetsStandIn))]

namespace Norvane.ReadAssets.Runtime;

/// <summary>Answers for the Java class from the packaged-assets folder. The methods are named as in Java.</summary>
internal static class ReadAssetsStandIn
{
    public static byte[] readFile(string path) => File.ReadAllBytes(
        Resolve(path) ?? throw new UnauthorizedAccessException($"'{path}' leads out of the packaged assets."));

    public static bool isFileExists(string path) => File.Exists(Resolve(path));

    private static string? Resolve(string path)
    {
        string folder = Application.PackagedAssetsFolder;
        string resolved = Path.GetFullPath(Path.Join(folder, path.Replace('\\', '/')));
        return FolderPaths.Contains(folder, resolved) ? resolved : null;
    }
}
