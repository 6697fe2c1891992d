/*
 * Checks the frame format of TolvernSerializer: three header bytes, one version byte, then
 * whatever the callback for that version writes. Serialize picks the version, and Deserialize and
 * TryGetValue read it back to choose their callback. Framing supplies the header, and each test
 * registers the callbacks it needs.
 */
namespace Norvane.Tests;

public class SerializerTests : FrameworkTest
{
    private readonly Framing _serializer = new();
    private readonly MemoryStream _output = new();

    [Fact]
    public void Writing_uses_the_highest_version_and_reading_the_stored_one()
    {
        AssertFails("No serialize callback registered.", () => _serializer.Serialize(_output, 1));
        // The higher version is registered first, so taking the latest registration instead of the
        // highest would pick 3 and fail.
        foreach (byte version in new byte[] { 200, 3 })
        {
            _serializer.RegisterSerializeCallback(version, (stream, data) => Put(stream, data));
            _serializer.RegisterDeserializeCallback(version, stream => stream.ReadByte() + version);
        }

        Assert.True(_serializer.Serialize(_output, 1) && !_serializer.Serialize(_output, 0, 3));
        AssertFails("Serialize callback '9' is not exist.", () => _serializer.Serialize(_output, 1, 9));

        // The header and version are written before the callback is looked up, so the refused
        // version 9 leaves 54 56 52 09 behind. The call made before any registration left nothing.
        Assert.Equal(Hex("545652 C8 01 545652 03 00 545652 09"), _output.ToArray());
        _output.Position = 0;
        // The first frame gives 1 + 200 and the second 0 + 3.
        Assert.Equal((201, 3), (_serializer.Deserialize(_output), _serializer.Deserialize(_output)));

        static bool Put(Stream stream, int data)
        {
            stream.WriteByte((byte)data);
            return data != 0;
        }
    }

    /// <summary>
    /// Reading past the end gives -1, which becomes byte 255: the ÿ characters in the first row and
    /// version 255 in the third. The second row carries the registered version 1, so its refusal is
    /// due to the header alone. The last number shows how far reading got before the error.
    /// </summary>
    [Theory]
    [InlineData("", "Header is invalid, need 'TVR', current 'ÿÿÿ'.", 0)]
    [InlineData("58565201", "Header is invalid, need 'TVR', current 'XVR'.", 3)]
    [InlineData("545652", "Deserialize callback '255' is not exist.", 3)]
    [InlineData("5456520700", "Deserialize callback '7' is not exist.", 4)]
    public void A_foreign_frame_raises_when_read_and_is_quietly_refused_when_searched(string bytes, string message, int consumed)
    {
        var input = new MemoryStream(Hex(bytes));
        _serializer.RegisterTryGetValueCallback(1, (Stream _, string key, out object? value) => (value = key) is not null);

        AssertFails(message, () => _serializer.Deserialize(input));
        Assert.Equal(consumed, input.Position);
        // A new stream is needed because the first one has already been read.
        Assert.False(_serializer.TryGetValue(new MemoryStream(Hex(bytes)), "key", out _));
        Assert.True(_serializer.TryGetValue(new MemoryStream(Hex("54565201")), "key", out object? found) && found is "key");
    }

    [Fact]
    public void Missing_callbacks_are_refused()
    {
        AssertFails("Serialize callback is invalid.", () => _serializer.RegisterSerializeCallback(0, null!));
        AssertFails("Deserialize callback is invalid.", () => _serializer.RegisterDeserializeCallback(0, null!));
        AssertFails("Try get value callback is invalid.", () => _serializer.RegisterTryGetValueCallback(0, null!));
    }

    private sealed class Framing : TolvernSerializer<int>
    {
        /// <summary>
        /// The text is longer than three bytes on purpose of the check: the frames above hold just
        /// "TVR".
        /// </summary>
        protected override byte[] GetHeader() => "TVR and more"u8.ToArray();
    }
}
