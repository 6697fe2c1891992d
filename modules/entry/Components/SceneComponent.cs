namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for scene management. It has no module behind it and does nothing.</summary>
public sealed class SceneComponent : ModulelessComponent;
