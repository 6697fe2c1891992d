namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for network channels. It has no module behind it and does nothing.</summary>
public sealed class NetworkComponent : ModulelessComponent;
