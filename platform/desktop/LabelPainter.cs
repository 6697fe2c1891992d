using Norvane.Engine;

namespace Norvane.Desktop;

/// <summary>Draws the active text labels over the scene.</summary>
internal sealed class LabelPainter
{
    // The built-in font is this many pixels high; spacing and padding are counted in its pixels.
    private const float FontHeight = 10;

    private readonly List<TextLabel> _labels = [];

    public void Paint(Vector2 screenSize)
    {
        Scenes.CollectComponents(_labels);
        foreach (TextLabel label in _labels)
        {
            if (!string.IsNullOrEmpty(label.Text))
                Paint(label, screenSize);
        }

        _labels.Clear();
    }

    private static void Paint(TextLabel label, Vector2 screenSize)
    {
        Native.Font font = Raylib.GetFontDefault();
        float fontPixel = label.Size / FontHeight;
        Raylib.SetTextLineSpacing((int)(2 * fontPixel));

        Vector2 padding = new Vector2(6, 4) * fontPixel;
        Vector2 panelSize = Raylib.MeasureTextEx(font, label.Text, label.Size, fontPixel) + 2 * padding;
        Vector2 corner = Vector2.Round((screenSize - panelSize) * label.Anchor + label.Offset);
        Raylib.DrawRectangleV(corner, panelSize, label.Background.ToNative());
        Raylib.DrawTextEx(font, label.Text, corner + padding, label.Size, fontPixel, label.Color.ToNative());
    }
}
