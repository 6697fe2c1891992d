using Norvane.Runtime;

namespace Norvane.ObjectPool;

public sealed partial class ObjectPoolManager
{
    /// <summary>A pool's record of one wrapper.</summary>
    private sealed class Object<T> : IReference
        where T : ObjectBase
    {
        private T? m_Object;
        private int m_SpawnCount;

        public T Wrapper => m_Object!;

        /// <summary>The name and the node under which the pool has filed the record, whatever the wrapper is called now.</summary>
        public (string Name, TolvernLinkedListNode<Object<T>> Node) Filing { get; set; }

        public bool IsInUse => m_SpawnCount > 0;

        public bool CanRelease => !IsInUse && !Wrapper.Locked && Wrapper.CustomCanReleaseFlag;

        public ObjectInfo Info => new(
            Wrapper.Name, Wrapper.Locked, Wrapper.CustomCanReleaseFlag, Wrapper.Priority, Wrapper.LastUseTime, m_SpawnCount);

        public static Object<T> Create(T obj, bool spawned)
        {
            Object<T> record = ReferencePool.Acquire<Object<T>>();
            record.m_Object = obj;
            if (spawned)
            {
                record.m_SpawnCount = 1;
                obj.OnSpawn();
            }

            return record;
        }

        public void Clear()
        {
            m_Object = null;
            m_SpawnCount = 0;
            Filing = default;
        }

        public T Spawn()
        {
            m_SpawnCount++;
            Wrapper.LastUseTime = Clock.UtcNow;
            Wrapper.OnSpawn();
            return Wrapper;
        }

        public void Unspawn()
        {
            if (!IsInUse)
                throw new TolvernException(Utility.Text.Format("Object '{0}' spawn count is less than 0.", Wrapper.Name));

            Wrapper.OnUnspawn();
            Wrapper.LastUseTime = Clock.UtcNow;
            m_SpawnCount--;
        }

        /// <summary>Destroys the target and recycles the wrapper and this record.</summary>
        public void Release(bool isShutdown)
        {
            Wrapper.Release(isShutdown);
            ReferencePool.Release(Wrapper);
            ReferencePool.Release(this);
        }
    }
}
