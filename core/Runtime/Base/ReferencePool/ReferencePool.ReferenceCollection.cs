namespace Norvane.Runtime;

public static partial class ReferencePool
{
    /// <summary>The free objects and the figures of one type.</summary>
    /// <remarks>
    /// The queue counts its own traffic, so acquiring and releasing update no counter: their figures are that traffic
    /// less what <see cref="Add"/> and <see cref="Remove"/> caused.
    /// </remarks>
    private sealed class ReferenceCollection(TypeRecord referenceType)
    {
        private readonly ReferenceQueue _references = new();
        private readonly Lock _queueLock = new();
        private readonly TypeRecord _referenceType = referenceType;
        private int _madeByAcquire;
        private volatile int _queuedByAdd;
        private volatile int _droppedByRemove;

        // These two go by the requested count, even when it is negative or a construction fails.
        private volatile int _addReferenceCount;
        private volatile int _removeReferenceCount;

        public ReferencePoolInfo Info
        {
            get
            {
                int made = Volatile.Read(ref _madeByAcquire);
                int released = (int)_references.TotalEnqueued - _queuedByAdd;
                int acquired = (int)_references.TotalDequeued - _droppedByRemove + made;
                return new ReferencePoolInfo(
                    _referenceType,
                    _references.Count,
                    acquired - released,
                    acquired,
                    released,
                    _addReferenceCount + made,
                    _removeReferenceCount);
            }
        }

        public IReference Acquire()
        {
            lock (_queueLock)
            {
                if (_references.Count > 0)
                    return _references.Dequeue();
            }

            Interlocked.Increment(ref _madeByAcquire);
            return Create();
        }

        public void Release(IReference reference)
        {
            reference.Clear();
            if (!TryEnqueue(reference))
                TolvernLog.Error("Reference has been released!=>{0}", _referenceType.FullName);
        }

        public void Add(int count)
        {
            lock (_queueLock)
            {
                _addReferenceCount += count;
                for (int i = 0; i < count; i++, _queuedByAdd++)
                    _references.Enqueue(Create());
            }
        }

        public void Remove(int count)
        {
            lock (_queueLock)
            {
                count = Math.Min(count, _references.Count);
                _removeReferenceCount += count;
                for (int i = 0; i < count; i++, _droppedByRemove++)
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
