namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for assets. It has no module behind it and does nothing.</summary>
public sealed class AssetComponent : ModulelessComponent;
