/*
 * Collects key presses in two stages. TakePresses must follow each poll and gathers into _arrived;
 * BeginFrame then makes those the presses of the new frame, which WasPressed reports until the
 * next BeginFrame.
 */
using Norvane.Engine;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Norvane.Desktop;

/// <summary>The window's keys. Presses come from the library's queue, since its per-frame state misses a quick tap.</summary>
internal sealed class WindowKeyboard
{
    private readonly List<KeyboardKey> _arrived = [];
    private readonly List<KeyboardKey> _pressed = [];

    public static bool IsDown(Key key) => Raylib.IsKeyDown(ToNative(key));

    public bool WasPressed(Key key) => _pressed.Contains(ToNative(key));

    public void TakePresses()
    {
        // The library returns 0 once its queue is empty, so Null never enters the list and
        // WasPressed is false for unmapped keys.
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
            _arrived.Add((KeyboardKey)code);
    }

    public void BeginFrame()
    {
        _pressed.Clear();
        _pressed.AddRange(_arrived);
        _arrived.Clear();
    }

    /// <summary>
    /// Letters and digits are mapped by offset, so both enums must keep them consecutive: Key.C
    /// becomes KeyboardKey.A + 2.
    /// </summary>
    private static KeyboardKey ToNative(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        _ => KeyboardKey.Null,
    };
}
