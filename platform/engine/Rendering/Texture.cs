namespace Norvane.Engine;

/// <summary>A picture of a fixed size. Pixel (0, 0) is its top left corner.</summary>
public abstract class Texture : EngineObject
{
    private protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, Array.MaxLength / sizeof(uint) / width);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}
