using System.Numerics;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Conversions of points in space.</summary>
public static class Vector3Extension
{
    /// <summary>The point of the ground plane below it, as (x, z).</summary>
    public static Vector2 ToVector2(this Vector3 vector3) => new(vector3.X, vector3.Z);

    public static Vector3 ToVector3(this IntVector3 vector3) => new(vector3.X, vector3.Y, vector3.Z);
}
