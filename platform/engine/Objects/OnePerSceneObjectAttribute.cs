namespace Norvane.Engine;

/// <summary>Makes a scene object refuse a second component of the marked class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnePerSceneObjectAttribute : Attribute;
