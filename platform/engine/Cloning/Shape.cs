using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvane.Engine;

/// <summary>What cloning needs to know about a type, worked out once.</summary>
internal sealed class Shape
{
    public const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConditionalWeakTable<Type, Shape> s_Shapes = [];

    private Shape(Type type)
    {
        List<Type> lineage = [];
        for (Type? next = type; next is not null && !IsEngineBase(next); next = next.BaseType)
            lineage.Add(next);

        Fields = [.. lineage.SelectMany(owner => owner.GetFields(Declared))];
        Events = [.. Fields.Where(HoldsSubscribers)];
        Replaceable = [.. Fields.Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string) && IsOpen(field))];
        IsPlain = type == typeof(string) || type.IsPrimitive || (type.IsValueType && Fields.All(field => IsPlainField(field.FieldType)));
        IsLink = Fields.Any(field => field.FieldType == type);

        // The compiler's own classes stand behind collection expressions.
        bool isCollection = type.IsArray || IsIn(type, "System.Collections") || type.Name.StartsWith("<>z__", StringComparison.Ordinal);
        IsCollection = isCollection && !type.GetInterfaces().Any(contract => contract.Name.Contains("Comparer"));
        IsResource = lineage.Any(owner => owner.GetMethod("Finalize", Declared) is not null)
            || (IsIn(type, "System.") && type.IsAssignableTo(typeof(IDisposable)));
    }

    /// <summary>The instance fields, without those of the engine's base classes.</summary>
    public FieldInfo[] Fields { get; }

    /// <summary>The fields behind events.</summary>
    public FieldInfo[] Events { get; }

    /// <summary>The fields into which other classes can put an object, directly or through an auto-property.</summary>
    public FieldInfo[] Replaceable { get; }

    /// <summary>A text, or a value that refers to nothing but texts.</summary>
    public bool IsPlain { get; }

    /// <summary>A node of a chain or a tree: it has a field of its own type.</summary>
    public bool IsLink { get; }

    /// <summary>A standard collection, or one of the pieces that it is built from.</summary>
    public bool IsCollection { get; }

    /// <summary>It holds a handle or the like, which a copy would give back a second time.</summary>
    public bool IsResource { get; }

    public static Shape Of(Type type) => s_Shapes.GetValue(type, static type => new Shape(type));

    private static bool IsEngineBase(Type type) => type.IsAssignableFrom(typeof(EngineScriptComponent));

    private static bool IsIn(Type type, string prefix) => $"{type.Namespace}.".StartsWith(prefix, StringComparison.Ordinal);

    private static bool IsPlainField(Type type) => type == typeof(string) || (type.IsValueType && Of(type).IsPlain);

    // An event with accessors of its own has no field of its name, so there the handler type has to do.
    private static bool HoldsSubscribers(FieldInfo field) => field.DeclaringType!.GetEvents(Declared).Any(e =>
        e.EventHandlerType == field.FieldType && (e.Name == field.Name || field.DeclaringType.GetField(e.Name, Declared) is null));

    private static bool IsOpen(FieldInfo field) => field is { IsPrivate: false, IsInitOnly: false }
        || field.DeclaringType!.GetProperties(Declared).Any(property =>
            field.Name == $"<{property.Name}>k__BackingField" && property.SetMethod is { IsPrivate: false });
}
