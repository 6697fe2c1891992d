namespace Norvane.Runtime;

/// <summary>The versions of the framework and of the game.</summary>
/// <remarks>The name clashes with <see cref="System.Version"/>; a using alias settles it.</remarks>
public static class Version
{
    private const string TolvernVersionString = "0.1.0";

    private static IVersionHelper? _versionHelper;

    /// <summary>Knows the game's version.</summary>
    public interface IVersionHelper
    {
        string GameVersion { get; }
    }

    public static string TolvernVersion => TolvernVersionString;

    /// <summary>The helper's answer, or the empty text while there is no helper.</summary>
    public static string GameVersion => _versionHelper is null ? "" : _versionHelper.GameVersion;

    public static void SetVersionHelper(IVersionHelper versionHelper)
    {
        TolvernGuard.NotNull(versionHelper, nameof(versionHelper));
        _versionHelper = versionHelper;
    }
}
