namespace Norvane.ObjectPool;

/// <summary>Owns the object pools. A pool is known by its pooled type and its name. Main thread only.</summary>
/// <remarks>The forms without a name mean the pool with the empty name. Lists for results are emptied first.</remarks>
public partial interface IObjectPoolManager
{
    /// <summary>The number of pools.</summary>
    int Count { get; }

    bool HasObjectPool<T>()
        where T : ObjectBase;

    bool HasObjectPool(TypeRecord objectType);

    bool HasObjectPool<T>(string? name)
        where T : ObjectBase;

    bool HasObjectPool(TypeRecord objectType, string? name);

    bool HasObjectPool(Predicate<ObjectPoolBase> condition);

    IObjectPool<T>? GetObjectPool<T>()
        where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(TypeRecord objectType);

    IObjectPool<T>? GetObjectPool<T>(string? name)
        where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(TypeRecord objectType, string? name);

    ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition);

    ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition);

    void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results);

    ObjectPoolBase[] GetAllObjectPools();

    void GetAllObjectPools(List<ObjectPoolBase> results);

    /// <param name="sort">True for ascending priority.</param>
    ObjectPoolBase[] GetAllObjectPools(bool sort);

    /// <param name="sort">True for ascending priority.</param>
    void GetAllObjectPools(bool sort, List<ObjectPoolBase> results);

    /// <summary>Removes a pool and releases all its objects, even those in use. False if there is no such pool.</summary>
    /// <remarks>If objects fail to release, the pool still goes with all the others before the first error passes on.</remarks>
    bool DestroyObjectPool<T>()
        where T : ObjectBase;

    /// <inheritdoc cref="DestroyObjectPool{T}()"/>
    bool DestroyObjectPool(TypeRecord objectType);

    /// <inheritdoc cref="DestroyObjectPool{T}()"/>
    bool DestroyObjectPool<T>(string? name)
        where T : ObjectBase;

    /// <inheritdoc cref="DestroyObjectPool{T}()"/>
    bool DestroyObjectPool(TypeRecord objectType, string? name);

    /// <inheritdoc cref="DestroyObjectPool{T}()"/>
    bool DestroyObjectPool<T>(IObjectPool<T> objectPool)
        where T : ObjectBase;

    /// <inheritdoc cref="DestroyObjectPool{T}()"/>
    bool DestroyObjectPool(ObjectPoolBase objectPool);

    /// <summary>Calls <see cref="ObjectPoolBase.Release()"/> on every pool, by ascending priority.</summary>
    void Release();

    /// <summary>Calls <see cref="ObjectPoolBase.ReleaseAllUnused"/> on every pool, by ascending priority.</summary>
    void ReleaseAllUnused();
}
