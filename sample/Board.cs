/*
 * Lays out a chequered floor with a raised rim and a camera that looks down on it. Build makes
 * each block through AddSolid and returns the camera, whose BoardFraming then sets the field of
 * view in every late frame. Reach derives its limits from the same tile counts and size.
 */
using System.Numerics;
using Norvane.Engine;

namespace Norvane.Sample;

/// <summary>The ground that the game is played on, and the solids that everything is made of.</summary>
internal static class Board
{
    private const int Columns = 11;
    private const int Rows = 6;
    private const float Tile = 1.5f;

    /// <summary>How far from the centre, in x and z, something can stand without touching the rim.</summary>
    public static Vector3 Reach => new(Columns * Tile / 2 - 0.6f, 0, Rows * Tile / 2 - 0.6f);

    public static Camera Build()
    {
        Transform board = new SceneObject("Board").Transform;
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
            {
                // Half of the last index is subtracted to centre the grid on the origin: column 0
                // lies at (0 - 5) * 1.5 = -7.5 and column 10 at 7.5. The tops of the tiles lie at
                // y = 0.
                var center = new Vector3((column - (Columns - 1) / 2f) * Tile, -0.1f, (row - (Rows - 1) / 2f) * Tile);
                Material color = (column + row) % 2 == 0 ? Palette.LightTile : Palette.DarkTile;
                board.AddSolid(MeshShape.Cube, color, center, new(Tile, 0.2f, Tile));
            }
        }

        (float width, float depth) = (Columns * Tile, Rows * Tile);
        foreach (int side in (int[])[-1, 1])
        {
            board.AddSolid(MeshShape.Cube, Palette.Rim, new(side * (width + 0.4f) / 2, -0.2f, 0), new(0.4f, 0.8f, depth));
            // The extra 0.8 of width fills the corners beside the side bars.
            board.AddSolid(MeshShape.Cube, Palette.Rim, new(0, -0.2f, side * (depth + 0.4f) / 2), new(width + 0.8f, 0.8f, 0.4f));
        }

        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0, 16, -19);
        eye.Transform.Rotation = Rotations.Look(new Vector3(0, 0, -1.9f) - eye.Transform.Position, Vector3.UnitY);
        eye.AddComponent(new BoardFraming());
        return eye.AddComponent(new Camera { Background = Palette.Night });
    }

    public static Transform AddSolid(this Transform parent, MeshShape shape, Material material, Vector3 position, Vector3 size)
    {
        var solid = new SceneObject(shape.ToString());
        solid.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        solid.Transform.SetParent(parent, keepWorldPlacement: false);
        // Position and size are set after parenting, so they count in the parent's space.
        solid.Transform.LocalPosition = position;
        solid.Transform.LocalScale = size;
        return solid.Transform;
    }

    public static void AddShadow(this Transform parent, float diameter) =>
        parent.AddSolid(MeshShape.Cylinder, Palette.Shadow, Vector3.Zero, new(diameter, 0.02f, diameter));

    /// <summary>Widens the view when the window is too narrow for the board.</summary>
    private sealed class BoardFraming : EngineScriptComponent
    {
        protected override void OnLateFrame()
        {
            Camera camera = SceneObject.GetComponent<Camera>()!;
            // Both numbers are tangents of half an angle, vertical and horizontal. At an aspect of
            // 1.78, 0.44 / 1.78 is below 0.29, so the view stays at about 32 degrees; at 1, 0.44
            // wins and gives about 47.5.
            camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(MathF.Max(0.29f, 0.44f / camera.Aspect)));
        }
    }
}
