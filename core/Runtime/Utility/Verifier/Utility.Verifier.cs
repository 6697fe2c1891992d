using System.Buffers;
using System.Buffers.Binary;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>
    /// Checksums: the CRC-32 of zip and PNG, as a signed integer with the same bits, and CRC-64/ECMA-182. Streams are read
    /// from their position to their end. Safe on any thread.
    /// </summary>
    public static partial class Verifier
    {
        private const int CachedBytesLength = 4096;
        private const string InvalidBytes = "Bytes is invalid.";
        private const string InvalidRange = "Offset or length is invalid.";
        private const string InvalidStream = "Stream is invalid.";

        private delegate void ChunkHandler(Span<byte> chunk);

        public static int GetCrc32(byte[] bytes)
        {
            Require.NotNull(bytes, InvalidBytes);
            return GetCrc32(bytes, 0, bytes.Length);
        }

        public static int GetCrc32(byte[] bytes, int offset, int length)
        {
            Require.NotNull(bytes, InvalidBytes);
            Require.Range(offset, length, bytes.Length, InvalidRange);
            return (int)Crc32.Compute(bytes.AsSpan(offset, length));
        }

        public static int GetCrc32(Stream stream)
        {
            Require.NotNull(stream, InvalidStream);
            var crc = new Crc32();
            ReadChunks(stream, chunk => crc.Append(chunk));
            return (int)crc.HashFinal();
        }

        /// <summary>The checksum that the data had before its head was masked with <paramref name="code"/>.</summary>
        /// <param name="length">The number of masked bytes; negative for all of them.</param>
        public static int GetCrc32(Stream stream, byte[] code, int length)
        {
            Require.NotNull(stream, InvalidStream);
            Encryption.CheckCode(code);
            long maskedLength = length < 0 ? long.MaxValue : length;
            long position = 0;
            var crc = new Crc32();
            ReadChunks(stream, chunk =>
            {
                Encryption.Xor(chunk[..(int)Math.Clamp(maskedLength - position, 0, chunk.Length)], code, position);
                position += chunk.Length;
                crc.Append(chunk);
            });
            return (int)crc.HashFinal();
        }

        /// <summary>The checksum as four big-endian bytes.</summary>
        public static byte[] GetCrc32Bytes(int crc32)
        {
            byte[] bytes = new byte[sizeof(int)];
            GetCrc32Bytes(crc32, bytes);
            return bytes;
        }

        /// <summary>Writes the checksum as four big-endian bytes.</summary>
        public static void GetCrc32Bytes(int crc32, byte[] bytes) => GetCrc32Bytes(crc32, bytes, 0);

        /// <summary>Writes the checksum as four big-endian bytes.</summary>
        public static void GetCrc32Bytes(int crc32, byte[] bytes, int offset)
        {
            Require.NotNull(bytes, "Result is invalid.");
            Require.Range(offset, sizeof(int), bytes.Length, InvalidRange);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset), crc32);
        }

        public static ulong GetCrc64(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes, "source");
            return Crc64.HashToUInt64(bytes);
        }

        public static ulong GetCrc64(Stream stream)
        {
            var crc = new Crc64();
            crc.Append(stream);
            return crc.GetCurrentHashAsUInt64();
        }

        private static void ReadChunks(Stream stream, ChunkHandler handle)
        {
            byte[] buffer = ArrayPool<byte>.Shared.Rent(CachedBytesLength);
            try
            {
                int count;
                while ((count = stream.Read(buffer, 0, CachedBytesLength)) > 0)
                    handle(buffer.AsSpan(0, count));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer, clearArray: true);
            }
        }
    }
}
