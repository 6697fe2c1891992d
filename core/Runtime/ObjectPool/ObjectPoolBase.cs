namespace Norvane.ObjectPool;

/// <summary>An object pool seen without its pooled type. Every pool is also an <see cref="IObjectPool{T}"/>.</summary>
public abstract class ObjectPoolBase
{
    private readonly string m_Name;

    private protected ObjectPoolBase(string? name) => m_Name = name ?? "";

    public virtual string Name => m_Name;

    /// <summary>The pooled type's full name, followed by a dot and the pool's name if it has one.</summary>
    public virtual string FullName => new TypeNamePair(ObjectType, Name).ToString();

    public abstract TypeRecord ObjectType { get; }

    /// <summary>The number of registered objects, in use or not.</summary>
    public abstract int Count { get; }

    /// <summary>The number of objects that are unused, unlocked and willing to be released.</summary>
    public abstract int CanReleaseCount { get; }

    /// <summary>Whether an object that is in use can be spawned again.</summary>
    public abstract bool AllowMultiSpawn { get; }

    /// <summary>The unscaled seconds after which the pool calls <see cref="Release()"/> by itself.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    /// <summary>A soft limit on <see cref="Count"/>: only unused objects go to keep it. Changing it releases at once.</summary>
    public abstract int Capacity { get; set; }

    /// <summary>The seconds for which an unused object may stay. Changing it releases at once.</summary>
    public abstract float ExpireTime { get; set; }

    /// <summary>When all pools release, those of lower priority go first.</summary>
    public abstract int Priority { get; set; }

    /// <summary>Releases the expired objects, and further ones while the pool is above its capacity.</summary>
    public abstract void Release();

    /// <summary>
    /// Releases the expired objects, and further ones up to the count: the lowest priority first, and among equals
    /// the one unused for longest.
    /// </summary>
    public abstract void Release(int toReleaseCount);

    /// <summary>Releases every object that can be released, whatever the capacity and its age.</summary>
    public abstract void ReleaseAllUnused();

    /// <summary>The state of every object, grouped by name and within a name in order of registration.</summary>
    public abstract ObjectInfo[] GetAllObjectInfos();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
