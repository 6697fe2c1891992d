/*
 * Builds the figure from simple solids and moves it once a frame. OnFrame takes its heading from
 * the keys or, until a key is first used, from the nearest pickup, then walks and lastly collects
 * around the new position.
 */
using System.Numerics;
using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>The figure. It walks to the nearest pickup by itself until the player takes over.</summary>
internal sealed class Player(PickupField pickups) : EngineScriptComponent
{
    private const float Speed = 4.5f;
    private const float TurnRate = 12;

    /// <summary>
    /// Once set it stays set, so releasing the keys stops the figure instead of handing it back to
    /// the autopilot.
    /// </summary>
    private bool _isSteered;

    protected override void OnCreate()
    {
        Transform.AddShadow(1.15f);
        Transform.AddSolid(MeshShape.Cylinder, Palette.Coral, new(0, 0.4f, 0), new(0.8f, 0.8f, 0.8f));
        Transform.AddSolid(MeshShape.Sphere, Palette.Coral, new(0, 0.8f, 0), new(0.8f, 0.5f, 0.8f));
        Transform.AddSolid(MeshShape.Sphere, Palette.Cream, new(0, 1.35f, 0), new(0.7f));
        Transform.AddSolid(MeshShape.Cube, Palette.Rim, new(0, 1.4f, 0.25f), new(0.46f, 0.16f, 0.24f));
    }

    protected override void OnFrame()
    {
        var keys = new Vector3(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), 0, Held(Key.Up, Key.W) - Held(Key.Down, Key.S));
        _isSteered |= keys != Vector3.Zero;

        Vector3 heading = _isSteered ? keys : pickups.NearestTo(Transform.Position) - Transform.Position;
        // Normalizing a zero vector would give NaN and spoil the position; a frame without elapsed
        // time has nothing to move.
        if (heading != Vector3.Zero && FrameTime.Elapsed > 0)
            Walk(Vector3.Normalize(heading));

        pickups.CollectAround(Transform.Position);
    }

    /// <summary>
    /// WasPressed also catches a tap that is already over when the frame reads the keys. Opposite
    /// keys cancel out, as 1 - 1 = 0.
    /// </summary>
    private static int Held(Key arrow, Key letter) =>
        Keyboard.IsDown(arrow) || Keyboard.IsDown(letter) || Keyboard.WasPressed(arrow) || Keyboard.WasPressed(letter) ? 1 : 0;

    private void Walk(Vector3 direction)
    {
        // After a hitch, a full step could carry the figure right past its pickup.
        float seconds = MathF.Min(FrameTime.Elapsed, 0.1f);
        Quaternion facing = PositionHelper.GetVector3ToQuaternion(Vector3.Zero, direction);
        // The longest step is 4.5 * 0.1 = 0.45, below the collecting distance of 0.8.
        Transform.Position = Vector3.Clamp(Transform.Position + direction * Speed * seconds, -Board.Reach, Board.Reach);
        // Without the cap, a slow frame would give 12 * 0.1 = 1.2 and turn past the target.
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, MathF.Min(TurnRate * seconds, 1));
    }
}
