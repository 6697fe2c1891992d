namespace Norvane.ObjectPool;

/// <summary>Keeps expensive objects for reuse, and releases the unused ones by capacity and age. Main thread only.</summary>
public interface IObjectPool<T>
    where T : ObjectBase
{
    string Name { get; }

    /// <inheritdoc cref="ObjectPoolBase.FullName"/>
    string FullName { get; }

    TypeRecord ObjectType { get; }

    /// <inheritdoc cref="ObjectPoolBase.Count"/>
    int Count { get; }

    /// <inheritdoc cref="ObjectPoolBase.CanReleaseCount"/>
    int CanReleaseCount { get; }

    /// <inheritdoc cref="ObjectPoolBase.AllowMultiSpawn"/>
    bool AllowMultiSpawn { get; }

    /// <inheritdoc cref="ObjectPoolBase.AutoReleaseInterval"/>
    float AutoReleaseInterval { get; set; }

    /// <inheritdoc cref="ObjectPoolBase.Capacity"/>
    int Capacity { get; set; }

    /// <inheritdoc cref="ObjectPoolBase.ExpireTime"/>
    float ExpireTime { get; set; }

    /// <inheritdoc cref="ObjectPoolBase.Priority"/>
    int Priority { get; set; }

    /// <summary>Hands a new object to the pool, which owns the wrapper from here on. A target is registered once.</summary>
    /// <param name="spawned">True when the caller is already using the object.</param>
    void Register(T obj, bool spawned);

    bool CanSpawn();

    bool CanSpawn(string name);

    /// <summary>Takes the first available object with the empty name; null if there is none.</summary>
    T? Spawn();

    /// <summary>Takes the first available object of that name; null if there is none.</summary>
    T? Spawn(string name);

    /// <summary>Gives back a spawned object.</summary>
    void Unspawn(T obj);

    /// <inheritdoc cref="Unspawn(T)"/>
    void Unspawn(object target);

    void SetLocked(T obj, bool locked);

    void SetLocked(object target, bool locked);

    void SetPriority(T obj, int priority);

    void SetPriority(object target, int priority);

    /// <summary>Releases one object, unless it is unknown, in use, locked or refuses.</summary>
    bool ReleaseObject(T obj);

    /// <inheritdoc cref="ReleaseObject(T)"/>
    bool ReleaseObject(object target);

    /// <inheritdoc cref="ObjectPoolBase.Release()"/>
    void Release();

    /// <inheritdoc cref="ObjectPoolBase.Release(int)"/>
    void Release(int toReleaseCount);

    /// <summary>Releases what the filter chooses, asking it for the number of objects above the capacity.</summary>
    void Release(ReleaseObjectFilterCallback<T> filter);

    /// <summary>Releases what the filter chooses.</summary>
    void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> filter);

    /// <inheritdoc cref="ObjectPoolBase.ReleaseAllUnused"/>
    void ReleaseAllUnused();

    /// <inheritdoc cref="ObjectPoolBase.GetAllObjectInfos"/>
    ObjectInfo[] GetAllObjectInfos();
}
