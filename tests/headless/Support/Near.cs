/*
 * Compares vectors by distance, which must stay under 0.0001, and a rotation by where it turns the
 * unit Z axis, so roll about that axis goes unnoticed.
 */
using System.Numerics;

namespace Norvane.Tests;

/// <summary>Comparisons that forgive rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");

    public static void Faces(Vector3 expected, Quaternion rotation) => Equal(expected, Vector3.Transform(Vector3.UnitZ, rotation));
}
