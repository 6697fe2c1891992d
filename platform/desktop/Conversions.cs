using Norvane.Engine;

namespace Norvane.Desktop;

/// <summary>Translates engine values for the graphics library, whose z axis points the other way.</summary>
internal static class Conversions
{
    private static readonly Matrix4x4 s_MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToNative(this Vector3 vector) => vector with { Z = -vector.Z };

    /// <summary>Mirrors the shape as well as its placement, which keeps its faces outward, and swaps rows for columns.</summary>
    public static Matrix4x4 ToNative(this Matrix4x4 placement) => Matrix4x4.Transpose(s_MirrorZ * placement * s_MirrorZ);

    public static Native.Color ToNative(this Color color)
    {
        Color32 bytes = color.ToColor32();
        return new Native.Color(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    /// <summary>Copies an RGBA image into a target of the same size, and frees the image.</summary>
    public static unsafe void MovePixels(Native.Image image, RenderTarget target)
    {
        new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).CopyTo(target.Pixels);
        Raylib.UnloadImage(image);
    }
}
