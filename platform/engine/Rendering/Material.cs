namespace Norvane.Engine;

/// <summary>The look of a surface. Renderers may share one.</summary>
public sealed class Material(Color color) : EngineObject
{
    /// <summary>The colour in full light. With an alpha below 1, what was drawn earlier shows through.</summary>
    public Color Color { get; set; } = color;

    /// <summary>Whether the surface darkens where it turns away from the light.</summary>
    public bool IsShaded { get; set; } = true;
}
