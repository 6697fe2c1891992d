/*
 * Exercises the static compression functions against the real gzip tool, damaged input, existing
 * streams and bad arguments. The helper they delegate to is static state, so the constructor
 * installs a DefaultCompressionHelper before each test, and the argument test swaps it midway.
 * Success is judged by round trips and exact bytes, failure by null, false or a wrapped exception,
 * depending on the overload and the cause.
 */
using static Norvane.Runtime.Utility.Compression;

namespace Norvane.Tests;

public class CompressionTests : FrameworkTest
{
    public CompressionTests() => SetCompressionHelper(new DefaultCompressionHelper());

    [UnixTheory]
    [InlineData(0)]
    [InlineData(200_000)]
    public void The_gzip_tool_reads_what_the_helper_writes_and_the_other_way_round(int length)
    {
        byte[] data = Noise(length);
        byte[] member = Compress(data)!;

        // gzip replaces its input file, so ours.gz becomes ours and theirs becomes theirs.gz, the
        // names read back below.
        Tool.Run("gzip", "-d", Temp.Write("ours.gz", member));
        Tool.Run("gzip", Temp.Write("theirs", data));

        // In the gzip format this is the magic 1f8b, method 08, no flags, four bytes of
        // modification time, extra flags 00 and system ff. Fixed time bytes keep equal input
        // giving equal output.
        Assert.Equal(Hex("1f8b0800 19860220 00ff"), member[..10]);
        Assert.Equal(data, File.ReadAllBytes(Temp["ours"]));
        Assert.Equal(data, Decompress(File.ReadAllBytes(Temp["theirs.gz"])));
        Assert.Equal(data, Decompress(new MemoryStream(Compress(new MemoryStream(data))!)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void Every_cut_and_a_wrong_checksum_give_null(int length)
    {
        // Half noise and half zeros mixes data that hardly compresses with data that compresses
        // well; length 0 gives the member of empty input.
        byte[] member = Compress([.. Noise(length), .. new byte[length]])!;

        for (int cut = 0; cut < member.Length; cut++)
            Assert.Null(Decompress(member, 0, cut));

        // A member ends with a four-byte CRC and a four-byte length, so this flips a checksum bit
        // and leaves the data and length intact.
        member[^8] ^= 1;
        Assert.Null(Decompress(member));
    }

    [Fact]
    public void A_member_is_appended_without_touching_what_the_stream_holds()
    {
        var output = new MemoryStream();
        output.Write("earlier data"u8);

        Assert.True(Compress([9, 1, 2, 3], 1, 3, output));

        Assert.Equal([.. "earlier data"u8, .. Compress([1, 2, 3])!], output.ToArray());
        Assert.Equal(output.Length, output.Position);
        Assert.False(Compress([1], new ZeroStream(0)));
        Assert.Null(Compress(new ZeroStream(5000, failsAtEnd: true)));
    }

    [Fact]
    public void Arguments_are_checked_in_order_and_foreign_errors_are_wrapped()
    {
        // Offset plus length overflows int here, so a check that merely adds them would wrap to a
        // negative number and pass.
        AssertFails("Offset or length is invalid.", () => Compress([1, 2], 1, int.MaxValue));
        AssertFails("Compressed stream is invalid.", () => Compress([1], null!));
        AssertFails("Decompressed stream is invalid.", () => Decompress(Stream.Null, null!));
        AssertFails("Stream is invalid.", () => Compress((Stream)null!, null!));

        SetCompressionHelper(new Failing());
        Assert.StartsWith(
            "Can not compress with exception 'System.TimeoutException",
            Assert.Throws<TolvernException>(() => Compress([1])).Message);
        Assert.IsType<TimeoutException>(Assert.Throws<TolvernException>(() => Decompress([1])).InnerException);

        SetCompressionHelper(null);
        // Without a helper, the one-argument overload still complains about the bytes first, while
        // the ranged overload below complains about the helper first.
        AssertFails("Bytes is invalid.", () => Decompress((byte[])null!));
        AssertFails("Compressed helper is invalid.", () => Decompress(null!, 0, 0));
    }

    /// <summary>
    /// Naming the interface again re-implements it, so calls through ICompressionHelper land on
    /// these throwing methods instead of the inherited ones.
    /// </summary>
    private sealed class Failing : DefaultCompressionHelper, ICompressionHelper
    {
        bool ICompressionHelper.Compress(byte[] bytes, int offset, int length, Stream compressedStream) => throw new TimeoutException();

        bool ICompressionHelper.Decompress(byte[] bytes, int offset, int length, Stream decompressedStream) => throw new TimeoutException();
    }
}
