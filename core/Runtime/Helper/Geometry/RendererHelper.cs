using System.Numerics;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Tells whether something is in a camera's view.</summary>
public static class RendererHelper
{
    /// <summary>Whether the renderer's bounding box reaches into the view. It may still be hidden behind something.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera)
    {
        Span<Plane> frustum = stackalloc Plane[Camera.FrustumPlaneCount];
        camera.GetFrustumPlanes(frustum);
        return renderer.WorldBounds.Intersects(frustum);
    }

    /// <inheritdoc cref="IsVisibleFrom(Renderer, Camera)"/>
    public static bool IsVisibleFrom(this MeshRenderer renderer, Camera camera) => IsVisibleFrom((Renderer)renderer, camera);
}
