namespace Norvane.Engine;

/// <summary>Builds rotations for a world in which x is right, y is up and z is forward.</summary>
public static class Rotations
{
    private const float Tiny = 1e-12f;

    /// <summary>A turn about an axis. About the up axis, a positive angle turns forward towards the right.</summary>
    public static Quaternion AboutAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>
    /// The rotation that points the z axis along <paramref name="forward"/> and the y axis as near to
    /// <paramref name="up"/> as it can. A zero direction gives the identity.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < Tiny)
            return Quaternion.Identity;

        Vector3 z = Vector3.Normalize(forward);
        Vector3 x = Vector3.Cross(up, z);
        if (x.LengthSquared() < Tiny)
        {
            // Looking along the hint leaves the roll open, so any perpendicular serves.
            Vector3 side = MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            x = side - z * Vector3.Dot(side, z);
        }

        x = Vector3.Normalize(x);
        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW));
    }
}
