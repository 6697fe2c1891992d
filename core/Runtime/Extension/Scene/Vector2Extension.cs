using System.Numerics;

namespace Norvane.Runtime;

/// <summary>Lifts a point of the ground plane, given as (x, z), into space.</summary>
public static class Vector2Extension
{
    public static Vector3 ToVector3(this Vector2 vector2) => vector2.ToVector3(0);

    /// <param name="y">The height above the ground.</param>
    public static Vector3 ToVector3(this Vector2 vector2, float y) => new(vector2.X, y, vector2.Y);
}
