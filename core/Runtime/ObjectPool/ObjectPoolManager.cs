/*
 * Holds one object pool for each pair of pooled type and name, and creates, finds, updates and
 * destroys them. The short overloads lead to a few that do the work, and KeyOf checks the type and
 * builds the key for lookups, creation and destruction. Release and ReleaseAllUnused visit the
 * pools through ForEachByPriority, while Update passes the elapsed time to each pool. Destroying a
 * pool and shutting the module down both call the pool's Shutdown, and object hooks run by it may
 * lead back into this class.
 */
using System.Reflection;
using Norvane.Runtime;

namespace Norvane.ObjectPool;

/// <summary>The module behind <see cref="IObjectPoolManager"/>.</summary>
public sealed partial class ObjectPoolManager : TolvernModule, IObjectPoolManager
{
    /// <summary>
    /// No Count can exceed this, so a pool with the default capacity never has a surplus.
    /// </summary>
    private const int DefaultCapacity = int.MaxValue;
    private const float DefaultExpireTime = float.MaxValue;
    private const int DefaultPriority = 0;
    /// <summary>
    /// Limits both the rounds inside one pool's shutdown and the rounds over all pools.
    /// </summary>
    private const int MaxShutdownRounds = 8;
    private const string InvalidCondition = "Condition is invalid.";
    private const string InvalidPool = "Object pool is invalid.";

    private readonly Dictionary<TypeNamePair, ObjectPoolBase> m_ObjectPools = [];
    /// <summary>
    /// Lower values come first. List.Sort is not stable, so pools of equal priority come in no
    /// fixed order.
    /// </summary>
    private readonly Comparison<ObjectPoolBase> m_ObjectPoolComparer = (a, b) => a.Priority.CompareTo(b.Priority);
    /// <summary>
    /// Spare list for ForEachByPriority; null before the first use and while a call has it in hand.
    /// </summary>
    private List<ObjectPoolBase>? m_CachedAllObjectPools;

    public int Count => m_ObjectPools.Count;

    protected internal override int Priority => 6;

    public bool HasObjectPool<T>()
        where T : ObjectBase => HasObjectPool(typeof(T), null);

    public bool HasObjectPool(TypeRecord objectType) => HasObjectPool(objectType, null);

    public bool HasObjectPool<T>(string? name)
        where T : ObjectBase => HasObjectPool(typeof(T), name);

    public bool HasObjectPool(TypeRecord objectType, string? name) => GetObjectPool(objectType, name) is not null;

    public bool HasObjectPool(Predicate<ObjectPoolBase> condition) => GetObjectPool(condition) is not null;

    public IObjectPool<T>? GetObjectPool<T>()
        where T : ObjectBase => GetObjectPool<T>(null);

    public ObjectPoolBase? GetObjectPool(TypeRecord objectType) => GetObjectPool(objectType, null);

    public IObjectPool<T>? GetObjectPool<T>(string? name)
        where T : ObjectBase => (IObjectPool<T>?)GetObjectPool(typeof(T), name);

    /// <summary>
    /// An absent pool gives null, but a null type or one not derived from ObjectBase is refused by
    /// KeyOf.
    /// </summary>
    public ObjectPoolBase? GetObjectPool(TypeRecord objectType, string? name) =>
        m_ObjectPools.GetValueOrDefault(KeyOf(objectType, name));

    public ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition)
    {
        Require.NotNull(condition, InvalidCondition);
        foreach (ObjectPoolBase pool in m_ObjectPools.Values)
        {
            if (condition(pool))
                return pool;
        }

        return null;
    }

    public ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition)
    {
        List<ObjectPoolBase> results = [];
        GetObjectPools(condition, results);
        return [.. results];
    }

    public void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results)
    {
        Require.NotNull(condition, InvalidCondition);
        Require.Results(results);
        foreach (ObjectPoolBase pool in m_ObjectPools.Values)
        {
            if (condition(pool))
                results.Add(pool);
        }
    }

    public ObjectPoolBase[] GetAllObjectPools() => GetAllObjectPools(sort: false);

    public void GetAllObjectPools(List<ObjectPoolBase> results) => GetAllObjectPools(sort: false, results);

    public ObjectPoolBase[] GetAllObjectPools(bool sort)
    {
        List<ObjectPoolBase> results = [];
        GetAllObjectPools(sort, results);
        return [.. results];
    }

    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results)
    {
        Require.Results(results);
        results.AddRange(m_ObjectPools.Values);
        if (sort)
            results.Sort(m_ObjectPoolComparer);
    }

    public bool DestroyObjectPool<T>()
        where T : ObjectBase => DestroyObjectPool(typeof(T), null);

    public bool DestroyObjectPool(TypeRecord objectType) => DestroyObjectPool(objectType, null);

    public bool DestroyObjectPool<T>(string? name)
        where T : ObjectBase => DestroyObjectPool(typeof(T), name);

    public bool DestroyObjectPool(TypeRecord objectType, string? name)
    {
        TypeNamePair key = KeyOf(objectType, name);
        if (!m_ObjectPools.TryGetValue(key, out ObjectPoolBase? pool))
            return false;

        try
        {
            // The entry stays in place while objects are released, so their hooks can still find
            // the pool. An exception from Shutdown reaches the caller, and the finally block takes
            // the entry out all the same.
            pool.Shutdown();
            return true;
        }
        finally
        {
            // An object's Release may have destroyed the pool already and created another of the same name.
            if (m_ObjectPools.GetValueOrDefault(key) == pool)
                m_ObjectPools.Remove(key);
        }
    }

    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool)
        where T : ObjectBase
    {
        Require.NotNull(objectPool, InvalidPool);
        return DestroyObjectPool(objectPool.ObjectType, objectPool.Name);
    }

    public bool DestroyObjectPool(ObjectPoolBase objectPool)
    {
        Require.NotNull(objectPool, InvalidPool);
        return DestroyObjectPool(objectPool.ObjectType, objectPool.Name);
    }

    public void Release() => ForEachByPriority(static pool => pool.Release());

    public void ReleaseAllUnused() => ForEachByPriority(static pool => pool.ReleaseAllUnused());

    protected internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (ObjectPoolBase pool in m_ObjectPools.Values)
            pool.Update(elapseSeconds, realElapseSeconds);
    }

    protected internal override void Shutdown()
    {
        // An object's Release may register another with a new pool, or with one that has had its turn.
        var firstError = new FirstError();
        // A pool takes registrations again once its own Shutdown ends, so the pools are visited
        // until all are empty, at most 8 times.
        for (int round = 0; round < MaxShutdownRounds && HasObjectPool(static pool => pool.Count > 0); round++)
        {
            // GetAllObjectPools returns a copy, so hooks may create or destroy pools during the
            // walk.
            foreach (ObjectPoolBase pool in GetAllObjectPools())
                firstError.Catch(pool.Shutdown);
        }

        m_ObjectPools.Clear();
        firstError.ThrowIfAny();
    }

    private void ForEachByPriority(Action<ObjectPoolBase> action)
    {
        // The list is taken out while in use, since an object's Release may lead back here.
        List<ObjectPoolBase> pools = m_CachedAllObjectPools ?? [];
        // A nested call finds null and fills a list of its own; refilling this one in mid-walk
        // would make ForEach throw. If an action throws, the list isn't put back and the next call
        // starts a new one.
        m_CachedAllObjectPools = null;
        GetAllObjectPools(sort: true, pools);
        pools.ForEach(action);
        pools.Clear();
        m_CachedAllObjectPools = pools;
    }

    private IObjectPool<T> CreateObjectPool<T>(
        string? name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
        where T : ObjectBase =>
        (IObjectPool<T>)CreateObjectPool(typeof(T), name, allowMultiSpawn, autoReleaseInterval, capacity, expireTime, priority);

    private ObjectPoolBase CreateObjectPool(
        TypeRecord objectType, string? name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
    {
        TypeNamePair key = KeyOf(objectType, name);
        if (m_ObjectPools.ContainsKey(key))
            throw new TolvernException(Utility.Text.Format("Already exist object pool '{0}'.", key));

        // KeyOf has already made sure that the type meets the ObjectBase constraint. The pool
        // class has a single public constructor, whose parameter order the argument array must
        // match; with a second one, index 0 would no longer be certain to pick it.
        ConstructorInfo constructor = typeof(ObjectPool<>).MakeGenericType(objectType).GetConstructors()[0];
        object?[] arguments = [name, allowMultiSpawn, autoReleaseInterval, capacity, expireTime, priority];
        // The flag lets a bad argument, such as a capacity of -1, surface as the constructor's own
        // exception rather than a TargetInvocationException. The pool is added only afterwards, so
        // a failure leaves no entry.
        var pool = (ObjectPoolBase)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        m_ObjectPools.Add(key, pool);
        return pool;
    }

    private static TypeNamePair KeyOf(TypeRecord objectType, string? name)
    {
        Require.NotNull(objectType, "Object type is invalid.");
        // ObjectBase itself passes this test, as do classes derived from it at any depth.
        return typeof(ObjectBase).IsAssignableFrom(objectType)
            ? new TypeNamePair(objectType, name)
            : throw new TolvernException(Utility.Text.Format("Object type '{0}' is invalid.", objectType.FullName));
    }
}
