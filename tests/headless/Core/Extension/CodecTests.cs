using System.Buffers;

namespace Norvane.Tests;

public class CodecTests : FrameworkTest
{
    private const string CommonRecord = "12345678 FFFE 0102030405060708 3F800000 C004000000000000 AB FF 01 00000002 0A0B 0C 0002 C3A9";

    [Fact]
    public void The_array_codec_measures_writes_and_reads_the_big_endian_layout()
    {
        byte[] expected = Hex($"{CommonRecord} FFFFFFFE FFFD 00000000 00000000 0000");
        byte[] buffer = new byte[expected.Length];
        int offset = 0;
        Write(buffer, ref offset);
        Assert.Equal(expected, buffer);

        offset = 0;
        Assert.Equal(
            (0x12345678, -2, 0x0102030405060708),
            (buffer.ReadInt(ref offset), buffer.ReadShort(ref offset), buffer.ReadLong(ref offset)));
        Assert.Equal((1f, -2.5), (buffer.ReadFloat(ref offset), buffer.ReadDouble(ref offset)));
        Assert.Equal((0xAB, -1, true), (buffer.ReadByte(ref offset), buffer.ReadSByte(ref offset), buffer.ReadBool(ref offset)));
        Assert.Equal(
            ("0A0B", "0C", "é"),
            (buffer.ReadBytes(ref offset).ToHex(), buffer.ReadBytes(ref offset, 1).ToHex(), buffer.ReadString(ref offset)));
        Assert.Equal((0xFFFFFFFE, 0xFFFD), (buffer.ReadUInt(ref offset), buffer.ReadUShort(ref offset)));

        byte[] tooShort = new byte[3];
        offset = 0;
        tooShort.WriteInt(-1, ref offset);
        tooShort.WriteString("é", ref offset);
        tooShort.WriteBytes([1], ref offset);
        Assert.Equal((13, "000000"), (offset, tooShort.ToHex()));

        static void Write(byte[] buffer, ref int offset)
        {
            buffer.WriteInt(0x12345678, ref offset);
            buffer.WriteShort(-2, ref offset);
            buffer.WriteLong(0x0102030405060708, ref offset);
            buffer.WriteFloat(1, ref offset);
            buffer.WriteDouble(-2.5, ref offset);
            buffer.WriteByte(0xAB, ref offset);
            buffer.WriteSByte(-1, ref offset);
            buffer.WriteBool(true, ref offset);
            buffer.WriteBytes([10, 11], ref offset);
            buffer.WriteBytesWithoutLength([12], ref offset);
            buffer.WriteString("é", ref offset);
            buffer.WriteUInt(0xFFFFFFFE, ref offset);
            buffer.WriteUShort(0xFFFD, ref offset);
            buffer.WriteBytes(null, ref offset);
            buffer.WriteBytesWithoutLength(null, ref offset);
            buffer.WriteString(null, ref offset);
        }
    }

    [Fact]
    public void The_span_codec_has_the_same_layout_but_raises_when_a_value_does_not_fit()
    {
        byte[] buffer = new byte[12];
        Span<byte> span = buffer;
        int offset = 0, read = 0;
        span.WriteShort(-2, ref offset);
        span.WriteBytes([10], ref offset);
        span.WriteString("é", ref offset);

        Assert.Equal(
            "buffer write out of index 15, 12",
            Assert.Throws<ArgumentException>(() => buffer.AsSpan().WriteInt(1, ref offset)).Message);
        Assert.Equal(
            "buffer write out of index 14, 12",
            Assert.Throws<ArgumentException>(() => buffer.AsSpan().WriteString("x", ref offset)).Message);
        Assert.Equal(
            "buffer write out of index 13, 12",
            Assert.Throws<ArgumentException>(() => buffer.WriteBytesWithoutLength([1, 2], ref offset)).Message);
        Assert.Equal((11, "FFFE000000010A0002C3A900"), (offset, buffer.ToHex()));
        Assert.Equal((-2, "0A", "é"), (span.ReadShort(ref read), span.ReadBytes(ref read).ToHex(), span.ReadString(ref read)));
    }

    [Theory]
    [InlineData("7FFFFFFF 01")]
    [InlineData("FFFFFFFF 01")]
    [InlineData("00040002 01")]
    public void A_length_field_that_can_not_be_met_gives_nothing_and_stops_after_it(string bytes)
    {
        int run = 0, text = 0;

        Assert.Empty(Hex(bytes).ReadBytes(ref run));
        Assert.Empty(Hex(bytes).ReadString(ref text));
        Assert.Empty(Hex(bytes).ReadBytes(2, int.MaxValue));
        Assert.Equal((4, 2), (run, text));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue - 1)]
    public void An_impossible_offset_raises_and_changes_nothing(int start)
    {
        byte[] buffer = new byte[8];
        int offset = start;

        Assert.Throws<ArgumentOutOfRangeException>("offset", () => buffer.WriteInt(1, ref offset));
        Assert.Throws<ArgumentOutOfRangeException>("offset", () => buffer.WriteString("x", ref offset));
        Assert.Throws<ArgumentOutOfRangeException>("offset", () => buffer.ReadLong(ref offset));
        Assert.ThrowsAny<ArgumentException>(() => buffer.AsSpan().WriteLong(1, ref offset));
        Assert.Equal((start, "0000000000000000"), (offset, buffer.ToHex()));
    }

    [Fact]
    public void Limits_have_their_own_errors()
    {
        byte[] buffer = new byte[32769];
        int offset = 0;
        string tooLong = new('é', 16384);
        buffer.WriteString(new string('a', 32767), ref offset);

        Assert.Equal("7FFF", buffer.ToHex(0, 2));
        Assert.Equal(
            "字符串长度超过了 short.MaxValue 32768, 32767",
            Assert.Throws<ArgumentException>(() => buffer.WriteString(tooLong, ref offset)).Message);
        Assert.Equal(
            "string length exceed short.MaxValue 32768, 32767",
            Assert.Throws<ArgumentException>(() => buffer.AsSpan().WriteString(tooLong, ref offset)).Message);
        Assert.Equal("buffer read out of index", Assert.Throws<Exception>(() => buffer.ReadUInt(ref offset)).Message);
        Assert.StartsWith(
            "buffer read out of index",
            Assert.Throws<ArgumentOutOfRangeException>("offset", () => buffer.ReadByte(ref offset)).Message);
        Assert.Equal(32769, offset);
    }

    [Fact]
    public void Dumps_and_memory_blocks()
    {
        byte[] bytes = [0, 10, 255];

        Assert.Equal(("0 10 255 ", "000aff", "0AFF", ""), (bytes.ToArrayString(), bytes.ToHex("x2"), bytes.ToHex(1, 2), bytes.ToHex(9, 0)));
        Assert.Throws<IndexOutOfRangeException>(() => bytes.ToHex(1, int.MaxValue));
        Assert.Equal("\n\uFFFD", bytes.ToUtf8String(1, 2));
        Assert.True(new ReadOnlyMemory<byte>(bytes, 1, 2).GetArray() is { Offset: 1, Count: 2 } segment && segment.Array == bytes);
        Assert.Equal(
            "Buffer backed by array was expected",
            Assert.Throws<InvalidOperationException>(() => SpanExtension.GetArray(new ForeignMemory().Memory)).Message);
    }

    [Theory]
    [InlineData(0, "00", "00")]
    [InlineData(127, "7F", "7F")]
    [InlineData(300, "AC02", "AC02")]
    [InlineData(624485, "E58E26", "E58E26")]
    [InlineData(int.MaxValue, "FFFFFFFF07", "FFFFFFFF07")]
    [InlineData(-1, "FFFFFFFF0F", "FFFFFFFFFFFFFFFFFF01")]
    public void Seven_bit_integers_are_unsigned_leb128(int value, string narrow, string wide)
    {
        Assert.Equal(narrow, Written(writer => writer.Write7BitEncodedUInt32((uint)value)));
        Assert.Equal(wide, Written(writer => writer.Write7BitEncodedUInt64((ulong)(long)value)));
        Assert.Equal(value, Reader(narrow).Read7BitEncodedInt32());
        Assert.Equal(value, BinaryExtension.Read7BitEncodedInt64(Reader(wide)));
    }

    [Fact]
    public void Seven_bit_readers_ignore_surplus_bits_and_refuse_surplus_bytes()
    {
        BinaryReader endless = Reader(string.Concat(Enumerable.Repeat("80", 16)));

        Assert.Equal(uint.MaxValue, Reader("FFFFFFFF7F").Read7BitEncodedUInt32());
        Assert.Equal(ulong.MaxValue, Reader("FFFFFFFFFFFFFFFFFF7F").Read7BitEncodedUInt64());
        AssertFails("7 bit encoded int is invalid.", () => endless.Read7BitEncodedInt32());
        AssertFails("7 bit encoded int is invalid.", () => endless.Read7BitEncodedUInt64());
        Assert.Equal(15, endless.BaseStream.Position);
        Assert.Throws<EndOfStreamException>(() => endless.Read7BitEncodedInt32());
    }

    [Fact]
    public void Protected_texts_are_a_length_and_masked_utf8()
    {
        byte[] key = [0x01, 0x10];
        string longest = new('x', 255);

        Assert.Equal("0340D3A8", Written(writer => writer.WriteEncryptedString("Aé", key)));
        Assert.Equal("00", Written(writer => writer.WriteEncryptedString("", null!)));
        Assert.Equal(("Aé", null), (Reader("0340D3A8").ReadEncryptedString(key), Reader("00").ReadEncryptedString(key)));
        Assert.Equal(longest, Reader(Written(writer => writer.WriteEncryptedString(longest, key))).ReadEncryptedString(key));
        Assert.Equal("", Written(writer =>
        {
            AssertFails($"String '{longest}x' is too long.", () => writer.WriteEncryptedString($"{longest}x", key));
            AssertFails("Code length is invalid.", () => writer.WriteEncryptedString("x", []));
        }));
        Assert.Throws<EndOfStreamException>(() => Reader("0340").ReadEncryptedString(key));
    }

    private static BinaryReader Reader(string digits) => new(new MemoryStream(Hex(digits)));

    private static string Written(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return Convert.ToHexString(stream.ToArray());
    }

    private sealed class ForeignMemory : MemoryManager<byte>
    {
        public override Span<byte> GetSpan() => new byte[1];

        public override MemoryHandle Pin(int elementIndex = 0) => default;

        public override void Unpin()
        {
        }

        protected override void Dispose(bool disposing)
        {
        }
    }
}
