using System.Numerics;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Changes single coordinates of a transform, turns it and searches below it.</summary>
public static partial class TransformExtension
{
    /// <summary>Turns upright towards a spot; the vector's y is the world's z. The spot right below changes nothing.</summary>
    public static void LookAt2D(this Transform transform, Vector2 lookAtPoint2D)
    {
        Vector3 direction = (lookAtPoint2D - transform.Position.ToVector2()).ToVector3();
        if (direction.Length() > 0)
            transform.Rotation = PositionHelper.LookAlong(direction);
    }

    /// <summary>The first descendant with that name, or at that path below some descendant; null if there is none.</summary>
    /// <remarks>The search goes depth first, but at each level the children come before their own descendants.</remarks>
    public static Transform? FindChildName(this Transform transform, string name)
    {
        Transform? found = transform.Find(name);
        for (int i = 0; found is null && i < transform.Children.Count; i++)
        {
            // The path lookup misses a child whose own name holds a slash.
            Transform child = transform.Children[i];
            found = child.Name.EqualsFast(name) ? child : child.FindChildName(name);
        }

        return found;
    }
}
