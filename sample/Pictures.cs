/*
 * Writes a picture as PNG and turns I/O errors and denied access into a logged error and a false
 * result, so callers need no handler for those. Other exceptions pass through to the caller.
 */
using Norvane.Desktop;
using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>Saves pictures and says how that went.</summary>
internal static class Pictures
{
    public static bool TrySave(ReadableTexture picture, string path, bool createFolder = false)
    {
        try
        {
            if (createFolder)
                path.CreateAsDirectory(isFile: true);

            PngFile.Save(picture, path);
            Log.Info("Saved {0}", Path.GetFullPath(path));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can not save '{0}': {1}", path, error.Message);
            return false;
        }
    }
}
