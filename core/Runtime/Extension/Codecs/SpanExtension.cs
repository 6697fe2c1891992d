using System.Runtime.InteropServices;
using System.Text;

namespace Norvane.Runtime;

/// <summary>The big-endian codec for byte spans, with the same layout as <see cref="BufferExtension"/>.</summary>
/// <remarks>A value that does not fit raises an argument error, and neither the span nor the offset changes.</remarks>
public static partial class SpanExtension
{
    /// <summary>Writes a 32-bit length and the bytes. Null counts as empty.</summary>
    public static void WriteBytes(this Span<byte> buffer, byte[]? value, ref int offset) =>
        Codec.PutBytes(Codec.Reserve(buffer, IntSize + (value?.Length ?? 0), ref offset), value);

    /// <summary>Writes the bytes alone. Null is written as four zero bytes.</summary>
    public static void WriteBytesWithoutLength(this Span<byte> buffer, byte[]? value, ref int offset)
    {
        if (value is null)
            buffer.WriteInt(0, ref offset);
        else
            value.CopyTo(Codec.Reserve(buffer, value.Length, ref offset));
    }

    /// <summary>Writes a 16-bit length and up to 32,767 bytes of UTF-8. Null counts as empty.</summary>
    public static void WriteString(this Span<byte> buffer, string? value, ref int offset)
    {
        int size = Codec.SizeOfString(value, "string length exceed short.MaxValue {0}, {1}");
        Codec.PutString(Codec.Reserve(buffer, size, ref offset), value);
    }

    /// <summary>Reads a 32-bit length and that many bytes.</summary>
    /// <remarks>A length that is negative or runs past the end gives no bytes, and the offset stops after the length.</remarks>
    public static byte[] ReadBytes(this ReadOnlySpan<byte> buffer, ref int offset) =>
        Codec.TakeOrNothing(buffer, buffer.ReadInt(ref offset), ref offset).ToArray();

    /// <summary>Reads a 16-bit length and that many bytes of UTF-8.</summary>
    /// <remarks>A length that is negative or runs past the end gives the empty text, and the offset stops after the length.</remarks>
    public static string ReadString(this ReadOnlySpan<byte> buffer, ref int offset) =>
        Encoding.UTF8.GetString(Codec.TakeOrNothing(buffer, buffer.ReadShort(ref offset), ref offset));

    /// <summary>The part of an array that a memory block stands for.</summary>
    /// <exception cref="InvalidOperationException">The block is not backed by an array.</exception>
    public static ArraySegment<byte> GetArray(this ReadOnlyMemory<byte> memory) =>
        MemoryMarshal.TryGetArray(memory, out ArraySegment<byte> segment)
            ? segment
            : throw new InvalidOperationException("Buffer backed by array was expected");
}
