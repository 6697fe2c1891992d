namespace Norvane.Engine;

/// <summary>A rectangle that extends from (<paramref name="X"/>, <paramref name="Y"/>) towards larger values.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height);
