using System.Security.Cryptography;
using static Norvane.Runtime.AsymmetricKeys;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Encryption
    {
        /// <summary>DSA with SHA-1 and keys as XML text. A signature is r and then s, 20 big-endian bytes each.</summary>
        /// <remarks>
        /// Here for compatibility, and weak by today's standards. The text forms take data as UTF-8 and signatures as
        /// Base64. An instance is for one thread at a time.
        /// </remarks>
        public sealed class Dsa(DSA dsa)
        {
            private readonly DSA _dsa = dsa;

            public Dsa(string key)
                : this(Import(DSA.Create(), key))
            {
            }

            /// <summary>A new 1024-bit key pair, under "privatekey" and "publickey": in lower case, unlike RSA's.</summary>
            public static Dictionary<string, string> Make() => Generate(DSA.Create(), "privatekey", "publickey");

            /// <inheritdoc cref="SignData(byte[])"/>
            public static byte[]? DSASignData(byte[] dataToSign, string privateKey) =>
                Quietly(() => Use(DSA.Create(), privateKey, key => new Dsa(key).SignData(dataToSign)));

            /// <inheritdoc cref="SignData(string)"/>
            public static string DSASignData(string dataToSign, string privateKey) =>
                Convert.ToBase64String(DSASignData(dataToSign.ToUtf8(), privateKey)!);

            /// <param name="privateKey">Either half of the pair; only the public part is used.</param>
            /// <inheritdoc cref="VerifyData(byte[], byte[])"/>
            public static bool DSAVerifyData(byte[] dataToVerify, byte[] signedData, string privateKey) =>
                Quietly(() => Use(DSA.Create(), privateKey, key => new Dsa(key).VerifyData(dataToVerify, signedData)));

            /// <exception cref="FormatException">The signature is not Base64. Any other failure gives false.</exception>
            public static bool DSAVerifyData(string dataToVerify, string signedData, string privateKey) =>
                DSAVerifyData(dataToVerify.ToUtf8(), Convert.FromBase64String(signedData), privateKey);

            /// <returns>The signature, or null on any failure.</returns>
            public byte[]? SignData(byte[] dataToSign) => Quietly(() => _dsa.SignData(dataToSign, HashAlgorithmName.SHA1));

            /// <exception cref="ArgumentNullException">Signing failed.</exception>
            public string SignData(string dataToSign) => Convert.ToBase64String(SignData(dataToSign.ToUtf8())!);

            /// <returns>Whether the signature is good; false on any failure.</returns>
            public bool VerifyData(byte[] dataToVerify, byte[] signedData) =>
                Quietly(() => _dsa.VerifyData(dataToVerify, signedData, HashAlgorithmName.SHA1));

            /// <inheritdoc cref="VerifyData(byte[], byte[])"/>
            public bool VerifyData(string dataToVerify, string signedData) =>
                Quietly(() => VerifyData(dataToVerify.ToUtf8(), Convert.FromBase64String(signedData)));
        }
    }
}
