namespace Norvane.Runtime;

/// <summary>The home of the framework's static utility classes.</summary>
public static partial class Utility;
