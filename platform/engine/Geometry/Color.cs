namespace Norvane.Engine;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color Black => new(0, 0, 0);

    public static Color White => new(1, 1, 1);

    /// <summary>Makes an opaque colour from a value written as 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).ToColor();

    /// <summary>Rounds each channel to 8 bits, clamping what lies outside 0 to 1.</summary>
    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
