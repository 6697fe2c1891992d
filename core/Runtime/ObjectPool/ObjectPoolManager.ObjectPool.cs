/*
 * Keeps reusable wrappers of type T, each known by its target object and filed under a name.
 * Register puts a record into three structures that must agree: a shelf of all objects, a shelf
 * per name, and a map from target to record. Spawn takes the first available record of a name and
 * Unspawn gives it back, while Mark keeps both shelves in step with use. Release, started by a
 * caller, by Update's timer or by a surplus over capacity, lets a filter choose among unused
 * objects. Hooks on the wrappers can call back into the pool, so the order of steps around them
 * matters.
 */
using Norvane.Runtime;

namespace Norvane.ObjectPool;

public sealed partial class ObjectPoolManager
{
    private sealed class ObjectPool<T> : ObjectPoolBase, IObjectPool<T>
        where T : ObjectBase
    {
        private const string InvalidTarget = "Target is invalid.";
        private const string InvalidName = "Name is invalid.";

        // A record is marked among all objects while it is not in use, and among those of its name while it can be spawned.
        private readonly Shelf<Object<T>> m_AllObjects = new(onMoved: null);
        private readonly Dictionary<string, Shelf<Object<T>>> m_Objects = [];
        private readonly Stack<Shelf<Object<T>>> m_SpareShelves = [];
        private readonly Dictionary<object, Object<T>> m_ObjectMap = [];
        private readonly ReleaseObjectFilterCallback<T> m_DefaultReleaseObjectFilterCallback = new DefaultReleaseFilter<T>().Choose;
        private readonly List<T> m_CachedCanReleaseObjects = [];
        private readonly List<object> m_TargetsToRelease = [];
        private readonly bool m_AllowMultiSpawn;
        private int m_Capacity;
        private float m_ExpireTime;
        private float m_AutoReleaseTime;
        private float m_AutoReleaseInterval;
        private int m_Priority;

        // 0 unless the pool is shutting down.
        private int m_ShutdownRound;

        public ObjectPool(string? name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
            : base(name)
        {
            m_AllowMultiSpawn = allowMultiSpawn;
            AutoReleaseInterval = autoReleaseInterval;
            Capacity = capacity;
            ExpireTime = expireTime;
            Priority = priority;
        }

        public override TypeRecord ObjectType => typeof(T);

        public override int Count => m_AllObjects.Count;

        public override int CanReleaseCount
        {
            get
            {
                int count = 0;
                // The marks leave out objects in use, but the lock and the custom flag are the
                // wrapper's own, so CanRelease is asked afresh. With 10 objects, 4 in use and 1 of
                // the others locked, the result is 5 if the custom flags allow it.
                for (int place = m_AllObjects.FirstMarked(); place >= 0; place = m_AllObjects.NextMarked(place))
                    count += m_AllObjects[place].CanRelease ? 1 : 0;

                return count;
            }
        }

        public override bool AllowMultiSpawn => m_AllowMultiSpawn;

        public override float AutoReleaseInterval
        {
            get => m_AutoReleaseInterval;
            set => m_AutoReleaseInterval = value;
        }

        public override int Capacity
        {
            get => m_Capacity;
            set
            {
                Require.That(value >= 0, "Capacity is invalid.");
                if (m_Capacity == value)
                    return;

                m_Capacity = value;
                Release();
            }
        }

        public override float ExpireTime
        {
            get => m_ExpireTime;
            set
            {
                Require.That(value is not < 0, "ExpireTime is invalid.");
                if (m_ExpireTime == value)
                    return;

                m_ExpireTime = value;
                Release();
            }
        }

        public override int Priority
        {
            get => m_Priority;
            set => m_Priority = value;
        }

        // A shutdown releases everything anyway, and tells the objects so.
        private bool HasSurplus => Count > m_Capacity && m_ShutdownRound == 0;

        public void Register(T obj, bool spawned)
        {
            // The target is read here so that a duplicate is refused before OnSpawn runs, and
            // again when filing, since the hook may have changed it.
            object target = TargetOf(obj);
            Require.That(m_ShutdownRound < MaxShutdownRounds, "Object pool is shutting down.");
            if (m_ObjectMap.ContainsKey(target))
                throw TargetError("Already exist target in object pool '{0}', target type is '{1}', target value is '{2}'.", target);

            if (spawned)
                obj.OnSpawn();

            // Only now, since the hook may have renamed the wrapper.
            string? name = obj.Name;
            Require.NotNull(name, InvalidName);
            File(Object<T>.Create(obj, name, TargetOf(obj), spawned));
            if (HasSurplus)
                Release();
        }

        public bool CanSpawn() => CanSpawn("");

        public bool CanSpawn(string name) => FindAvailable(name) is not null;

        public T? Spawn() => Spawn("");

        public T? Spawn(string name)
        {
            if (FindAvailable(name) is not { } record)
                return null;

            // Marked before OnSpawn runs, so that a nested Spawn from the hook can't be given the
            // same object unless the pool allows multiple spawns.
            Mark(record, isInUse: true);
            return record.Spawn();
        }

        public void Unspawn(T obj) => Unspawn(TargetOf(obj));

        public void Unspawn(object target)
        {
            Object<T> record = RecordOf(target);
            record.Unspawn();
            // Not reached if the object was not in use, since record.Unspawn throws. With multiple
            // spawns a count of 2 only falls to 1, so the object stays in use and no release
            // follows.
            Mark(record, record.IsInUse);
            if (HasSurplus && !record.IsInUse)
                Release();
        }

        public void SetLocked(T obj, bool locked) => SetLocked(TargetOf(obj), locked);

        /// <summary>
        /// A lock keeps the object from being released, but FindAvailable ignores it and Shutdown
        /// overrides it.
        /// </summary>
        public void SetLocked(object target, bool locked) => RecordOf(target).Wrapper.Locked = locked;

        public void SetPriority(T obj, int priority) => SetPriority(TargetOf(obj), priority);

        public void SetPriority(object target, int priority) => RecordOf(target).Wrapper.Priority = priority;

        public bool ReleaseObject(T obj) => ReleaseObject(TargetOf(obj));

        public bool ReleaseObject(object target)
        {
            Require.NotNull(target, InvalidTarget);
            if (!m_ObjectMap.TryGetValue(target, out Object<T>? record) || !record.CanRelease)
                return false;

            // Taken out of all three structures first, so that the Release hook meets a pool that
            // no longer holds the object. Recycle comes last, because it clears the record through
            // which the wrapper is reached.
            Forget(record);
            record.Wrapper.Release(isShutdown: false);
            record.Recycle();
            return true;
        }

        /// <summary>
        /// With 5 objects and a capacity of 3 this asks for 2. With 3 and 10 the difference is -7,
        /// which is raised to 0, and the filter still runs with the expiry limit.
        /// </summary>
        public override void Release() => Release(Count - m_Capacity, m_DefaultReleaseObjectFilterCallback);

        public override void Release(int toReleaseCount) => Release(toReleaseCount, m_DefaultReleaseObjectFilterCallback);

        public void Release(ReleaseObjectFilterCallback<T> filter) => Release(Count - m_Capacity, filter);

        public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> filter)
        {
            Require.NotNull(filter, "Release object filter callback is invalid.");
            DateTime expireTime = GetExpiryLimit();
            m_AutoReleaseTime = 0;
            if (filter(CollectCandidates(), Math.Max(toReleaseCount, 0), expireTime) is { } chosen)
                ReleaseEach(chosen);
        }

        public override void ReleaseAllUnused()
        {
            m_AutoReleaseTime = 0;
            ReleaseEach(CollectCandidates());
        }

        public override ObjectInfo[] GetAllObjectInfos() =>
            [.. m_Objects.Values.SelectMany(named => named.Items, (_, record) => record.Info)];

        internal override void Update(float elapseSeconds, float realElapseSeconds)
        {
            m_AutoReleaseTime += realElapseSeconds;
            // Reaching the interval exactly is enough, so an interval of 0 calls Release on each
            // Update. Release sets the timer back to 0.
            if (!(m_AutoReleaseTime < AutoReleaseInterval))
                Release();
        }

        internal override void Shutdown()
        {
            // An object's Release may register others. The last round accepts none, so the shutdown always ends.
            var firstError = new FirstError();
            // Register accepts objects while the round is below MaxShutdownRounds, so rounds 1 to
            // 7 may add more and round 8 can't.
            for (m_ShutdownRound = 1; Count > 0; m_ShutdownRound++)
            {
                // Locked objects and those in use go as well. Each step is caught on its own, so
                // an object whose Release throws is still recycled and the others still follow.
                foreach (Object<T> record in m_AllObjects.Items)
                {
                    firstError.Catch(() => Forget(record));
                    firstError.Catch(() => record.Wrapper.Release(isShutdown: true));
                    firstError.Catch(record.Recycle);
                }
            }

            // A target whose hash has changed is still in the map.
            m_ObjectMap.Clear();
            m_CachedCanReleaseObjects.Clear();
            m_ShutdownRound = 0;
            firstError.ThrowIfAny();
        }

        private Object<T>? FindAvailable(string name)
        {
            Require.NotNull(name, InvalidName);
            // The name's shelf keeps the order of adding, so the earliest available object wins.
            // With three objects and the first in use, the second is returned; if multiple spawns
            // are allowed, the first is returned again.
            return m_Objects.TryGetValue(name, out Shelf<Object<T>>? named) && named.FirstMarked() is >= 0 and int place
                ? named[place]
                : null;
        }

        private void File(Object<T> record)
        {
            // This comes first because Add throws if the OnSpawn hook has registered the same
            // target meanwhile, and the shelves are then still untouched.
            m_ObjectMap.Add(record.Keys.Target, record);
            if (!m_Objects.TryGetValue(record.Keys.Name, out Shelf<Object<T>>? named))
            {
                // A shelf of namesakes moves its records when it closes gaps, and this callback
                // keeps their stored places right; Mark and Forget would otherwise hit the wrong
                // place.
                if (!m_SpareShelves.TryPop(out named))
                    named = new(static (moved, place) => moved.Namesakes = moved.Namesakes with { Place = place });

                m_Objects.Add(record.Keys.Name, named);
            }

            record.Namesakes = (named, named.Add(record));
            record.Place = m_AllObjects.Add(record);
            Mark(record, record.IsInUse);
        }

        private void Mark(Object<T> record, bool isInUse)
        {
            m_AllObjects.SetMark(record.Place, !isInUse);
            record.Namesakes.Shelf.SetMark(record.Namesakes.Place, m_AllowMultiSpawn || !isInUse);
        }

        /// <summary>
        /// Needs the record's Keys and Namesakes, so it must run before Recycle clears them. The
        /// filed name is used, since the wrapper may have been renamed.
        /// </summary>
        private void Forget(Object<T> record)
        {
            (Shelf<Object<T>> named, int place) = record.Namesakes;
            named.Remove(place);
            if (named.Count == 0)
            {
                m_Objects.Remove(record.Keys.Name);
                m_SpareShelves.Push(named);
            }

            m_AllObjects.Remove(record.Place);
            m_ObjectMap.Remove(record.Keys.Target);
        }

        private DateTime GetExpiryLimit()
        {
            // An expire time that reaches back before the calendar begins, as the default does, lets nothing expire.
            DateTime now = Clock.UtcNow;
            // Computed as double, since the default times the ticks per second exceeds the range
            // of float. For 60 seconds the limit is 600,000,000 ticks before now. The comparison
            // below also keeps the cast to long in range.
            double ticks = (double)m_ExpireTime * TimeSpan.TicksPerSecond;
            return ticks < now.Ticks ? now.AddTicks(-(long)ticks) : DateTime.MinValue;
        }

        private List<T> CollectCandidates()
        {
            m_CachedCanReleaseObjects.Clear();
            for (int place = m_AllObjects.FirstMarked(); place >= 0; place = m_AllObjects.NextMarked(place))
            {
                if (m_AllObjects[place] is { CanRelease: true } record)
                    m_CachedCanReleaseObjects.Add(record.Wrapper);
            }

            return m_CachedCanReleaseObjects;
        }

        private void ReleaseEach(List<T> objects)
        {
            // An object's Release may unspawn another and so start a nested release, which refills the cached lists
            // and clears wrappers. Each call therefore works on its own stretch of a list of targets.
            int start = m_TargetsToRelease.Count;
            try
            {
                // If an outer call holds targets 0 to 4, a nested one starts at 5 and trims the
                // list back to 5 entries, so the outer loop goes on undisturbed. ReleaseObject
                // checks each target again and skips those already gone or back in use.
                foreach (T obj in objects)
                    m_TargetsToRelease.Add(TargetOf(obj));

                for (int i = start; i < m_TargetsToRelease.Count; i++)
                    ReleaseObject(m_TargetsToRelease[i]);
            }
            finally
            {
                m_TargetsToRelease.RemoveRange(start, m_TargetsToRelease.Count - start);
            }
        }

        /// <summary>
        /// An unknown target is an error here, whereas ReleaseObject answers false for it.
        /// </summary>
        private Object<T> RecordOf(object target)
        {
            Require.NotNull(target, InvalidTarget);
            return m_ObjectMap.TryGetValue(target, out Object<T>? record)
                ? record
                : throw TargetError("Can not find target in object pool '{0}', target type is '{1}', target value is '{2}'.", target);
        }

        private static object TargetOf(T obj)
        {
            Require.NotNull(obj, "Object is invalid.");
            Require.NotNull(obj.Target, InvalidTarget);
            return obj.Target;
        }

        private TolvernException TargetError(string format, object target) =>
            new(Utility.Text.Format(format, FullName, target.GetType().FullName, target));
    }
}
