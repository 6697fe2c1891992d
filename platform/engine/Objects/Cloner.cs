/*
 * Duplicates a scene object with its components and children in three passes that share one table,
 * _copies, from each source object to its copy. CopyHierarchy makes the objects and unfilled
 * components, CopyFields then fills the components other than transforms, and the queued
 * insertions fill dictionaries and sets last. For each field, CopyField decides whether the object
 * made by the copy's constructor stays; CopyValue decides whether a value is shared, redirected to
 * its copy or duplicated. Clone makes a new Cloner each time, so only the reflection data in
 * s_Members outlives a call.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvane.Engine;

/// <summary>Copies a hierarchy into the active scene, by the rules given at <see cref="SceneObject.Clone()"/>.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Reflection does not return a base class's private fields for a derived type, so MembersOf
    /// asks each level for its own with DeclaredOnly.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The weak keys let a type be unloaded even though its members refer back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, Member[]> s_Members = [];

    // A copy is entered before it is filled, which is what ends cycles.
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action> _insertions = [];

    /// <returns>The copy of <paramref name="wanted"/>, which is the object itself or one of its components.</returns>
    public static T Clone<T>(SceneObject original, T wanted)
        where T : EngineObject
    {
        var cloner = new Cloner();
        // The table now holds only scene objects and components. Copying fields adds collections
        // and plain objects to it, so the loop below walks a snapshot.
        SceneObject root = cloner.CopyHierarchy(original);

        // Fields wait until every object that they may refer to has its copy, and keys until they have the fields to hash by.
        foreach (object component in cloner._copies.Keys.Where(source => source is EngineComponent and not Transform).ToArray())
            cloner.CopyFields(component, cloner._copies[component]);

        cloner._insertions.ForEach(insert => insert());
        // From here on other code may see the copy, so its fields and collections must be complete
        // by now.
        root.MakeRootOf(Scenes.Active);
        root.CreatePendingScripts();
        // The lookup throws if wanted is not part of the hierarchy under original.
        return (T)cloner._copies[wanted];
    }

    private SceneObject CopyHierarchy(SceneObject original)
    {
        var copy = new SceneObject(original.Name, null) { Layer = original.Layer, IsActive = original.IsActive };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;

        // A new SceneObject brings its own Transform, which is entered in the table instead of
        // attaching a second one.
        foreach (EngineComponent component in original.Components)
            _copies[component] = component is Transform ? copy.Transform : copy.Attach((EngineComponent)Construct(component.GetType()));

        foreach (Transform child in original.Transform.Children)
            CopyHierarchy(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPlacement: false);

        return copy;
    }

    private object CopyFields(object source, object copy)
    {
        // Event fields are left out: the source's subscribers do not carry over, and handlers
        // added by the copy's constructor stay.
        foreach ((FieldInfo field, bool isPublic, _) in MembersOf(source.GetType()).Where(member => !member.IsEvent))
            field.SetValue(copy, CopyField(field.GetValue(source), made: field.GetValue(copy), isPublic));

        return copy;
    }

    /// <param name="made">What the copy's constructor has put into the field. It may be a shared default, so it is never filled.</param>
    private object? CopyField(object? value, object? made, bool isPublic)
    {
        // With no distinct counterpart of the same type there is nothing to preserve. A null also
        // goes through, so it overwrites a constructor's default.
        if (value is null or string or ValueType or Pointer or EngineObject || value == made || value.GetType() != made?.GetType())
            return CopyValue(value);

        // The constructor has made a counterpart. Only a public setting takes its place.
        Type type = value.GetType();
        if (isPublic && (value is Delegate || IsCollection(type)))
            return CopyValue(value);
        // One member that is not public is enough to keep the constructor's object. Otherwise a
        // new object is entered in the table before CopyFields runs, so a reference back to it
        // finds the copy.
        if (isPublic && MembersOf(type).All(member => member.IsPublic))
            return _copies.GetValueOrDefault(value) ?? CopyFields(value, _copies[value] = Construct(type));

        return made;
    }

    /// <summary>
    /// Engine objects outside the hierarchy, delegates and other class instances stay shared with
    /// the source. Arrays are matched before IList because they implement it too.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        ValueType when HoldsObjects(value.GetType()) => CopyStruct(value),
        EngineObject => _copies.GetValueOrDefault(value, value),
        _ when !IsCollection(value.GetType()) => value,
        _ when _copies.TryGetValue(value, out object? copy) => copy,
        Array array => CopyArray(array),
        IList list => CopyList(list),
        _ => CopyDictionaryOrSet((IEnumerable)value),
    };

    private object CopyStruct(object source)
    {
        // Reflection writes into this separate box. Members that are not public keep the source's
        // references.
        object copy = RuntimeHelpers.GetObjectValue(source);
        foreach (Member member in MembersOf(source.GetType()).Where(member => member.IsPublic))
            member.Field.SetValue(copy, CopyValue(member.Field.GetValue(source)));

        return copy;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)(_copies[source] = source.Clone());
        if (!HoldsObjects(source.GetType().GetElementType()!))
            return copy;

        int[] indices = new int[source.Rank];
        // Turns a flat count into one index per axis, the first running fastest. In a 2 by 3
        // array, i = 5 gives 5 % 2 = 1, then 5 / 2 = 2 and 2 % 3 = 2, so [1, 2].
        for (int i = 0; i < source.Length; i++)
        {
            for (int axis = 0, rest = i; axis < source.Rank; rest /= source.GetLength(axis++))
                indices[axis] = source.GetLowerBound(axis) + rest % source.GetLength(axis);

            copy.SetValue(CopyValue(source.GetValue(indices)), indices);
        }

        return copy;
    }

    private IList CopyList(IList source)
    {
        // Copying the elements first gives the list its full count, so the loop can replace them
        // by index.
        var copy = (IList)(_copies[source] = Activator.CreateInstance(source.GetType(), source)!);
        bool holdsObjects = HoldsObjects(source.GetType().GenericTypeArguments[0]);
        for (int i = 0; holdsObjects && i < source.Count; i++)
            copy[i] = CopyValue(source[i]);

        return copy;
    }

    private object CopyDictionaryOrSet(IEnumerable source)
    {
        Type type = source.GetType();
        // The comparer is passed on, so the copy judges equal keys as the source does.
        object copy = _copies[source] = Activator.CreateInstance(type, type.GetProperty(nameof(HashSet<>.Comparer))!.GetValue(source))!;
        object?[][] entries = source is IDictionary map
            ? [.. map.Keys.Cast<object>().Zip(map.Values.Cast<object?>(), (key, value) => new[] { CopyValue(key), CopyValue(value) })]
            : [.. source.Cast<object?>().Select(item => new[] { CopyValue(item) })];

        MethodInfo add = type.GetMethod(nameof(HashSet<>.Add))!;
        // Each entry is the argument list of Add: key and value for a dictionary, one item for a
        // set.
        _insertions.Add(() => Array.ForEach(entries, entry => add.Invoke(copy, entry)));
        return copy;
    }

    /// <summary>
    /// Without a parameterless constructor, no constructor or field initialiser runs and every
    /// field starts as zero or null.
    /// </summary>
    private static object Construct(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// Only these exact generic types count; a class derived from List&lt;T&gt; does not, so
    /// CopyValue shares it.
    /// </summary>
    private static bool IsCollection(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() is var open
        && (open == typeof(List<>) || open == typeof(Dictionary<,>) || open == typeof(HashSet<>)));

    /// <summary>
    /// Primitives must end the recursion, since an int's only instance field is itself an int.
    /// </summary>
    private static bool HoldsObjects(Type type) => type.IsValueType
        ? !type.IsPrimitive && MembersOf(type).Any(member => HoldsObjects(member.Field.FieldType))
        : type != typeof(string);

    /// <summary>The instance fields, without those of the engine's base classes.</summary>
    private static Member[] MembersOf(Type type) => type.IsAssignableFrom(typeof(EngineScriptComponent))
        ? []
        : s_Members.GetValue(type, static type => [.. MembersOf(type.BaseType!), .. type.GetFields(Declared).Select(Describe)]);

    /// <summary>
    /// An auto-property with any public accessor makes its backing field public here, even if its
    /// setter is private.
    /// </summary>
    private static Member Describe(FieldInfo field) => new(
        field,
        IsPublic: field.IsPublic || field.DeclaringType!.GetProperties().Any(property => field.Name == $"<{property.Name}>k__BackingField"),
        IsEvent: field.DeclaringType!.GetEvent(field.Name, Declared) is not null);

    private readonly record struct Member(FieldInfo Field, bool IsPublic, bool IsEvent);
}
