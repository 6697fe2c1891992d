using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Normalises paths and prunes folders that hold no files.</summary>
    public static class Path
    {
        /// <summary>Turns back slashes into forward slashes.</summary>
        [return: NotNullIfNotNull(nameof(path))]
        public static string? GetRegularPath(string? path) => path is null ? null : PathHelper.NormalizePath(path);

        /// <summary>The path as a "file:///" address, unless it already has a scheme. Nothing is escaped.</summary>
        [return: NotNullIfNotNull(nameof(path))]
        public static string? GetRemotePath(string? path)
        {
            string? regular = GetRegularPath(path);
            return regular is null || regular.Contains("://") ? regular : $"file:///{regular}".Replace("file:////", "file:///");
        }

        /// <summary>Deletes every folder of a tree that holds no file at any depth. Failures are swallowed.</summary>
        /// <returns>Whether the top folder itself was deleted.</returns>
        public static bool RemoveEmptyDirectory(string directoryName)
        {
            Require.That(directoryName.IsNotNullOrEmpty(), "Directory name is invalid.");
            try
            {
                int survivors = Directory.GetDirectories(directoryName).Count(subfolder => !RemoveEmptyDirectory(subfolder));
                if (survivors > 0 || Directory.EnumerateFiles(directoryName).Any())
                    return false;

                Directory.Delete(directoryName);
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }
}
