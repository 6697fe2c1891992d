namespace Norvane.Tests;

public class SequenceReaderTests : FrameworkTest
{
    [Theory]
    [InlineData("123456783F800000FFFEFF")]
    [InlineData("||1234|56783F||80|0000FF|FEFF|")]
    public void Values_are_read_across_segments_or_not_at_all(string data)
    {
        SequenceReader<byte> reader = Open(Segments.Parse(data));
        SequenceReader<byte> host = reader, wide = reader;

        Assert.True(reader.TryReadBigEndian(out int number) && number == 0x12345678);
        Assert.True(reader.TryReadBigEndian(out float one) && one == 1);
        Assert.True(!reader.TryReadBigEndian(out uint missing) && missing == 0 && reader.Remaining == 3);
        Assert.True(reader.TryReadBigEndian(out ushort word) && word == 0xFFFE);
        Assert.True(reader.TryRead(out sbyte last) && last == -1 && reader.End);
        Assert.True(host.TryRead<int>(out int hostOrder) && hostOrder == 0x78563412);
        Assert.True(wide.TryReadBigEndian(out ulong eight) && eight == 0x123456783F800000);

        static SequenceReader<byte> Open(System.Buffers.ReadOnlySequence<byte> sequence) => new(sequence);
    }

    [Theory]
    [InlineData("000102030405060708", true)]
    [InlineData("000102030405060708", false)]
    [InlineData("|00||010203|04|05060708||", false)]
    public void Any_walk_agrees_with_an_index_into_the_plain_bytes(string data, bool asMemory)
    {
        const int Length = 9;
        var reader = asMemory ? new SequenceReader<byte>(Hex(data).AsMemory()) : new SequenceReader<byte>(Segments.Parse(data));
        var random = new Random(3);
        int at = 0;
        for (int i = 0; i < 3000; i++)
        {
            int count = random.Next(-1, 7);
            int move = random.Next(3);
            int wanted = move switch { 0 => at + count, 1 => at - count, _ => Math.Min(at + 1, Length) };
            bool isValid = move == 2 || (count >= 0 && wanted is >= 0 and <= Length);
            try
            {
                if (move == 0)
                    reader.Advance(count);
                else if (move == 1)
                    reader.Rewind(count);
                else
                    Assert.Equal((at < Length, at % Length), (reader.TryRead(out byte value), value));

                Assert.True(isValid);
                at = wanted;
            }
            catch (ArgumentOutOfRangeException error)
            {
                Assert.True(!isValid && error.ParamName == "count");
                at = asMemory || count < 0 ? at : Math.Clamp(wanted, 0, Length);
            }

            byte[] ahead = new byte[3];
            Assert.Equal((at, Length - at, at == Length), (reader.Consumed, reader.Remaining, reader.End));
            Assert.Equal(at, reader.Sequence.Slice(0, reader.Position).Length);
            Assert.Equal(at + 3 <= Length, reader.TryCopyTo(ahead));
            Assert.Equal(at + 3 <= Length ? [(byte)at, (byte)(at + 1), (byte)(at + 2)] : new byte[3], ahead);
        }
    }

    [Fact]
    public void A_reader_over_nothing_is_at_its_end()
    {
        var reader = new SequenceReader<byte>(ReadOnlyMemory<byte>.Empty);

        Assert.True(reader.End && !reader.TryPeek(out _) && reader.Length == 0);
        Assert.Contains(
            "Rewind went past the start of the memory.",
            Assert.Throws<ArgumentOutOfRangeException>(() => new SequenceReader<byte>(ReadOnlyMemory<byte>.Empty).Rewind(1)).Message);
    }
}
