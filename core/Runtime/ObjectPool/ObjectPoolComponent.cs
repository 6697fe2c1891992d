/*
 * Forwards object-pool calls from an engine component to the IObjectPoolManager module, adding no
 * pooling logic of its own. OnCreate sets the implementation and interface types, runs the base
 * step and then caches the module that TolvernEntry returns. The forwarding members reach that
 * module through the Manager property, so OnCreate has to run before they are used; until it has
 * found a module, they throw a TolvernException. Results and exceptions of the module reach the
 * caller unchanged, so its rules for names, nulls and ordering hold here too.
 */
using Norvane.Runtime;

namespace Norvane.ObjectPool;

/// <summary>The engine-side front of the object-pool module, with every operation of <see cref="IObjectPoolManager"/>.</summary>
/// <remarks>Set <see cref="TolvernComponent.ComponentType"/> to "Norvane.ObjectPool.ObjectPoolManager".</remarks>
public sealed partial class ObjectPoolComponent : TolvernComponent, IObjectPoolManager
{
    private const string InvalidManager = "Object pool manager is invalid.";

    /// <summary>
    /// Null until OnCreate has fetched the module, and still null afterwards if the lookup found
    /// none.
    /// </summary>
    private IObjectPoolManager? m_ObjectPoolManager;

    public int Count => Manager.Count;

    /// <summary>
    /// Turns a missing module into a TolvernException with a clear message, where direct use of the
    /// field would end in a NullReferenceException.
    /// </summary>
    private IObjectPoolManager Manager => m_ObjectPoolManager ?? throw new TolvernException(InvalidManager);

    public bool HasObjectPool<T>()
        where T : ObjectBase => Manager.HasObjectPool<T>();

    public bool HasObjectPool(TypeRecord objectType) => Manager.HasObjectPool(objectType);

    public bool HasObjectPool<T>(string? name)
        where T : ObjectBase => Manager.HasObjectPool<T>(name);

    public bool HasObjectPool(TypeRecord objectType, string? name) => Manager.HasObjectPool(objectType, name);

    public bool HasObjectPool(Predicate<ObjectPoolBase> condition) => Manager.HasObjectPool(condition);

    public IObjectPool<T>? GetObjectPool<T>()
        where T : ObjectBase => Manager.GetObjectPool<T>();

    public ObjectPoolBase? GetObjectPool(TypeRecord objectType) => Manager.GetObjectPool(objectType);

    public IObjectPool<T>? GetObjectPool<T>(string? name)
        where T : ObjectBase => Manager.GetObjectPool<T>(name);

    public ObjectPoolBase? GetObjectPool(TypeRecord objectType, string? name) => Manager.GetObjectPool(objectType, name);

    public ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition) => Manager.GetObjectPool(condition);

    public ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition) => Manager.GetObjectPools(condition);

    public void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results) =>
        Manager.GetObjectPools(condition, results);

    public ObjectPoolBase[] GetAllObjectPools() => Manager.GetAllObjectPools();

    public void GetAllObjectPools(List<ObjectPoolBase> results) => Manager.GetAllObjectPools(results);

    public ObjectPoolBase[] GetAllObjectPools(bool sort) => Manager.GetAllObjectPools(sort);

    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results) => Manager.GetAllObjectPools(sort, results);

    public bool DestroyObjectPool<T>()
        where T : ObjectBase => Manager.DestroyObjectPool<T>();

    public bool DestroyObjectPool(TypeRecord objectType) => Manager.DestroyObjectPool(objectType);

    public bool DestroyObjectPool<T>(string? name)
        where T : ObjectBase => Manager.DestroyObjectPool<T>(name);

    public bool DestroyObjectPool(TypeRecord objectType, string? name) => Manager.DestroyObjectPool(objectType, name);

    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool)
        where T : ObjectBase => Manager.DestroyObjectPool(objectPool);

    public bool DestroyObjectPool(ObjectPoolBase objectPool) => Manager.DestroyObjectPool(objectPool);

    public void Release() => Manager.Release();

    public void ReleaseAllUnused() => Manager.ReleaseAllUnused();

    protected override void OnCreate()
    {
        // Both types are assigned before base.OnCreate runs, and the module is looked up only
        // after it; keep this order when adding steps.
        ImplementationComponentType = TypeCatalog.FindType(componentType, typeof(ObjectPoolComponent).Assembly);
        InterfaceComponentType = typeof(IObjectPoolManager);
        base.OnCreate();
        m_ObjectPoolManager = TolvernEntry.GetModule<IObjectPoolManager>();
        // A failed lookup is reported at creation already; the field stays null, so a later
        // forwarded call meets the same message as an exception.
        if (m_ObjectPoolManager is null)
            TolvernLog.Fatal(InvalidManager);
    }
}
