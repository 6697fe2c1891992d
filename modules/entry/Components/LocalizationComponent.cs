namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for localization. It has no module behind it and does nothing.</summary>
public sealed class LocalizationComponent : ModulelessComponent;
