using System.Buffers;

namespace Norvane.Runtime;

/// <summary>A cursor over a segmented sequence or a single memory block. It neither copies nor owns the data.</summary>
/// <remarks>
/// A copy of a reader moves on its own. The name clashes with <see cref="System.Buffers.SequenceReader{T}"/>; a using
/// alias settles it.
/// </remarks>
public ref struct SequenceReader<T>
    where T : unmanaged, IEquatable<T>
{
    private readonly bool usingSequence;
    private readonly ReadOnlySequence<T> sequence;
    private SequencePosition currentPosition;
    private SequencePosition nextPosition;
    private bool moreData;
    private long length;

    public SequenceReader(scoped in ReadOnlySequence<T> sequence)
    {
        usingSequence = true;
        this.sequence = sequence;
        length = -1;
        ResetReader();
    }

    public SequenceReader(ReadOnlyMemory<T> memory)
    {
        sequence = new ReadOnlySequence<T>(memory);
        length = memory.Length;
        ResetReader();
    }

    /// <summary>Whether every element has been read.</summary>
    public readonly bool End => !moreData;

    /// <summary>The data; for a memory block, a sequence of that one segment.</summary>
    public readonly ReadOnlySequence<T> Sequence => sequence;

    /// <summary>Where the next element lies in <see cref="Sequence"/>.</summary>
    public readonly SequencePosition Position => sequence.GetPosition(CurrentSpanIndex, currentPosition);

    /// <summary>The segment that the cursor is in.</summary>
    public ReadOnlySpan<T> CurrentSpan { get; private set; }

    /// <summary>The index of the next element in <see cref="CurrentSpan"/>.</summary>
    public int CurrentSpanIndex { get; private set; }

    /// <summary>How far the reader has come, in elements.</summary>
    public long Consumed { get; private set; }

    public readonly ReadOnlySpan<T> UnreadSpan => CurrentSpan[CurrentSpanIndex..];

    public long Remaining => Length - Consumed;

    public long Length => length < 0 ? length = sequence.Length : length;

    private readonly int LeftInSpan => CurrentSpan.Length - CurrentSpanIndex;

    public readonly bool TryPeek(out T value)
    {
        value = moreData ? CurrentSpan[CurrentSpanIndex] : default;
        return moreData;
    }

    public bool TryRead(out T value)
    {
        if (!TryPeek(out value))
            return false;

        AdvanceCurrentSpan(1);
        return true;
    }

    /// <exception cref="ArgumentOutOfRangeException">
    /// The count is negative or more than has been read. The latter leaves a reader over a sequence at its start.
    /// </exception>
    public void Rewind(long count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count <= CurrentSpanIndex)
        {
            AdvanceWithinSpan(-count);
            moreData |= count > 0;
        }
        else if (usingSequence)
        {
            RetreatToPreviousSpan(Consumed - count);
        }
        else
        {
            throw new ArgumentOutOfRangeException(nameof(count), "Rewind went past the start of the memory.");
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">
    /// The count is negative or more than remains. The latter leaves a reader over a sequence at its end.
    /// </exception>
    public void Advance(long count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count <= LeftInSpan)
            AdvanceCurrentSpan(count);
        else if (usingSequence)
            AdvanceToNextSpan(count);
        else
            throw new ArgumentOutOfRangeException(nameof(count));
    }

    /// <summary>Fills the destination with the next elements without moving. If too few remain, nothing is written.</summary>
    public bool TryCopyTo(scoped Span<T> destination)
    {
        if (LeftInSpan < destination.Length)
            return TryCopyMultisegment(destination);

        UnreadSpan[..destination.Length].CopyTo(destination);
        return true;
    }

    /// <summary>Moves by no more than is left in the current span.</summary>
    internal void AdvanceCurrentSpan(long count)
    {
        AdvanceWithinSpan(count);
        if (LeftInSpan == 0)
            GetNextSpan();
    }

    /// <summary>Moves to another element of the current span.</summary>
    internal void AdvanceWithinSpan(long count)
    {
        CurrentSpanIndex += (int)count;
        Consumed += count;
    }

    internal bool TryAdvance(long count)
    {
        if (Remaining < count)
            return false;

        Advance(count);
        return true;
    }

    internal bool TryCopyMultisegment(scoped Span<T> destination)
    {
        if (Remaining < destination.Length)
            return false;

        sequence.Slice(Position, destination.Length).CopyTo(destination);
        return true;
    }

    private void RetreatToPreviousSpan(long consumed)
    {
        ResetReader();
        Advance(consumed);
    }

    private void ResetReader()
    {
        Consumed = 0;
        CurrentSpan = default;
        CurrentSpanIndex = 0;
        currentPosition = nextPosition = sequence.Start;
        GetNextSpan();
    }

    /// <summary>Moves on to the next segment that has elements, or to the end.</summary>
    private void GetNextSpan()
    {
        moreData = false;
        for (SequencePosition start = nextPosition;
            !moreData && sequence.TryGet(ref nextPosition, out ReadOnlyMemory<T> segment);
            start = nextPosition)
        {
            currentPosition = start;
            CurrentSpan = segment.Span;
            CurrentSpanIndex = 0;
            moreData = !segment.IsEmpty;
        }
    }

    private void AdvanceToNextSpan(long count)
    {
        while (count > 0)
        {
            if (!moreData)
                throw new ArgumentOutOfRangeException(nameof(count));

            long step = Math.Min(count, LeftInSpan);
            AdvanceCurrentSpan(step);
            count -= step;
        }
    }
}
