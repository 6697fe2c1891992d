using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvane.Engine;

/// <summary>Learns from a component's construction which objects it makes for itself.</summary>
internal static class Construction
{
    [ThreadStatic]
    private static object? s_InitializersOnly;

    /// <summary>A component as it is when new. Without a parameterless constructor, only its field initialisers run.</summary>
    public static EngineComponent CreateBlank(Type type)
    {
        ConstructorInfo constructor = type.GetConstructors(Shape.Declared).MinBy(candidate => candidate.GetParameters().Length)!;
        object?[] arguments = new object?[constructor.GetParameters().Length];
        if (arguments.Length == 0)
            return (EngineComponent)constructor.Invoke(null);

        // Initialisers run before the base constructor, which stops the call, so no body ever sees these arguments.
        var blank = (EngineComponent)(s_InitializersOnly = RuntimeHelpers.GetUninitializedObject(type));
        try
        {
            constructor.Invoke(blank, arguments);
        }
        catch (Exception exception) when (exception is TargetInvocationException or NotSupportedException)
        {
            // Stopped there, or earlier for want of a real argument.
        }

        s_InitializersOnly = null;
        return blank;
    }

    /// <summary>What the script's initialisers have put into its replaceable fields.</summary>
    public static object?[] NoteDefaults(EngineScriptComponent script)
    {
        if (ReferenceEquals(script, s_InitializersOnly))
            throw new OperationCanceledException();

        FieldInfo[] fields = Shape.Of(script.GetType()).Replaceable;
        return fields.Length == 0 ? [] : [.. fields.Select(field => field.GetValue(script))];
    }

    /// <summary>Empties the blank's fields wherever the original has been handed something in place of its default.</summary>
    public static void DropReplacedDefaults(EngineScriptComponent original, EngineScriptComponent blank)
    {
        foreach ((int i, FieldInfo field) in Shape.Of(original.GetType()).Replaceable.Index())
        {
            // What a constructor's body replaces, it replaces in the blank too.
            bool isConstructed = blank.Defaults is not null && field.GetValue(blank) != blank.Defaults[i];
            if (!isConstructed && field.GetValue(original) != original.Defaults![i])
                field.SetValue(blank, null);
        }
    }
}
