using Digest = System.Security.Cryptography.MD5;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>MD5 as lower-case hexadecimal. It reveals accidents, not tampering.</summary>
        public static class MD5
        {
            public static string Hash(string input) => ToHash(Digest.HashData(input.ToUtf8()));

            /// <summary>Hashes what is left to read; the stream is not rewound.</summary>
            public static string Hash(Stream input) => ToHash(Digest.HashData(input));

            public static string FileHash(string filePath)
            {
                using FileStream file = System.IO.File.OpenRead(filePath);
                return Hash(file);
            }

            /// <summary>Writes bytes out as lower-case hexadecimal. Nothing is hashed.</summary>
            public static string ToHash(byte[] data) => Convert.ToHexStringLower(data);

            /// <summary>Compares two digests, in any letter case. Nothing is hashed.</summary>
            public static bool IsVerify(string input, string hash) => string.Equals(input, hash, StringComparison.OrdinalIgnoreCase);
        }
    }
}
