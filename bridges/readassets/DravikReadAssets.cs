using Norvane.Engine;

namespace Norvane.ReadAssets.Runtime;

/// <summary>Reads files inside the application package, by their path within the packaged-assets folder.</summary>
public static class DravikReadAssets
{
    internal const string JavaClassName = "com.tessmora.readassets.MainActivity";

    private static JavaClassHandle? _javaClass;

    /// <exception cref="IOException">There is no such file.</exception>
    /// <exception cref="UnauthorizedAccessException">The path leads out of the package.</exception>
    public static byte[] Read(string path) => Guard().CallStatic<byte[]>("readFile", path)!;

    /// <summary>Whether the package holds the file. A path that leads out of the package gives false.</summary>
    public static bool IsFileExists(string path) => Guard().CallStatic<bool>("isFileExists", path);

    private static JavaClassHandle Guard() => _javaClass ??= new JavaClassHandle(JavaClassName);
}
