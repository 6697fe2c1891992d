namespace Norvane.Engine;

/// <summary>A colour of four 8-bit channels, laid out in memory as red, green, blue, alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
