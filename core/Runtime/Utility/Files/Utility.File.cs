namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>File sizes for people to read.</summary>
    public static class File
    {
        private static readonly string[] UnitList = ["B", "KB", "MB", "GB", "TB", "PB"];

        /// <summary>The size in whole units, rounded down. A unit is kept up to 1024: "1024B", then "1KB".</summary>
        public static string GetBytesSize(long size)
        {
            int unit = 0;
            for (; size > 1024 && unit < UnitList.Length - 1; unit++)
                size /= 1024;

            return $"{size}{UnitList[unit]}";
        }
    }
}
