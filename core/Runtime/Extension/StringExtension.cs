using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Norvane.Runtime;

/// <summary>Tests, conversions and small parsers for texts. Comparisons are ordinal.</summary>
public static partial class StringExtension
{
    [GeneratedRegex(@"[\u4e00-\u9fa5]")]
    private static partial Regex CnReg { get; }

    [GeneratedRegex("([a-z0-9])([A-Z])")]
    private static partial Regex WordBoundary { get; }

    public static bool EqualsFast(this string? self, string? target) => string.Equals(self, target, StringComparison.Ordinal);

    public static bool EndsWithFast(this string self, string target) => self.EndsWith(target, StringComparison.Ordinal);

    public static bool StartsWithFast(this string self, string target) => self.StartsWith(target, StringComparison.Ordinal);

    /// <inheritdoc cref="ToByteArray"/>
    public static IEnumerable<byte> ToBytes(this string self) => self.ToByteArray();

    /// <summary>The text in the platform's default encoding, which is UTF-8.</summary>
    public static byte[] ToByteArray(this string self) => Encoding.Default.GetBytes(self);

    public static byte[] ToUtf8(this string self) => Encoding.UTF8.GetBytes(self);

    /// <summary>Parses pairs of hexadecimal digits, in either case. White space may stand in for a leading zero.</summary>
    public static byte[] HexToBytes(this string hexString)
    {
        if (hexString.Length % 2 != 0)
            throw new ArgumentException($"The binary key cannot have an odd number of digits: {hexString}");

        byte[] bytes = new byte[hexString.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = byte.Parse(hexString.AsSpan(2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        return bytes;
    }

    /// <summary>True for null, for nothing but white space, and also for the four letters "null".</summary>
    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? self) => self == "null" || string.IsNullOrWhiteSpace(self);

    /// <summary>The opposite of <see cref="IsNullOrWhiteSpace"/>, so false for the four letters "null".</summary>
    public static bool IsNotNullOrWhiteSpace([NotNullWhen(true)] this string? self) => !self.IsNullOrWhiteSpace();

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? self) => string.IsNullOrEmpty(self);

    public static bool IsNotNullOrEmpty([NotNullWhen(true)] this string? self) => !string.IsNullOrEmpty(self);

    /// <summary>Plain composite formatting, without the text helper.</summary>
    public static string Format(this string text, params object?[] args) => string.Format(text, args);

    /// <summary>Removes every space, tab and line break, not only those at the ends.</summary>
    public static string TrimEmpty(this string self) => self.Replace("\n", "").Replace(" ", "").Replace("\t", "").Replace("\r", "");

    /// <summary>Turns "PlayerName" into "player_name", in every culture alike. A run of capitals stays one word.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? ConvertToSnakeCase(this string? input) =>
        input is null ? null : WordBoundary.Replace(input, "$1_$2").ToLowerInvariant();

    /// <summary>Removes the Chinese characters, U+4E00 to U+9FA5.</summary>
    public static string TrimZhCn(this string self) => CnReg.Replace(self, "");

    /// <summary>Parses "1+2+3". A part that is no number counts as 0.</summary>
    public static int[] SplitToIntArray(this string? str, char sep = '+') =>
        str.IsNullOrEmpty() ? [] : Array.ConvertAll(str.Split(sep), part => int.TryParse(part, out int value) ? value : 0);

    /// <summary>Parses "1+2;3+4". A part that is no number counts as 0.</summary>
    public static int[][] SplitTo2IntArray(this string? str, char sep1 = ';', char sep2 = '+') =>
        str.IsNullOrEmpty() ? [] : Array.ConvertAll(str.Split(sep1), part => part.SplitToIntArray(sep2));

    /// <summary>Creates the folder with any missing ancestors. A null or empty path asks for nothing.</summary>
    /// <param name="isFile">True when the path names a file, whose folder is meant.</param>
    public static void CreateAsDirectory(this string? path, bool isFile = false)
    {
        string? folder = isFile ? Path.GetDirectoryName(path) : path;
        if (folder.IsNotNullOrEmpty())
            Directory.CreateDirectory(folder);
    }

    /// <summary>The next line that is not empty, or null. Line endings of any system are understood.</summary>
    /// <param name="position">The index to start at; it is moved past the line and its end.</param>
    public static string? ReadLine(this string rawString, ref int position)
    {
        if (position < 0 || position >= rawString.Length)
            return null;

        ReadOnlySpan<char> rest = rawString.AsSpan(position).TrimStart("\r\n");
        int end = rest.IndexOfAny('\r', '\n');
        ReadOnlySpan<char> line = end < 0 ? rest : rest[..end];
        int terminatorLength = end < 0 ? 0 : rest[end..].StartsWith("\r\n") ? 2 : 1;
        position = rawString.Length - rest.Length + line.Length + terminatorLength;
        return line.IsEmpty ? null : line.ToString();
    }
}
