namespace Norvane.Engine;

/// <summary>Draws a solid, placed and sized by the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshShape Shape { get; set; }

    public override Bounds WorldBounds
    {
        get
        {
            Matrix4x4 placement = Transform.LocalToWorld;
            Vector4 size = Vector4.Abs(placement.X) + Vector4.Abs(placement.Y) + Vector4.Abs(placement.Z);
            return new Bounds(placement.Translation, size.AsVector3() / 2);
        }
    }
}
