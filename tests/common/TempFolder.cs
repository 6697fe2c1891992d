// The framework's state is static, so no two tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Norvane.Tests;

/// <summary>A folder that is deleted with all its content when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("norvane-").FullName;

    public string this[string relative] => Path.Combine(Root, relative);

    public string Write(string relative, string text) => Write(relative, text.ToUtf8());

    public string Write(string relative, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[relative])!);
        File.WriteAllBytes(this[relative], bytes);
        return this[relative];
    }

    /// <summary>Every file below a sub-folder as "relative/path=content", sorted.</summary>
    public string[] Contents(string relative = "") =>
    [
        .. Directory.GetFiles(this[relative], "*", SearchOption.AllDirectories)
            .Select(file => $"{Path.GetRelativePath(this[relative], file).Replace('\\', '/')}={File.ReadAllText(file)}")
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
