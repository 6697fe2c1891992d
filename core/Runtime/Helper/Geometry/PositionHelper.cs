using System.Numerics;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Geometry on the ground plane, in which x is right and z is forward. Angles are in degrees.</summary>
public static class PositionHelper
{
    private const float Tolerance = 1e-5f;
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>The ground point (x, 0, y).</summary>
    public static Vector3 RayCastV2ToV3(Vector2 pos) => pos.ToVector3();

    /// <summary>The ground point (x, 0, y).</summary>
    public static Vector3 RayCastXYToV3(float x, float y) => new(x, 0, y);

    /// <summary>The point dropped onto the ground.</summary>
    public static Vector3 RayCastV3ToV3(Vector3 pos) => pos with { Y = 0 };

    /// <summary>The point's (x, z).</summary>
    public static Vector2 IgnoreYAxis(Vector3 vector3) => vector3.ToVector2();

    /// <inheritdoc cref="GetAngleToQuaternion"/>
    public static Quaternion AngleToQuaternion(int angle) => GetAngleToQuaternion(angle);

    /// <summary>The rotation that faces a heading, counted anticlockwise from +x as seen from above: 90 faces +z.</summary>
    public static Quaternion GetAngleToQuaternion(float angle) =>
        Rotations.AboutAxis(Vector3.UnitY, -angle) * Rotations.AboutAxis(Vector3.UnitY, 90);

    /// <summary>The rotation that looks from <paramref name="source"/> at the point <paramref name="dire"/>.</summary>
    /// <returns>For equal points, a quaternion of four zeros, which is no rotation at all and not the identity.</returns>
    public static Quaternion GetVector3ToQuaternion(Vector3 source, Vector3 dire) =>
        Vector3.DistanceSquared(source, dire) < Tolerance * Tolerance ? Quaternion.Zero : LookAlong(dire - source);

    /// <summary>The distance with heights ignored.</summary>
    public static float Distance2D(Vector3 v1, Vector3 v2) => PythagoreanTheorem(v1.X - v2.X, v1.Z - v2.Z);

    /// <summary>The angle between two directions, clockwise as seen from above. Equal directions give 360, not 0.</summary>
    public static float Vector3ToAngle360(Vector3 from, Vector3 to)
    {
        float magnitudes = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        float angle = magnitudes < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / magnitudes, -1, 1)) * RadiansToDegrees;
        return Rightwards(from, to) > 0 ? angle : 360 - angle;
    }

    /// <summary>The ground distance from a point to the endless line through two others. Not finite if those coincide.</summary>
    public static float DistanceOfPointToVector(Vector3 startPoint, Vector3 endPoint, Vector3 point) =>
        MathF.Abs(Rightwards(endPoint - startPoint, point - startPoint)) / Distance2D(startPoint, endPoint);

    /// <summary>Whether the ray's whole line passes through a sphere, so one behind the origin counts too.</summary>
    /// <param name="redis">The sphere's radius.</param>
    /// <param name="dist">The distance to the nearer crossing; negative from inside the sphere, and 0 for a miss.</param>
    public static bool RayCastSphere(Ray ray, Vector3 center, float redis, out float dist)
    {
        Vector3 toCenter = center - ray.Origin;
        float gap = Vector3.Cross(toCenter, ray.Direction).Length() / ray.Direction.Length();
        bool hits = gap < redis;

        // With the centre straight to one side, rounding can leave the first difference just below zero.
        dist = hits ? MathF.Sqrt(MathF.Max(toCenter.LengthSquared() - gap * gap, 0)) - MathF.Sqrt(redis * redis - gap * gap) : 0;
        return hits;
    }

    /// <summary>The length of (x, y).</summary>
    public static float PythagoreanTheorem(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Whether a point lies strictly left, as seen from above, of a direction laid from an origin.</summary>
    /// <returns>False on the line itself, and for a zero direction.</returns>
    public static bool PointOnLeftSideOfVector(Vector3 vector3, Vector3 originPoint, Vector3 point) =>
        Rightwards(vector3, point - originPoint) < 0;

    internal static Quaternion LookAlong(Vector3 direction)
    {
        float length = direction.Length();
        return Rotations.Look(length > Tolerance ? direction / length : Vector3.Zero, Vector3.UnitY);
    }

    /// <summary>How far the offset points to the right of the direction, times the direction's ground length.</summary>
    private static float Rightwards(Vector3 direction, Vector3 offset) => direction.Z * offset.X - direction.X * offset.Z;
}
