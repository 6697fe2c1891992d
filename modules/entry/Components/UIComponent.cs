namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for UI forms. It has no module behind it and does nothing.</summary>
public sealed class UIComponent : ModulelessComponent;
