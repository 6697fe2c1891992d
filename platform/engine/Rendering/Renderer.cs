namespace Norvane.Engine;

/// <summary>A component that cameras can see.</summary>
public abstract class Renderer : EngineComponent
{
    private protected Renderer()
    {
    }

    /// <summary>The look of the surface. Without a live material it is plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>An axis-aligned box in the world around everything that the renderer draws.</summary>
    public abstract Bounds WorldBounds { get; }
}
