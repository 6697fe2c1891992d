/*
 * Checks the arguments, then hands the work to the installed ICompressionHelper by way of
 * HelperCall.Run. The shorter overloads fill in the range or the output and end in one of four
 * methods that write to a stream, two for each direction. The forms that return an array run those
 * same methods against a memory stream in Collect. SetCompressionHelper must come before any
 * operation, as the helper is one static field shared by all callers.
 */
using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Compresses and decompresses through a replaceable helper. For one thread at a time.</summary>
    /// <remarks>
    /// Data that the helper can not handle gives false, or null from the forms that return an array. Output goes to
    /// the stream's current position and is not taken back after a failure.
    /// </remarks>
    public static class Compression
    {
        private const string InvalidBytes = "Bytes is invalid.";
        private const string InvalidStream = "Stream is invalid.";
        private const string InvalidCompressedStream = "Compressed stream is invalid.";
        private const string InvalidDecompressedStream = "Decompressed stream is invalid.";
        /// <summary>
        /// Argument 0 is the exception that HelperCall.Run caught.
        /// </summary>
        private const string CompressFailure = "Can not compress with exception '{0}'.";
        private const string DecompressFailure = "Can not decompress with exception '{0}'.";

        private static ICompressionHelper? s_CompressionHelper;

        /// <summary>Does the work. Each operation reports its success and leaves the streams open.</summary>
        public interface ICompressionHelper
        {
            /// <summary>
            /// The range has been checked against the array before this is called. Returning false
            /// reports data that can not be handled; an exception reaches the caller as a
            /// TolvernException.
            /// </summary>
            bool Compress(byte[] bytes, int offset, int length, Stream compressedStream);

            bool Compress(Stream stream, Stream compressedStream);

            bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream);

            bool Decompress(Stream stream, Stream decompressedStream);
        }

        /// <summary>
        /// Throws while no helper is set, since no default is installed here.
        /// </summary>
        private static ICompressionHelper CompressionHelper =>
            s_CompressionHelper ?? throw new TolvernException("Compressed helper is invalid.");

        /// <summary>Replaces the helper; null removes it.</summary>
        public static void SetCompressionHelper(ICompressionHelper? compressionHelper) => s_CompressionHelper = compressionHelper;

        /// <summary>
        /// LengthOf runs before the longer overload is entered, so null bytes are reported ahead of
        /// a missing helper.
        /// </summary>
        public static byte[]? Compress(byte[] bytes) => Compress(bytes, 0, LengthOf(bytes));

        /// <summary>
        /// Null means only that the helper returned false. A bad argument or a missing helper still
        /// throws, from inside the callback.
        /// </summary>
        public static byte[]? Compress(byte[] bytes, int offset, int length) => Collect(output => Compress(bytes, offset, length, output));

        public static bool Compress(byte[] bytes, Stream compressedStream) => Compress(bytes, 0, LengthOf(bytes), compressedStream);

        public static bool Compress(byte[] bytes, int offset, int length, Stream compressedStream)
        {
            // Read once, before the other checks, so a missing helper is reported ahead of a bad
            // range or stream, and the call below uses the very instance found here.
            ICompressionHelper helper = CompressionHelper;
            CheckRange(bytes, offset, length);
            Require.NotNull(compressedStream, InvalidCompressedStream);
            // A TolvernException from the helper passes through as it is; any other exception is
            // wrapped and kept as the inner one.
            return HelperCall.Run(() => helper.Compress(bytes, offset, length, compressedStream), CompressFailure);
        }

        public static byte[]? Compress(Stream stream) => Collect(output => Compress(stream, output));

        public static bool Compress(Stream stream, Stream compressedStream)
        {
            ICompressionHelper helper = CompressionHelper;
            Require.NotNull(stream, InvalidStream);
            Require.NotNull(compressedStream, InvalidCompressedStream);
            return HelperCall.Run(() => helper.Compress(stream, compressedStream), CompressFailure);
        }

        public static byte[]? Decompress(byte[] bytes) => Decompress(bytes, 0, LengthOf(bytes));

        public static byte[]? Decompress(byte[] bytes, int offset, int length) =>
            Collect(output => Decompress(bytes, offset, length, output));

        public static bool Decompress(byte[] bytes, Stream decompressedStream) => Decompress(bytes, 0, LengthOf(bytes), decompressedStream);

        /// <summary>
        /// The twin of the Compress overload with the same parameters; keep the order of checks
        /// alike in both.
        /// </summary>
        public static bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream)
        {
            ICompressionHelper helper = CompressionHelper;
            CheckRange(bytes, offset, length);
            Require.NotNull(decompressedStream, InvalidDecompressedStream);
            return HelperCall.Run(() => helper.Decompress(bytes, offset, length, decompressedStream), DecompressFailure);
        }

        public static byte[]? Decompress(Stream stream) => Collect(output => Decompress(stream, output));

        public static bool Decompress(Stream stream, Stream decompressedStream)
        {
            ICompressionHelper helper = CompressionHelper;
            Require.NotNull(stream, InvalidStream);
            Require.NotNull(decompressedStream, InvalidDecompressedStream);
            return HelperCall.Run(() => helper.Decompress(stream, decompressedStream), DecompressFailure);
        }

        /// <summary>
        /// The attribute tells the compiler that bytes is not null once this returns, which holds
        /// only as long as Require.NotNull throws on null.
        /// </summary>
        private static int LengthOf([NotNull] byte[]? bytes)
        {
            Require.NotNull(bytes, InvalidBytes);
            return bytes.Length;
        }

        /// <summary>
        /// LengthOf is evaluated as an argument, so a null array is rejected before the range is
        /// looked at.
        /// </summary>
        private static void CheckRange(byte[] bytes, int offset, int length) =>
            Require.Range(offset, length, LengthOf(bytes), "Offset or length is invalid.");

        /// <summary>
        /// Whatever the helper wrote before returning false is dropped with the stream. Success
        /// without output gives an empty array, not null, so callers can tell the two apart.
        /// </summary>
        private static byte[]? Collect(Func<Stream, bool> write)
        {
            using var output = new MemoryStream();
            return write(output) ? output.ToArray() : null;
        }
    }
}
