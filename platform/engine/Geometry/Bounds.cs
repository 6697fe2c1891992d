namespace Norvane.Engine;

/// <summary>An axis-aligned box.</summary>
/// <param name="Extents">Half the box's size along each axis.</param>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>Whether the box lies inside or crosses the volume that the planes' normals point into.</summary>
    public bool Intersects(ReadOnlySpan<Plane> planes)
    {
        foreach (Plane plane in planes)
        {
            float reach = Vector3.Dot(Extents, Vector3.Abs(plane.Normal));
            if (Plane.DotCoordinate(plane, Center) + reach < 0)
                return false;
        }

        return true;
    }
}
