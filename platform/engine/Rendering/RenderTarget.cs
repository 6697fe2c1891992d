using System.Buffers;

namespace Norvane.Engine;

/// <summary>An off-screen surface for a camera to draw into.</summary>
public sealed class RenderTarget : Texture
{
    private readonly Color32[] _pixels;

    private RenderTarget(int width, int height, bool hasDepthBuffer)
        : base(width, height)
    {
        HasDepthBuffer = hasDepthBuffer;
        _pixels = ArrayPool<Color32>.Shared.Rent(width * height);
        Pixels.Clear();
    }

    /// <summary>The target that <see cref="ReadableTexture.ReadPixels"/> reads from.</summary>
    public static RenderTarget? Active { get; set; }

    /// <summary>Without a depth buffer, whatever is drawn last covers the rest, however far away it is.</summary>
    public bool HasDepthBuffer { get; }

    /// <summary>The pixels, row by row from the top. Valid until the target is released.</summary>
    public Span<Color32> Pixels
    {
        get
        {
            RequireAlive();
            return _pixels.AsSpan(0, Width * Height);
        }
    }

    /// <summary>Borrows a cleared target. Give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTarget TakeTemporary(int width, int height, bool hasDepthBuffer) =>
        new(width, height, hasDepthBuffer);

    public void ReleaseTemporary() => DestroyNow();

    internal override void Expire()
    {
        base.Expire();
        ArrayPool<Color32>.Shared.Return(_pixels);
    }
}
