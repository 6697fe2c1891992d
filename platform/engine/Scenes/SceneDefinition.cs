namespace Norvane.Engine;

/// <summary>A scene as code.</summary>
/// <param name="Build">Makes the scene's objects. It runs every time the scene is loaded.</param>
public sealed record SceneDefinition(string Name, Action Build);
