namespace Norvane.Engine;

/// <summary>A solid that fills the unit cube around its origin, as far as its form allows.</summary>
public enum MeshShape
{
    Cube,
    Sphere,

    /// <summary>Stands on the y axis.</summary>
    Cylinder,
}
