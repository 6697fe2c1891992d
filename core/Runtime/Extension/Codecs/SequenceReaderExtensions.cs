/*
 * Decodes integers and floating-point numbers by copying raw bytes straight over the caller's out
 * variable. The big-endian overloads go through one private helper, which reads in host order and
 * then turns the bytes round where the host is little-endian. The reader moves only after a
 * complete copy.
 */
using System.Runtime.InteropServices;

namespace Norvane.Runtime;

/// <summary>Reads fixed-size values from a reader of bytes, also across segments.</summary>
/// <remarks>A read is all or nothing: short of bytes, it consumes none and gives false and 0.</remarks>
public static class SequenceReaderExtensions
{
    /// <summary>
    /// The explicit type argument selects the generic method; without it, overload resolution would
    /// prefer this method and recurse.
    /// </summary>
    public static bool TryRead(this ref SequenceReader<byte> reader, out sbyte value) => reader.TryRead<sbyte>(out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out short value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out ushort value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out int value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out uint value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out long value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out ulong value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out float value) =>
        TryReadReverseEndianness(ref reader, out value);

    public static bool TryReadBigEndian(this ref SequenceReader<byte> reader, out double value) =>
        TryReadReverseEndianness(ref reader, out value);

    /// <summary>Reads a value in the host's byte order, at any alignment.</summary>
    internal static bool TryRead<T>(this ref SequenceReader<byte> reader, out T value)
        where T : unmanaged
    {
        // Zeroed first because a failed copy leaves the destination untouched, so the caller gets
        // 0.
        value = default;
        Span<byte> bytes = BytesOf(ref value);
        // Copying does not move the reader, so the advance must follow, and it runs only once the
        // bytes are known to be there.
        return reader.TryCopyTo(bytes) && reader.TryAdvance(bytes.Length);
    }

    private static bool TryReadReverseEndianness<T>(ref SequenceReader<byte> reader, out T value)
        where T : unmanaged
    {
        bool isRead = reader.TryRead<T>(out value);
        // On a little-endian host, bytes 00 00 01 02 read as an int give 0x02010000, and reversing
        // gives 0x00000102, or 258. After a failed read this reverses zeros, which changes
        // nothing.
        if (BitConverter.IsLittleEndian)
            BytesOf(ref value).Reverse();

        return isRead;
    }

    /// <summary>
    /// The span aliases the variable, so writing to it changes the value in place.
    /// </summary>
    private static Span<byte> BytesOf<T>(ref T value)
        where T : unmanaged => MemoryMarshal.AsBytes(new Span<T>(ref value));
}
