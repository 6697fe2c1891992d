using Norvane.Desktop;
using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>Saves pictures and says how that went.</summary>
internal static class Pictures
{
    // This goes to the engine's log, because the last frame may be saved after the framework has shut down.
    public static bool TrySave(ReadableTexture picture, string path, bool createFolder = false)
    {
        try
        {
            if (createFolder)
                path.CreateAsDirectory(isFile: true);

            PngFile.Save(picture, path);
            EngineLog.Info($"Saved {Path.GetFullPath(path)}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Can not save '{path}': {error.Message}");
            return false;
        }
    }
}
