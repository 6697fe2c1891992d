namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for state machines. It has no module behind it and does nothing.</summary>
public sealed class FsmComponent : ModulelessComponent;
