namespace Norvane.Engine;

/// <summary>A 24-bit RGB picture whose pixels the game can read.</summary>
public sealed class ReadableTexture : Texture
{
    private const int BytesPerPixel = 3;

    private readonly byte[] _rgb;

    public ReadableTexture(int width, int height)
        : base(width, height) => _rgb = new byte[width * height * BytesPerPixel];

    /// <summary>Red, green and blue of every pixel, row by row from the top.</summary>
    public ReadOnlySpan<byte> Rgb => _rgb;

    public Color32 GetPixel(int x, int y)
    {
        if (!new IntRect(0, 0, Width, Height).Contains(x, y))
            throw new ArgumentOutOfRangeException(null, $"({x}, {y}) lies outside the {Width} x {Height} texture.");

        int at = IndexOf(x, y);
        return new Color32(_rgb[at], _rgb[at + 1], _rgb[at + 2]);
    }

    /// <summary>Copies a rectangle of <see cref="RenderTarget.Active"/> to (<paramref name="x"/>, <paramref name="y"/>).</summary>
    /// <remarks>Fractions of a pixel are dropped.</remarks>
    public void ReadPixels(Rect source, int x, int y)
    {
        RenderTarget target = RenderTarget.Active ?? throw new InvalidOperationException("No render target is active.");
        var area = new IntRect((int)source.X, (int)source.Y, (int)source.Width, (int)source.Height);
        if (!Fits(area, target) || !Fits(area with { X = x, Y = y }, this))
            throw new ArgumentOutOfRangeException(nameof(source), "The rectangle does not fit both pictures.");

        for (int row = 0; row < area.Height; row++)
        {
            int at = IndexOf(x, y + row);
            foreach (Color32 pixel in target.Pixels.Slice((area.Y + row) * target.Width + area.X, area.Width))
            {
                (_rgb[at], _rgb[at + 1], _rgb[at + 2]) = (pixel.R, pixel.G, pixel.B);
                at += BytesPerPixel;
            }
        }
    }

    private int IndexOf(int x, int y) => (y * Width + x) * BytesPerPixel;

    private static bool Fits(IntRect area, Texture texture) =>
        area is { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 }
        && area.Width <= texture.Width - area.X
        && area.Height <= texture.Height - area.Y;
}
