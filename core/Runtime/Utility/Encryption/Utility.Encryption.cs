using System.Diagnostics.CodeAnalysis;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Masks bytes with a repeating key, and holds the AES, RSA and DSA helpers.</summary>
    /// <remarks>
    /// All of it is here for compatibility with stored data and is weak by today's standards. Masking twice with the same
    /// key restores the data; null data is left alone.
    /// </remarks>
    public static partial class Encryption
    {
        /// <summary>How far into an array quick masking reaches.</summary>
        public const int QuickEncryptLength = 220;

        /// <summary>Masks a range in place. A byte's key position is its index in the array, not in the range.</summary>
        public static void GetSelfXorBytes(byte[]? bytes, int startIndex, int length, byte[] code)
        {
            if (bytes is null)
                return;

            CheckCode(code);
            Require.Range(startIndex, length, bytes.Length, "Start index or length is invalid.");
            Xor(bytes.AsSpan(startIndex, length), code, startIndex);
        }

        /// <summary>Masks the whole array in place.</summary>
        public static void GetSelfXorBytes(byte[]? bytes, byte[] code) => GetSelfXorBytes(bytes, 0, bytes?.Length ?? 0, code);

        /// <summary>Masks the first 220 bytes in place.</summary>
        /// <exception cref="TolvernException">The array is shorter than that.</exception>
        public static void GetQuickSelfXorBytes(byte[]? bytes, byte[] code) => GetSelfXorBytes(bytes, 0, QuickEncryptLength, code);

        /// <summary>Masks a range in a copy; the bytes around it are copied as they are.</summary>
        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetXorBytes(byte[]? bytes, int startIndex, int length, byte[] code)
        {
            byte[]? copy = (byte[]?)bytes?.Clone();
            GetSelfXorBytes(copy, startIndex, length, code);
            return copy;
        }

        /// <summary>A masked copy of the array.</summary>
        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetXorBytes(byte[]? bytes, byte[] code) => GetXorBytes(bytes, 0, bytes?.Length ?? 0, code);

        /// <summary>Masks the first 220 bytes in a copy; the rest is copied as it is.</summary>
        /// <exception cref="TolvernException">The array is shorter than that.</exception>
        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetQuickXorBytes(byte[]? bytes, byte[] code) => GetXorBytes(bytes, 0, QuickEncryptLength, code);

        internal static void CheckCode([NotNull] byte[]? code)
        {
            Require.NotNull(code, "Code is invalid.");
            Require.That(code.Length > 0, "Code length is invalid.");
        }

        /// <summary>Masks bytes that stand at <paramref name="position"/> within the whole data.</summary>
        internal static void Xor(Span<byte> bytes, byte[] code, long position)
        {
            int key = (int)(position % code.Length);
            foreach (ref byte b in bytes)
            {
                b ^= code[key];
                key = key + 1 < code.Length ? key + 1 : 0;
            }
        }
    }
}
