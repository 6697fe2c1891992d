namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for web requests. It has no module behind it and does nothing.</summary>
public sealed class WebComponent : ModulelessComponent;
