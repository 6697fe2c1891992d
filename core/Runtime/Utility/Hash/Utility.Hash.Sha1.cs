using System.Security.Cryptography;
using System.Text;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>SHA-1 as lower-case hexadecimal. It reveals accidents, not tampering.</summary>
        public static class Sha1
        {
            public static string Hash(string content) => Hash(content, Encoding.UTF8);

            public static string Hash(string content, Encoding encode) => Convert.ToHexStringLower(SHA1.HashData(encode.GetBytes(content)));
        }
    }
}
