using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Norvane.Runtime;

/// <summary>What the array codec and the span codec share: claiming bytes at an offset, and the variable-length layouts.</summary>
/// <remarks>The slow paths take the offset by value, which lets a caller's offset stay in a register.</remarks>
internal static class Codec
{
    private const string ReadPastEnd = "buffer read out of index";

    /// <summary>The array as a span. The implicit conversion would take null for an empty buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Span<byte> Whole(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        return buffer;
    }

    /// <summary>Claims the next bytes for writing, or raises and leaves the offset alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Span<byte> Reserve(Span<byte> buffer, int size, scoped ref int offset)
    {
        int start = offset;
        if (!Ranges.Fits(start, size, buffer.Length))
            throw WriteError(start, size, buffer.Length);

        offset = start + size;
        return buffer.Slice(start, size);
    }

    /// <summary>Claims the next bytes for writing if they fit, and moves the offset past them either way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool ReserveOrSkip(Span<byte> buffer, int size, scoped ref int offset, out Span<byte> slot)
    {
        int start = offset;
        if (Ranges.Fits(start, size, buffer.Length))
        {
            slot = buffer.Slice(start, size);
            offset = start + size;
            return true;
        }

        if (!Ranges.Fits(start, size, int.MaxValue))
            throw OffsetError(start);

        slot = default;
        offset = start + size;
        return false;
    }

    /// <summary>Claims the next bytes for reading, or raises and leaves the offset alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> buffer, int size, scoped ref int offset, bool generalError = false)
    {
        int start = offset;
        if (!Ranges.Fits(start, size, buffer.Length))
            throw ReadError(start, generalError);

        offset = start + size;
        return buffer.Slice(start, size);
    }

    /// <summary>Claims the next bytes for reading if they are all there, and otherwise none.</summary>
    public static ReadOnlySpan<byte> TakeOrNothing(ReadOnlySpan<byte> buffer, int size, scoped ref int offset)
    {
        if (offset < 0)
            throw OffsetError(offset);

        return Ranges.Fits(offset, size, buffer.Length) ? Take(buffer, size, ref offset) : default;
    }

    public static void PutBytes(Span<byte> slot, ReadOnlySpan<byte> value)
    {
        value.CopyTo(slot[sizeof(int)..]);
        BinaryPrimitives.WriteInt32BigEndian(slot, value.Length);
    }

    /// <summary>The size of a text with its length field.</summary>
    /// <param name="tooLongFormat">The message for a text that the field can not describe, given its size and the limit.</param>
    public static int SizeOfString(ReadOnlySpan<char> value, string tooLongFormat)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        return count <= short.MaxValue
            ? sizeof(short) + count
            : throw new ArgumentException(Utility.Text.Format(tooLongFormat, count, short.MaxValue));
    }

    public static void PutString(Span<byte> slot, ReadOnlySpan<char> value) =>
        BinaryPrimitives.WriteInt16BigEndian(slot, (short)Encoding.UTF8.GetBytes(value, slot[sizeof(short)..]));

    private static ArgumentException WriteError(int offset, int size, int length) => offset < 0
        ? OffsetError(offset)
        : new ArgumentException(Utility.Text.Format("buffer write out of index {0}, {1}", (long)offset + size, length));

    private static Exception ReadError(int offset, bool generalError) =>
        offset < 0 ? OffsetError(offset)
        : generalError ? new Exception(ReadPastEnd)
        : new ArgumentOutOfRangeException(nameof(offset), ReadPastEnd);

    private static ArgumentOutOfRangeException OffsetError(int offset) =>
        new(nameof(offset), offset, "The offset must not be negative or move beyond the largest 32-bit value.");
}
