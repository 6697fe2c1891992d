namespace Norvane.Engine;

/// <summary>A point on a three-dimensional integer grid.</summary>
public readonly record struct IntVector3(int X, int Y, int Z);
