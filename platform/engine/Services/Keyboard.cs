namespace Norvane.Engine;

/// <summary>The keyboard as it stood at the start of the frame.</summary>
public static class Keyboard
{
    /// <inheritdoc cref="IHost.IsKeyDown"/>
    public static bool IsDown(Key key) => Application.Host.IsKeyDown(key);

    /// <inheritdoc cref="IHost.WasKeyPressed"/>
    public static bool WasPressed(Key key) => Application.Host.WasKeyPressed(key);
}
