namespace Norvane.Runtime;

/// <summary>A pooled holder of any object. Unlike the generated variable classes, it has no conversions.</summary>
public sealed class VarObject : Variable<object?>;
