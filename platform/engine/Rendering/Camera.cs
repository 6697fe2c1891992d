namespace Norvane.Engine;

/// <summary>A perspective view along the forward axis of its object.</summary>
public sealed class Camera : EngineComponent
{
    public const int FrustumPlaneCount = 6;

    private static readonly List<Renderer> s_Candidates = [];

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The distance from which things are seen.</summary>
    public float NearDistance { get; set; } = 0.1f;

    /// <summary>The distance up to which things are seen.</summary>
    public float FarDistance { get; set; } = 1000;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Bit n is set when the camera sees the objects of layer n.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Where <see cref="Render"/> draws. While it is null, the camera can show on the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The width of the picture divided by its height.</summary>
    public float Aspect =>
        (float)(Target?.Width ?? Application.ScreenWidth) / (Target?.Height ?? Application.ScreenHeight);

    /// <summary>Draws what the camera sees now into <see cref="Target"/>.</summary>
    public void Render()
    {
        RequireAlive();
        if (Target is not { IsAlive: true })
            throw new InvalidOperationException($"'{this}' has no render target.");

        Application.Host.Render(this, Target);
    }

    /// <summary>Writes the left, right, bottom, top, near and far planes of the view. Their normals point inwards.</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(planes.Length, FrustumPlaneCount, nameof(planes));
        (Vector3 eye, Vector3 right, Vector3 up, Vector3 forward) =
            (Transform.Position, Transform.Right, Transform.Up, Transform.Forward);
        float halfHeight = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        float halfWidth = halfHeight * Aspect;

        planes[0] = PlaneThrough(eye, forward * halfWidth + right);
        planes[1] = PlaneThrough(eye, forward * halfWidth - right);
        planes[2] = PlaneThrough(eye, forward * halfHeight + up);
        planes[3] = PlaneThrough(eye, forward * halfHeight - up);
        planes[4] = PlaneThrough(eye + forward * NearDistance, forward);
        planes[5] = PlaneThrough(eye + forward * FarDistance, -forward);
    }

    /// <summary>Appends the active renderers in the camera's view and layers, in drawing order.</summary>
    public void CollectVisible(List<Renderer> results)
    {
        Span<Plane> frustum = stackalloc Plane[FrustumPlaneCount];
        GetFrustumPlanes(frustum);
        Scenes.CollectComponents(s_Candidates);
        for (int rank = -1; rank < SortingGroup.LayerOrder.Count; rank++)
        {
            foreach (Renderer renderer in s_Candidates)
            {
                if ((LayerMask & (1 << renderer.SceneObject.Layer)) != 0
                    && SortingGroup.RankOf(renderer.Transform) == rank
                    && renderer.WorldBounds.Intersects(frustum))
                {
                    results.Add(renderer);
                }
            }
        }

        s_Candidates.Clear();
    }

    private static Plane PlaneThrough(Vector3 point, Vector3 normal) =>
        Plane.Normalize(new Plane(normal, -Vector3.Dot(normal, point)));
}
