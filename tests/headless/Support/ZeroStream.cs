/*
 * Counts the bytes handed out against a fixed length and stores no data, so a huge stream costs no
 * memory.
 */
namespace Norvane.Tests;

/// <summary>A stream of zeros of any length that can not seek, and can be made to fail in place of ending.</summary>
public sealed class ZeroStream(long length, bool failsAtEnd = false) : Stream
{
    private long _read;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => length;

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // With a length of 10 and reads of 8, this gives 8, then 2, then 0. The smaller value
        // never exceeds count, so the cast can not overflow.
        count = (int)Math.Min(count, length - _read);
        Array.Clear(buffer, offset, count);
        _read += count;
        // The failure comes only once no byte is left to give, after all the zeros were delivered.
        return count == 0 && failsAtEnd ? throw new IOException("The stream broke.") : count;
    }

    /// <summary>
    /// Written bytes are dropped and change neither the length nor the read position.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
