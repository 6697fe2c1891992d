/*
 * Encodes a texture's RGB bytes as PNG in native memory, then writes the result to disk in one
 * call.
 */
using Norvane.Engine;

namespace Norvane.Desktop;

/// <summary>Saves pictures as PNG.</summary>
public static class PngFile
{
    /// <summary>Writes the file, replacing it. The file system's errors reach the caller.</summary>
    public static unsafe void Save(ReadableTexture texture, string path)
    {
        // The native encoder reads both buffers through raw pointers, so they stay pinned until
        // the block ends. C code needs the explicit zero after the extension.
        fixed (byte* rgb = texture.Rgb, fileType = ".png\0"u8)
        {
            var image = new Native.Image
            {
                Data = rgb,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Native.PixelFormat.UncompressedR8G8B8,
            };

            int length;
            void* png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &length);
            if (png is null)
                throw new IOException($"'{texture}' can not be encoded as PNG.");

            // The garbage collector does not know the encoded buffer, so it is freed even when
            // writing throws.
            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, length));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
    }
}
