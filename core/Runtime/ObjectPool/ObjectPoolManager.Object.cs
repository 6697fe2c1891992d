using Norvane.Runtime;

namespace Norvane.ObjectPool;

public sealed partial class ObjectPoolManager
{
    /// <summary>What a pool knows about a wrapper that was registered with it.</summary>
    private sealed class Object<T> : IReference
        where T : ObjectBase
    {
        private T? m_Object;
        private int m_SpawnCount;
        private int m_TimesRecycled;

        public T Wrapper => m_Object!;

        /// <summary>What the pool has filed the record under, whatever the wrapper says now.</summary>
        public (string Name, object Target) Keys { get; private set; }

        /// <summary>The record's place among all those of its pool.</summary>
        public int Place { get; set; }

        /// <summary>The records of the same name, and this one's place among them.</summary>
        public (Shelf<Object<T>> Shelf, int Place) Namesakes { get; set; }

        public bool IsInUse => m_SpawnCount > 0;

        public bool CanRelease => !IsInUse && !Wrapper.Locked && Wrapper.CustomCanReleaseFlag;

        public ObjectInfo Info => new(
            Wrapper.Name, Wrapper.Locked, Wrapper.CustomCanReleaseFlag, Wrapper.Priority, Wrapper.LastUseTime, m_SpawnCount);

        public static Object<T> Create(T obj, string name, object target, bool spawned)
        {
            Object<T> record = ReferencePool.Acquire<Object<T>>();
            record.m_Object = obj;
            record.m_SpawnCount = spawned ? 1 : 0;
            record.Keys = (name, target);
            return record;
        }

        public void Clear()
        {
            m_Object = null;
            m_SpawnCount = 0;
            m_TimesRecycled++;
            Keys = default;
            Namesakes = default;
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
                throw NotSpawned(Wrapper.Name);

            (string name, int timesRecycled) = (Keys.Name, m_TimesRecycled);
            Wrapper.OnUnspawn();

            // The hook may have given the object back itself, and the pool may then have released it.
            if (timesRecycled != m_TimesRecycled || !IsInUse)
                throw NotSpawned(name);

            Wrapper.LastUseTime = Clock.UtcNow;
            m_SpawnCount--;
        }

        /// <summary>Hands the wrapper and this record back to the reference pool.</summary>
        public void Recycle()
        {
            ReferencePool.Release(Wrapper);
            ReferencePool.Release(this);
        }

        private static TolvernException NotSpawned(string? name) =>
            new(Utility.Text.Format("Object '{0}' spawn count is less than 0.", name));
    }
}
