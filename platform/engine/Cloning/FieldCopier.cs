using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Norvane.Engine;

/// <summary>Fills the copies of components, and copies what belongs to them.</summary>
/// <remarks>
/// Each value is looked at beside the one that a new component has <c>made</c> in the same place. If that is another
/// object of the same class, the value is the component's own.
/// </remarks>
internal sealed class FieldCopier
{
    private static readonly Func<object, object> s_CopyShallowly =
        typeof(object).GetMethod(nameof(MemberwiseClone), Shape.Declared)!.CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> _successorsOfMade = new(ReferenceEqualityComparer.Instance);
    private readonly List<(object Source, object Copy, object? Made)> _enlisted = [];

    public void Map(object source, object copy) => _copies[source] = copy;

    public object Redirect(object source) => _copies.GetValueOrDefault(source, source);

    /// <summary>Maps an object to its copy, which <see cref="FillCopies"/> is to fill.</summary>
    public object Enlist(object source, object copy, object? made)
    {
        _enlisted.Add((source, copy, made));
        if (made is not null)
            _successorsOfMade[made] = copy;

        return _copies[source] = copy;
    }

    public void FillCopies()
    {
        // Twice, because a reference may be met before the place that shows its object to be one of those to copy.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _enlisted.Count; i++)
                Fill(_enlisted[i].Source, _enlisted[i].Copy, _enlisted[i].Made);
        }

        foreach ((object source, object copy, _) in _enlisted)
        {
            Rehash(copy);
            if (source is EngineScriptComponent script)
                ((EngineScriptComponent)copy).Defaults = [.. script.Defaults!.Select(value => value is null ? null : Redirect(value))];
        }
    }

    private void Fill(object source, object copy, object? made)
    {
        if (source is Array array)
        {
            FillArray(array, (Array)copy, (Array?)made);
            return;
        }

        var shape = Shape.Of(source.GetType());

        // An own object adds the nodes of its chains and trees after it is made, so no new component shows them.
        bool ownsLinks = source is not (EngineComponent or ValueType) && !shape.IsCollection;
        foreach (FieldInfo field in shape.Fields)
        {
            object? madeValue = made is null ? null : field.GetValue(made);
            bool copiesLink = ownsLinks && (field.FieldType == source.GetType() || !shape.Replaceable.Contains(field));

            // An event keeps only what the construction itself has subscribed.
            field.SetValue(copy, shape.Events.Contains(field)
                ? Rebind((Delegate?)madeValue, target => _successorsOfMade.GetValueOrDefault(target, target))
                : Copy(field.GetValue(source), madeValue, copiesLink));
        }
    }

    private void FillArray(Array source, Array copy, Array? made)
    {
        if (Shape.Of(source.GetType().GetElementType()!).IsPlain)
            return;

        for (int i = 0; i < source.Length; i++)
        {
            int[] indices = IndicesOf(source, i);
            copy.SetValue(Copy(source.GetValue(indices), i < made?.Length ? made.GetValue(IndicesOf(made, i)) : null), indices);
        }
    }

    private object? Copy(object? value, object? made, bool copiesLink = false)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out object? copy))
            return copy;

        made = made?.GetType() == value.GetType() ? made : null;
        if (value is Delegate callback)
        {
            // A lambda that the construction has made is the component's own, together with what it has captured.
            Delegate? twin = made is Delegate other && callback.HasSingleTarget && other.Method == callback.Method ? other : null;
            return Rebind(callback, twin is null ? Redirect : target => Copy(target, twin.Target)!);
        }

        // The things of the scene and of reflection can not be made by copying fields.
        var shape = Shape.Of(value.GetType());
        if (shape.IsPlain || value == made || value is Scene or SceneObject or EngineComponent or ICustomAttributeProvider or Pointer)
            return value;

        if (value is ValueType)
        {
            Fill(value, copy = s_CopyShallowly(value), made);
            return copy;
        }

        if (shape.IsResource)
            return made is null ? value : _copies[value] = made;

        // A bag's copy needs thread-local storage of its own, which only a new bag can supply.
        if (value.GetType().Name == typeof(ConcurrentBag<>).Name)
            made ??= Activator.CreateInstance(value.GetType());

        bool isCopied = made is not null || shape.IsCollection || (copiesLink && shape.IsLink);
        return isCopied ? Enlist(value, s_CopyShallowly(value), made) : value;
    }

    private static Delegate? Rebind(Delegate? callback, Func<object, object> retarget) => Delegate.Combine(
    [
        .. (callback?.GetInvocationList() ?? []).Select(part => part.Target is { } old && retarget(old) is var target && target != old
            ? part.Method.CreateDelegate(part.GetType(), target)
            : part),
    ]);

    /// <summary>Files the keys anew, since the copy of a key does not hash as its original does.</summary>
    private static void Rehash(object copy)
    {
        if (copy is IDictionary { IsReadOnly: false } map)
        {
            (object Key, object? Value)[] entries = [.. map.Keys.Cast<object>().Zip(map.Values.Cast<object?>())];
            map.Clear();
            Array.ForEach(entries, entry => map[entry.Key] = entry.Value);
        }
        else if (copy.GetType().GetInterface(typeof(ISet<>).FullName!) is { } set)
        {
            MethodInfo rehash = typeof(FieldCopier).GetMethod(nameof(RehashSet), BindingFlags.Static | BindingFlags.NonPublic)!;
            rehash.MakeGenericMethod(set.GenericTypeArguments).Invoke(null, [copy]);
        }
    }

    private static void RehashSet<T>(ISet<T> set)
    {
        if (set.IsReadOnly)
            return;

        T[] items = [.. set];
        set.Clear();
        set.UnionWith(items);
    }

    private static int[] IndicesOf(Array array, int position)
    {
        int[] indices = new int[array.Rank];
        for (int axis = array.Rank - 1; axis >= 0; position /= array.GetLength(axis--))
            indices[axis] = array.GetLowerBound(axis) + position % array.GetLength(axis);

        return indices;
    }
}
