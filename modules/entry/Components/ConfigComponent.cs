namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for configuration tables. It has no module behind it and does nothing.</summary>
public sealed class ConfigComponent : ModulelessComponent;
