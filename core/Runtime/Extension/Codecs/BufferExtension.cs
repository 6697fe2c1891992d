using System.Text;

namespace Norvane.Runtime;

/// <summary>The big-endian codec for byte arrays, and dumps of them for logs.</summary>
/// <remarks>
/// A value that does not fit is not written, but the offset still moves past it. So writing a record into an empty array
/// measures it, and an offset beyond the array's length afterwards means that the array was too short.
/// </remarks>
public static partial class BufferExtension
{
    /// <summary>Writes a 32-bit length and the bytes if they fit, and moves the offset either way. Null counts as empty.</summary>
    public static void WriteBytes(this byte[] buffer, byte[]? value, ref int offset)
    {
        if (Codec.ReserveOrSkip(Codec.Whole(buffer), IntSize + (value?.Length ?? 0), ref offset, out Span<byte> slot))
            Codec.PutBytes(slot, value);
    }

    /// <summary>Writes the bytes alone. Null is written as four zero bytes.</summary>
    /// <exception cref="ArgumentException">The bytes do not fit. No other array writer raises for that.</exception>
    public static void WriteBytesWithoutLength(this byte[] buffer, byte[]? value, ref int offset)
    {
        if (value is null)
            buffer.WriteInt(0, ref offset);
        else
            Codec.Whole(buffer).WriteBytesWithoutLength(value, ref offset);
    }

    /// <summary>Writes a 16-bit length and the UTF-8 if they fit, and moves the offset either way. Null counts as empty.</summary>
    /// <exception cref="ArgumentException">The text takes more than 32,767 bytes.</exception>
    public static void WriteString(this byte[] buffer, string? value, ref int offset)
    {
        int size = Codec.SizeOfString(value, "字符串长度超过了 short.MaxValue {0}, {1}");
        if (Codec.ReserveOrSkip(Codec.Whole(buffer), size, ref offset, out Span<byte> slot))
            Codec.PutString(slot, value);
    }

    /// <inheritdoc cref="SpanExtension.ReadBytes"/>
    public static byte[] ReadBytes(this byte[] buffer, ref int offset) => SpanExtension.ReadBytes(Codec.Whole(buffer), ref offset);

    /// <summary>Copies <paramref name="len"/> bytes and moves the offset; gives none if they are not all there.</summary>
    public static byte[] ReadBytes(this byte[] buffer, ref int offset, int len) =>
        Codec.TakeOrNothing(Codec.Whole(buffer), len, ref offset).ToArray();

    /// <summary>Copies <paramref name="len"/> bytes; gives none if they are not all there.</summary>
    public static byte[] ReadBytes(this byte[] buffer, int offset, int len) => buffer.ReadBytes(ref offset, len);

    /// <inheritdoc cref="SpanExtension.ReadString"/>
    public static string ReadString(this byte[] buffer, ref int offset) => SpanExtension.ReadString(Codec.Whole(buffer), ref offset);

    /// <summary>The bytes in decimal, each followed by a space.</summary>
    public static string ToArrayString(this byte[] bytes) => Dump(bytes, 0, bytes.Length, "0 ");

    /// <summary>Two upper-case hexadecimal digits.</summary>
    public static string ToHex(this byte b) => b.ToString("X2");

    /// <summary>Two upper-case hexadecimal digits for each byte.</summary>
    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Each byte in a numeric format, such as "x2".</summary>
    public static string ToHex(this byte[] bytes, string format) => Dump(bytes, 0, bytes.Length, format);

    /// <summary>Two upper-case hexadecimal digits for each byte of a range.</summary>
    public static string ToHex(this byte[] bytes, int offset, int count) => Dump(bytes, offset, count, "X2");

    /// <summary>Decodes with the platform's default encoding, which is UTF-8.</summary>
    public static string ToDefaultString(this byte[] bytes) => Encoding.Default.GetString(bytes);

    /// <inheritdoc cref="ToDefaultString(byte[])"/>
    public static string ToDefaultString(this byte[] bytes, int index, int count) => Encoding.Default.GetString(bytes, index, count);

    public static string ToUtf8String(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string ToUtf8String(this byte[] bytes, int index, int count) => Encoding.UTF8.GetString(bytes, index, count);

    private static string Dump(byte[] bytes, int offset, int count, string format)
    {
        var builder = new StringBuilder();
        for (int i = 0; i < count; i++)
            builder.Append(bytes[offset + i].ToString(format));

        return builder.ToString();
    }
}
