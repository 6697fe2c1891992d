namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for settings. It has no module behind it and does nothing.</summary>
public sealed class SettingComponent : ModulelessComponent;
