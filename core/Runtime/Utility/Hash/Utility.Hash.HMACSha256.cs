using System.Security.Cryptography;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>HMAC-SHA-256 as Base64.</summary>
        public static class HMACSha256
        {
            public static string Hash(string message, string key) =>
                Convert.ToBase64String(HMACSHA256.HashData(key.ToUtf8(), message.ToUtf8()));
        }
    }
}
