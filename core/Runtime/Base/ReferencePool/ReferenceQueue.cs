using System.Runtime.CompilerServices;

namespace Norvane.Runtime;

/// <summary>A first-in, first-out queue that tells in constant time whether it holds a given object.</summary>
/// <remarks>
/// Every entry gets the next ticket number and is chained to the previous entry with the same hash. A chain ends at the
/// first ticket that has left the queue, so dequeuing has nothing to unlink. Entries are hashed only once
/// <see cref="Contains"/> asks, so a queue that is never searched pays nothing for it.
/// </remarks>
internal sealed class ReferenceQueue
{
    private const int InitialCapacity = 16;
    private const int BucketsPerEntry = 2;

    private Entry[] _ring = new Entry[InitialCapacity];
    private long[] _newestTicketByHash = [];

    // Tickets start at 1, which makes the 0 of an unused bucket a ticket that has left.
    private long _oldestTicket = 1;
    private long _nextTicket = 1;
    private long _firstUnhashedTicket;

    // The three figures may be read without the owner's lock.
    public int Count { get; private set; }

    public long TotalEnqueued => Volatile.Read(ref _nextTicket) - 1;

    public long TotalDequeued => Volatile.Read(ref _oldestTicket) - 1;

    public void Enqueue(IReference reference)
    {
        if (Count == _ring.Length)
            Grow();

        EntryOf(_nextTicket++).Reference = reference;
        Count++;
    }

    /// <summary>Takes the oldest entry out of a queue that is not empty.</summary>
    public IReference Dequeue()
    {
        ref Entry entry = ref EntryOf(_oldestTicket++);
        IReference reference = entry.Reference!;
        entry.Reference = null;
        Count--;
        return reference;
    }

    public bool Contains(IReference reference)
    {
        HashNewEntries();
        for (long ticket = BucketOf(reference); ticket >= _oldestTicket; ticket = EntryOf(ticket).PreviousTicket)
        {
            if (ReferenceEquals(EntryOf(ticket).Reference, reference))
                return true;
        }

        return false;
    }

    private void HashNewEntries()
    {
        if (_newestTicketByHash.Length != _ring.Length * BucketsPerEntry)
        {
            _newestTicketByHash = new long[_ring.Length * BucketsPerEntry];
            _firstUnhashedTicket = 0;
        }

        for (long ticket = Math.Max(_firstUnhashedTicket, _oldestTicket); ticket < _nextTicket; ticket++)
        {
            ref Entry entry = ref EntryOf(ticket);
            ref long bucket = ref BucketOf(entry.Reference!);
            entry.PreviousTicket = bucket;
            bucket = ticket;
        }

        _firstUnhashedTicket = _nextTicket;
    }

    private void Grow()
    {
        var larger = new Entry[_ring.Length * 2];
        for (long ticket = _oldestTicket; ticket < _nextTicket; ticket++)
            larger[ticket & (larger.Length - 1)] = EntryOf(ticket);

        _ring = larger;
    }

    private ref Entry EntryOf(long ticket) => ref _ring[ticket & (_ring.Length - 1)];

    private ref long BucketOf(IReference reference) =>
        ref _newestTicketByHash[RuntimeHelpers.GetHashCode(reference) & (_newestTicketByHash.Length - 1)];

    private struct Entry
    {
        public IReference? Reference;
        public long PreviousTicket;
    }
}
