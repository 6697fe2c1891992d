namespace Norvane.Engine;

/// <summary>Text that is drawn over the scene, on a panel that fits it. Cameras do not see it.</summary>
public sealed class TextLabel : EngineComponent
{
    /// <summary>One or more lines. An empty text hides the label.</summary>
    public string Text { get; set; } = "";

    /// <summary>Where the panel sits: (0, 0) is the screen's top left corner and (1, 1) its bottom right.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>A shift from the anchored place, in pixels to the right and down.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The height of a line, in pixels. Multiples of 10 are the sharpest.</summary>
    public int Size { get; set; } = 20;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of the panel; transparent by default.</summary>
    public Color Background { get; set; }
}
