using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvane.Engine;

/// <summary>Copies a hierarchy into the active scene, by the rules given at <see cref="SceneObject.Clone()"/>.</summary>
internal sealed class Cloner
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    /// <returns>The copy of <paramref name="wanted"/>, which is the object itself or one of its components.</returns>
    public static T Clone<T>(SceneObject original, T wanted)
        where T : EngineObject
    {
        var cloner = new Cloner();
        SceneObject root = cloner.CopyHierarchy(original);

        // Fields come last, when every object that they may refer to has its copy.
        foreach ((EngineObject source, EngineObject copy) in cloner._copies)
        {
            if (source is EngineComponent and not Transform)
                cloner.CopyFields(source, copy);
        }

        root.MakeRootOf(Scenes.Active);
        root.CreatePendingScripts();
        return (T)cloner._copies[wanted];
    }

    private SceneObject CopyHierarchy(SceneObject original)
    {
        var copy = new SceneObject(original.Name, null) { Layer = original.Layer, IsActive = original.IsActive };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;

        foreach (EngineComponent component in original.Components)
            _copies[component] = component is Transform ? copy.Transform : copy.Attach(CreateBlank(component.GetType()));

        foreach (Transform child in original.Transform.Children)
            CopyHierarchy(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPlacement: false);

        return copy;
    }

    private static EngineComponent CreateBlank(Type type) => (EngineComponent)(
        type.GetConstructor(AnyInstance, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type));

    private void CopyFields(EngineObject source, EngineObject copy)
    {
        for (Type type = source.GetType();
            type != typeof(EngineScriptComponent) && type != typeof(EngineComponent);
            type = type.BaseType!)
        {
            foreach (FieldInfo field in type.GetFields(AnyInstance | BindingFlags.DeclaredOnly))
                field.SetValue(copy, CopyValue(field.GetValue(source), field.GetValue(copy)));
        }
    }

    private object? CopyValue(object? value, object? constructed) => value switch
    {
        null or string or ValueType => value,
        EngineObject engineObject => Redirect(engineObject),
        Array array => array.Rank == 1 ? RedirectItems((IList)array.Clone()) : array.Clone(),
        IList when IsList(value.GetType()) => RedirectItems((IList)Activator.CreateInstance(value.GetType(), value)!),
        _ => constructed ?? value,
    };

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private EngineObject Redirect(EngineObject original) => _copies.GetValueOrDefault(original, original);

    private IList RedirectItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is EngineObject item)
                items[i] = Redirect(item);
        }

        return items;
    }
}
