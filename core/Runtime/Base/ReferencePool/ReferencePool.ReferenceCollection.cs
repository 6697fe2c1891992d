namespace Norvane.Runtime;

public static partial class ReferencePool
{
    /// <summary>The free objects and the figures of one type.</summary>
    private sealed class ReferenceCollection(TypeRecord referenceType)
    {
        private readonly ReferenceQueue _references = new();
        private readonly Lock _queueLock = new();
        private readonly TypeRecord _referenceType = referenceType;
        private int _acquireReferenceCount;
        private int _releaseReferenceCount;
        private int _addReferenceCount;
        private int _removeReferenceCount;

        public ReferencePoolInfo Info
        {
            get
            {
                int released = Volatile.Read(ref _releaseReferenceCount);
                int acquired = Volatile.Read(ref _acquireReferenceCount);
                return new ReferencePoolInfo(
                    _referenceType,
                    _references.Count,
                    acquired - released,
                    acquired,
                    released,
                    Volatile.Read(ref _addReferenceCount),
                    Volatile.Read(ref _removeReferenceCount));
            }
        }

        public IReference Acquire()
        {
            Interlocked.Increment(ref _acquireReferenceCount);
            lock (_queueLock)
            {
                if (_references.Count > 0)
                    return _references.Dequeue();
            }

            Interlocked.Increment(ref _addReferenceCount);
            return Create();
        }

        public void Release(IReference reference)
        {
            reference.Clear();
            if (TryEnqueue(reference))
                Interlocked.Increment(ref _releaseReferenceCount);
            else
                TolvernLog.Error("Reference has been released!=>{0}", _referenceType.FullName);
        }

        public void Add(int count)
        {
            lock (_queueLock)
            {
                Interlocked.Add(ref _addReferenceCount, count);
                for (int i = 0; i < count; i++)
                    _references.Enqueue(Create());
            }
        }

        public void Remove(int count)
        {
            lock (_queueLock)
            {
                count = Math.Min(count, _references.Count);
                _removeReferenceCount += count;
                for (int i = 0; i < count; i++)
                    _references.Dequeue();
            }
        }

        public void RemoveAll() => Remove(int.MaxValue);

        private bool TryEnqueue(IReference reference)
        {
            lock (_queueLock)
            {
                if (m_EnableStrictCheck && _references.Contains(reference))
                    return false;

                _references.Enqueue(reference);
                return true;
            }
        }

        private IReference Create() => (IReference)TypeCatalog.CreateInstance(_referenceType)!;
    }
}
