/*
 * Holds the colours for text and panels and the materials for solid shapes, each created once and
 * shared by its users. Gold serves both, since the score label takes the colour out of the
 * material.
 */
using Norvane.Engine;

namespace Norvane.Sample;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    public static readonly Color Night = Color.FromRgb(0x121A2B);
    public static readonly Color Panel = Color.FromRgb(0x1D2942);
    public static readonly Color Ink = Color.FromRgb(0xE8EDF5);
    public static readonly Color FaintInk = Color.FromRgb(0x9DB0CE);

    public static readonly Material LightTile = new(Color.FromRgb(0x3F8F8B));
    public static readonly Material DarkTile = new(Color.FromRgb(0x37807F));
    public static readonly Material Rim = new(Color.FromRgb(0x35507A));
    /// <summary>
    /// Has shading turned off, unlike the other materials here.
    /// </summary>
    public static readonly Material Shadow = new(Color.FromRgb(0x255A5E)) { IsShaded = false };
    public static readonly Material Coral = new(Color.FromRgb(0xFF6F59));
    public static readonly Material Cream = new(Color.FromRgb(0xFFF1DC));
    public static readonly Material Gold = new(Color.FromRgb(0xFFC93C));
}
