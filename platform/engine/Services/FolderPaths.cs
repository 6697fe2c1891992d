namespace Norvane.Engine;

/// <summary>Tells whether a path stays within a folder, for code that must not be led out of one.</summary>
public static class FolderPaths
{
    /// <summary>Whether <paramref name="path"/> is <paramref name="folder"/> itself or lies below it.</summary>
    /// <remarks>Goes by the full paths, with the platform's rule for letter case. Links are not followed.</remarks>
    public static bool Contains(string folder, string path)
    {
        string relative = Path.GetRelativePath(folder, path);
        return relative != ".."
            && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Path.IsPathRooted(relative);
    }
}
