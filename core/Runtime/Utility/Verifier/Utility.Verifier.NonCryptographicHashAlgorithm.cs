namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Verifier
    {
        /// <summary>The base of incremental hashes whose digest has a fixed length.</summary>
        /// <remarks>Given too short a destination, the Try forms return false and the others raise an argument error.</remarks>
        public abstract class NonCryptographicHashAlgorithm
        {
            protected NonCryptographicHashAlgorithm(int hashLengthInBytes)
            {
                ArgumentOutOfRangeException.ThrowIfNegativeOrZero(hashLengthInBytes);
                HashLengthInBytes = hashLengthInBytes;
            }

            public int HashLengthInBytes { get; }

            public abstract void Append(ReadOnlySpan<byte> source);

            public abstract void Reset();

            public void Append(byte[] source)
            {
                ArgumentNullException.ThrowIfNull(source);
                Append(source.AsSpan());
            }

            /// <summary>Feeds in what is left to read; the stream is not rewound.</summary>
            public void Append(Stream stream)
            {
                ArgumentNullException.ThrowIfNull(stream);
                ReadChunks(stream, chunk => Append(chunk));
            }

            public byte[] GetCurrentHash() => NewDigest(reset: false);

            public bool TryGetCurrentHash(Span<byte> destination, out int bytesWritten) =>
                TryWriteDigest(destination, reset: false, out bytesWritten);

            /// <returns>The number of bytes written.</returns>
            public int GetCurrentHash(Span<byte> destination) => WriteDigest(destination, reset: false);

            public byte[] GetHashAndReset() => NewDigest(reset: true);

            public bool TryGetHashAndReset(Span<byte> destination, out int bytesWritten) =>
                TryWriteDigest(destination, reset: true, out bytesWritten);

            /// <returns>The number of bytes written.</returns>
            public int GetHashAndReset(Span<byte> destination) => WriteDigest(destination, reset: true);

            /// <summary>Always raises, so that nobody mistakes it for the digest.</summary>
            public override int GetHashCode() => throw new NotSupportedException("Use GetCurrentHash for the digest.");

            /// <summary>Writes the digest of what has been fed so far.</summary>
            protected abstract void GetCurrentHashCore(Span<byte> destination);

            protected virtual void GetHashAndResetCore(Span<byte> destination)
            {
                GetCurrentHashCore(destination);
                Reset();
            }

            private protected static ArgumentException DestinationTooShort() => new("destination");

            private byte[] NewDigest(bool reset)
            {
                byte[] digest = new byte[HashLengthInBytes];
                WriteDigest(digest, reset);
                return digest;
            }

            private int WriteDigest(Span<byte> destination, bool reset) =>
                TryWriteDigest(destination, reset, out int bytesWritten) ? bytesWritten : throw DestinationTooShort();

            private bool TryWriteDigest(Span<byte> destination, bool reset, out int bytesWritten)
            {
                bytesWritten = destination.Length < HashLengthInBytes ? 0 : HashLengthInBytes;
                if (bytesWritten == 0)
                    return false;

                if (reset)
                    GetHashAndResetCore(destination[..bytesWritten]);
                else
                    GetCurrentHashCore(destination[..bytesWritten]);

                return true;
            }
        }
    }
}
