namespace Norvane.Runtime;

/// <summary>Recycles small objects, first in, first out, with one queue for each concrete type. Safe on any thread.</summary>
public static partial class ReferencePool
{
    private static readonly Lock s_TableLock = new();

    // Replaced as a whole under the table lock and never changed afterwards, so lookups need no lock.
    // Keyed by type handle, which hashes several times faster than the type object.
    private static volatile Dictionary<nint, ReferenceCollection> s_ReferenceCollections = [];
    private static volatile bool m_EnableStrictCheck;

    /// <summary>Whether types are checked, and a second release of an object is logged and ignored.</summary>
    public static bool EnableStrictCheck
    {
        get => m_EnableStrictCheck;
        set => m_EnableStrictCheck = value;
    }

    /// <summary>The number of types that the pool has seen since the last <see cref="ClearAll"/>.</summary>
    public static int Count => s_ReferenceCollections.Count;

    /// <summary>The oldest free <typeparamref name="T"/>, or a new one. It is the caller's until it is released.</summary>
    public static T Acquire<T>()
        where T : class, IReference, new() => (T)GetReferenceCollection(typeof(T)).Acquire();

    /// <inheritdoc cref="Acquire{T}"/>
    public static IReference Acquire(TypeRecord referenceType) => GetCheckedCollection(referenceType).Acquire();

    /// <summary>Clears an object and queues it for reuse. The caller must not touch it afterwards.</summary>
    public static void Release(IReference reference)
    {
        Require.NotNull(reference, "Reference is invalid.");

        // An instance of a class passes the strict type check by its nature; only a boxed value can fail it.
        TypeRecord type = reference.GetType();
        (reference is ValueType ? GetCheckedCollection(type) : GetReferenceCollection(type)).Release(reference);
    }

    /// <summary>Makes <paramref name="count"/> free objects ahead of need.</summary>
    public static void Add<T>(int count)
        where T : class, IReference, new() => GetReferenceCollection(typeof(T)).Add(count);

    /// <inheritdoc cref="Add{T}"/>
    public static void Add(TypeRecord referenceType, int count) => GetCheckedCollection(referenceType).Add(count);

    /// <summary>Drops up to <paramref name="count"/> free objects, the oldest first.</summary>
    public static void Remove<T>(int count)
        where T : class, IReference => GetReferenceCollection(typeof(T)).Remove(count);

    /// <inheritdoc cref="Remove{T}"/>
    public static void Remove(TypeRecord referenceType, int count) => GetCheckedCollection(referenceType).Remove(count);

    /// <summary>Drops every free object of the type.</summary>
    public static void RemoveAll<T>()
        where T : class, IReference => GetReferenceCollection(typeof(T)).RemoveAll();

    /// <inheritdoc cref="RemoveAll{T}"/>
    public static void RemoveAll(TypeRecord referenceType) => GetCheckedCollection(referenceType).RemoveAll();

    /// <summary>Drops every free object and forgets every type with its figures.</summary>
    public static void ClearAll()
    {
        lock (s_TableLock)
        {
            foreach (ReferenceCollection collection in s_ReferenceCollections.Values)
                collection.RemoveAll();

            s_ReferenceCollections = [];
        }
    }

    /// <summary>The figures of every type, in order of first use. Other threads may be changing them.</summary>
    public static ReferencePoolInfo[] GetAllReferencePoolInfos() =>
        [.. s_ReferenceCollections.Values.Select(collection => collection.Info)];

    private static ReferenceCollection GetCheckedCollection(TypeRecord referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType);
    }

    private static void InternalCheckReferenceType(TypeRecord referenceType)
    {
        if (!m_EnableStrictCheck)
            return;

        Require.NotNull(referenceType, "Reference type is invalid.");
        Require.That(referenceType is { IsClass: true, IsAbstract: false }, "Reference type is not a non-abstract class type.");
        if (!typeof(IReference).IsAssignableFrom(referenceType))
            throw new TolvernException(Utility.Text.Format("Reference type '{0}' is invalid.", referenceType.FullName));
    }

    private static ReferenceCollection GetReferenceCollection(TypeRecord referenceType)
    {
        Require.NotNull(referenceType, "ReferenceType is invalid.");
        return s_ReferenceCollections.TryGetValue(referenceType.TypeHandle.Value, out ReferenceCollection? collection)
            ? collection
            : AddReferenceCollection(referenceType);
    }

    private static ReferenceCollection AddReferenceCollection(TypeRecord referenceType)
    {
        nint key = referenceType.TypeHandle.Value;
        lock (s_TableLock)
        {
            if (!s_ReferenceCollections.ContainsKey(key))
                s_ReferenceCollections = new(s_ReferenceCollections) { [key] = new ReferenceCollection(referenceType) };

            return s_ReferenceCollections[key];
        }
    }
}
