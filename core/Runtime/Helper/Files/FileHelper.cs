using System.Diagnostics.CodeAnalysis;
using System.Text;
using Norvane.Engine;
using Norvane.ReadAssets.Runtime;

namespace Norvane.Runtime;

/// <summary>File and folder operations. The file system's errors reach the caller unchanged.</summary>
/// <remarks>
/// On Android the packaged assets are no ordinary folder, and only <see cref="IsExists"/> and <see cref="ReadAllBytes"/>
/// can reach them. Texts are UTF-8 unless an encoding is given, and are written with a byte-order mark.
/// </remarks>
public static class FileHelper
{
    /// <summary>Whether the file exists, on disk or in the package.</summary>
    public static bool IsExists(string path) =>
        IsAndroidReadOnlyPath(path, out string? readPath) ? DravikReadAssets.IsFileExists(readPath) : File.Exists(path);

    /// <summary>The content of a file on disk or in the package.</summary>
    public static byte[] ReadAllBytes(string path) =>
        IsAndroidReadOnlyPath(path, out string? readPath) ? DravikReadAssets.Read(readPath) : File.ReadAllBytes(path);

    /// <summary>Appends the files of a whole tree, each folder's own ahead of its sub-folders'. A missing folder adds nothing.</summary>
    public static void GetAllFiles(List<string> files, string dir)
    {
        if (!Directory.Exists(dir))
            return;

        files.AddRange(Directory.GetFiles(dir));
        foreach (string subfolder in Directory.GetDirectories(dir))
            GetAllFiles(files, subfolder);
    }

    /// <summary>Deletes everything in the folder, if it exists, and keeps the folder.</summary>
    public static void CleanDirectory(string dir)
    {
        if (!Directory.Exists(dir))
            return;

        foreach (string subfolder in Directory.GetDirectories(dir))
            Directory.Delete(subfolder, recursive: true);

        foreach (string file in Directory.GetFiles(dir))
            File.Delete(file);
    }

    /// <summary>Copies a folder's content into another, replacing files. A missing source does nothing.</summary>
    /// <exception cref="Exception">The target is the source or lies inside it.</exception>
    public static void CopyDirectory(string srcDir, string targetDir)
    {
        if (FolderPaths.Contains(srcDir, targetDir))
            throw new Exception("父目录不能拷贝到子目录！");
        if (!Directory.Exists(srcDir))
            return;

        Directory.CreateDirectory(targetDir);
        foreach (string file in Directory.GetFiles(srcDir))
            File.Copy(file, Path.Combine(targetDir, Path.GetFileName(file)), overwrite: true);

        foreach (string subfolder in Directory.GetDirectories(srcDir))
            CopyDirectory(subfolder, Path.Combine(targetDir, Path.GetFileName(subfolder)));
    }

    /// <summary>Copies a file. A missing source does nothing.</summary>
    public static void Copy(string sourceFileName, string destFileName, bool overwrite = false)
    {
        if (File.Exists(sourceFileName))
            File.Copy(sourceFileName, destFileName, overwrite);
    }

    /// <summary>Moves a file, replacing the target. A missing source, or a move onto itself, does nothing.</summary>
    public static void Move(string sourceFileName, string destFileName)
    {
        if (!File.Exists(sourceFileName) || Path.GetRelativePath(sourceFileName, destFileName) == ".")
            return;

        // If a link makes the two paths one file, the copy fails before anything is lost, which a rename would not.
        File.Copy(sourceFileName, destFileName, overwrite: true);
        File.Delete(sourceFileName);
    }

    public static void Delete(string path) => File.Delete(path);

    public static string ReadAllText(string path) => ReadAllText(path, Encoding.UTF8);

    public static string ReadAllText(string path, Encoding encoding) => File.ReadAllText(path, encoding);

    public static string[] ReadAllLines(string path) => ReadAllLines(path, Encoding.UTF8);

    public static string[] ReadAllLines(string path, Encoding encoding) => File.ReadAllLines(path, encoding);

    /// <summary>Despite its name, this overwrites the file with <paramref name="buffer"/> and reads nothing.</summary>
    [Obsolete("This overload overwrites the file. Use WriteAllBytes instead.")]
    public static void ReadAllLines(string path, byte[] buffer) => WriteAllBytes(path, buffer);

    public static void WriteAllLines(string path, IEnumerable<string> lines) => WriteAllLines(path, lines, Encoding.UTF8);

    public static void WriteAllLines(string path, IEnumerable<string> lines, Encoding encoding) =>
        File.WriteAllLines(path, lines, encoding);

    public static void WriteAllText(string path, string? content) => WriteAllText(path, content, Encoding.UTF8);

    public static void WriteAllText(string path, string? content, Encoding encoding) => File.WriteAllText(path, content, encoding);

    public static void WriteAllBytes(string path, byte[] buffer) => File.WriteAllBytes(path, buffer);

    private static bool IsAndroidReadOnlyPath(string? path, [NotNullWhen(true)] out string? readPath)
    {
        readPath = null;
        if (Application.Platform != PlatformKind.Android || path is null)
            return false;

        string package = PathHelper.AppResPath.TrimEnd('/');
        if ($"{PathHelper.NormalizePath(path)}/".StartsWithFast($"{package}/"))
            readPath = path[package.Length..];

        return readPath is not null;
    }
}
