using System.IO.Compression;

namespace Norvane.Runtime;

/// <summary>Writes and reads gzip. Equal input gives equal bytes. For one thread at a time.</summary>
/// <remarks>
/// It never throws: damaged or cut-off input and failing streams give false. Compressing needs an output that can seek.
/// </remarks>
public class DefaultCompressionHelper : Utility.Compression.ICompressionHelper
{
    private const int CachedBytesLength = 4096;

    // Streams are read and written in chunks of the length above, but the inflater is half again as fast with more room.
    private const int InflateLength = 16 * CachedBytesLength;

    private static readonly ZLibCompressionOptions s_Options = new() { CompressionLevel = 6 };

    private readonly byte[] m_CachedBytes = new byte[InflateLength];

    // Deflate, no flags, a fixed modification time and an unknown operating system.
    private static ReadOnlySpan<byte> Header => [0x1f, 0x8b, 0x08, 0x00, 0x19, 0x86, 0x02, 0x20, 0x00, 0xff];

    // One final, empty block, then a checksum and a size of zero.
    private static ReadOnlySpan<byte> EmptyBody => [0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    public bool Compress(byte[] bytes, int offset, int length, Stream compressedStream) =>
        IsRange(bytes, offset, length) && TryWriteMember(compressedStream, writer => writer.Write(bytes, offset, length));

    public bool Compress(Stream stream, Stream compressedStream) =>
        stream is not null && TryWriteMember(compressedStream, writer => Pump(stream, CachedBytesLength, writer));

    public bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream) =>
        IsRange(bytes, offset, length) && Decompress(new MemoryStream(bytes, offset, length, writable: false), decompressedStream);

    public bool Decompress(Stream stream, Stream decompressedStream)
    {
        if (stream is null || decompressedStream is null)
            return false;

        try
        {
            using var reader = new GZipStream(CutOffDetector.ForGZip(stream), CompressionMode.Decompress);
            Pump(reader, InflateLength, decompressedStream);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static bool IsRange(byte[]? bytes, int offset, int length) => bytes is not null && Ranges.Fits(offset, length, bytes.Length);

    private static bool TryWriteMember(Stream? output, Action<Stream> writeContent)
    {
        if (output is null)
            return false;

        try
        {
            long start = output.Position;
            using (var writer = new GZipStream(output, s_Options, leaveOpen: true))
                writeContent(writer);

            // For empty content the writer emits nothing, not even a header.
            if (output.Position == start)
                output.Write([.. Header, .. EmptyBody]);

            ProcessHeader(output, start);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void ProcessHeader(Stream output, long start)
    {
        long end = output.Position;
        output.Position = start;
        output.Write(Header);
        output.Position = end;
    }

    private void Pump(Stream source, int readLength, Stream destination)
    {
        try
        {
            int count;
            while ((count = source.Read(m_CachedBytes, 0, readLength)) > 0)
            {
                for (int done = 0; done < count; done += CachedBytesLength)
                    destination.Write(m_CachedBytes, done, Math.Min(count - done, CachedBytesLength));
            }
        }
        finally
        {
            Array.Clear(m_CachedBytes, 0, readLength);
        }
    }
}
