namespace Norvane.Runtime;

/// <summary>The log operations of <see cref="TolvernLog"/> under a shorter name.</summary>
public static partial class Log;
