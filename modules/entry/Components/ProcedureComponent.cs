namespace Norvane.Entry.Runtime;

/// <summary>The registry's place for procedures. It has no module behind it and does nothing.</summary>
public sealed class ProcedureComponent : ModulelessComponent;
