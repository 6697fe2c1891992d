namespace Norvane.Engine;

/// <summary>Names a class of this assembly whose public static methods answer for those of a Java class.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class JavaStandInAttribute(string className, Type standIn) : Attribute
{
    /// <summary>The Java class's fully qualified name.</summary>
    public string ClassName => className;

    public Type StandIn => standIn;
}
