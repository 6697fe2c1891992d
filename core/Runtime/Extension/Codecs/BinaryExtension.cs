using System.Text;

namespace Norvane.Runtime;

/// <summary>Integers in 7-bit groups, the lowest first, and short texts masked with a repeating key.</summary>
public static class BinaryExtension
{
    private const int GroupBits = 7;
    private const byte MoreFollows = 0x80;

    private static readonly byte[] s_CachedBytes = new byte[byte.MaxValue + 1];

    /// <summary>Writes 1 to 5 bytes; a negative value always takes 5.</summary>
    public static void Write7BitEncodedInt32(this BinaryWriter binaryWriter, int value) => WriteGroups(binaryWriter, (uint)value);

    /// <summary>Reads up to 5 bytes. Bits of the fifth that do not fit the result are ignored.</summary>
    /// <exception cref="TolvernException">The fifth byte announces another.</exception>
    public static int Read7BitEncodedInt32(this BinaryReader binaryReader) => (int)ReadGroups(binaryReader, 32);

    public static void Write7BitEncodedUInt32(this BinaryWriter binaryWriter, uint value) =>
        Write7BitEncodedInt32(binaryWriter, (int)value);

    /// <inheritdoc cref="Read7BitEncodedInt32"/>
    public static uint Read7BitEncodedUInt32(this BinaryReader binaryReader) => (uint)Read7BitEncodedInt32(binaryReader);

    /// <summary>Writes 1 to 10 bytes; a negative value always takes 10.</summary>
    /// <remarks>Call this one statically: the writer has a method of the same name, which wins over an extension.</remarks>
    public static void Write7BitEncodedInt64(this BinaryWriter binaryWriter, long value) => WriteGroups(binaryWriter, (ulong)value);

    /// <summary>Reads up to 10 bytes. Bits of the tenth that do not fit the result are ignored.</summary>
    /// <remarks>
    /// Call this one statically: the reader has a method of the same name, which wins over an extension and fails
    /// differently.
    /// </remarks>
    /// <exception cref="TolvernException">The tenth byte announces another.</exception>
    public static long Read7BitEncodedInt64(this BinaryReader binaryReader) => (long)ReadGroups(binaryReader, 64);

    public static void Write7BitEncodedUInt64(this BinaryWriter binaryWriter, ulong value) =>
        Write7BitEncodedInt64(binaryWriter, (long)value);

    /// <summary>Reads up to 10 bytes, as <see cref="Read7BitEncodedInt64"/> does.</summary>
    public static ulong Read7BitEncodedUInt64(this BinaryReader binaryReader) => (ulong)Read7BitEncodedInt64(binaryReader);

    /// <summary>Writes a length byte and up to 255 bytes of UTF-8, XORed with the key. Main thread only.</summary>
    /// <remarks>This hides a text from a casual look and no more.</remarks>
    public static void WriteEncryptedString(this BinaryWriter binaryWriter, string? value, byte[] encryptBytes)
    {
        if (string.IsNullOrEmpty(value))
        {
            binaryWriter.Write((byte)0);
            return;
        }

        if (Encoding.UTF8.GetByteCount(value) > byte.MaxValue)
            throw new TolvernException(Utility.Text.Format("String '{0}' is too long.", value));

        int length = Utility.Converter.GetBytes(value, s_CachedBytes);
        Utility.Encryption.GetSelfXorBytes(s_CachedBytes, 0, length, encryptBytes);
        binaryWriter.Write((byte)length);
        binaryWriter.Write(s_CachedBytes, 0, length);
    }

    /// <summary>Reads what <see cref="WriteEncryptedString"/> wrote. A wrong key gives a wrong text. Main thread only.</summary>
    /// <returns>The text; null if a null or empty one was written.</returns>
    public static string? ReadEncryptedString(this BinaryReader binaryReader, byte[] encryptBytes)
    {
        int length = binaryReader.ReadByte();
        if (length == 0)
            return null;

        for (int i = 0; i < length; i++)
            s_CachedBytes[i] = binaryReader.ReadByte();

        Utility.Encryption.GetSelfXorBytes(s_CachedBytes, 0, length, encryptBytes);
        string value = Utility.Converter.GetString(s_CachedBytes, 0, length);
        Array.Clear(s_CachedBytes, 0, length);
        return value;
    }

    private static void WriteGroups(BinaryWriter writer, ulong value)
    {
        for (; value >= MoreFollows; value >>= GroupBits)
            writer.Write((byte)(value | MoreFollows));

        writer.Write((byte)value);
    }

    private static ulong ReadGroups(BinaryReader reader, int width)
    {
        ulong value = 0;
        for (int shift = 0; shift < width; shift += GroupBits)
        {
            byte group = reader.ReadByte();
            value |= (ulong)(group & ~MoreFollows) << shift;
            if (group < MoreFollows)
                return value;
        }

        throw new TolvernException("7 bit encoded int is invalid.");
    }
}
