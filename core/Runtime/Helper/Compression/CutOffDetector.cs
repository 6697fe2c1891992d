namespace Norvane.Runtime;

/// <summary>
/// Feeds a decompressor and fails when it wants more than the source has. Left to themselves, the standard library's
/// decompressors take data that is cut short for a success. The source stays open.
/// </summary>
internal sealed class CutOffDetector : Stream
{
    private readonly Stream _source;
    private bool _owesStopByte;

    private CutOffDetector(Stream source, bool owesStopByte)
    {
        _source = source;
        _owesStopByte = owesStopByte;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>A zlib reader stops asking by itself once its stream is complete.</summary>
    public static CutOffDetector ForZLib(Stream source) => new(source, owesStopByte: false);

    /// <summary>A gzip reader looks for a further member, so it is given one byte that can not begin one.</summary>
    public static CutOffDetector ForGZip(Stream source) => new(source, owesStopByte: true);

    public override int Read(byte[] buffer, int offset, int count)
    {
        int read = _source.Read(buffer, offset, count);
        if (read > 0 || count == 0)
            return read;
        if (!_owesStopByte)
            throw new InvalidDataException("The compressed data is cut short.");

        _owesStopByte = false;
        buffer[offset] = 0xff;
        return 1;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
