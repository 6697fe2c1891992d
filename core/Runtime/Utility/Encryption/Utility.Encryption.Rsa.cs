using System.Security.Cryptography;
using static Norvane.Runtime.AsymmetricKeys;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Encryption
    {
        /// <summary>RSA with PKCS#1 v1.5 padding, SHA-1 signatures and keys as XML text.</summary>
        /// <remarks>
        /// Here for compatibility, and weak by today's standards. The text forms take plain text as UTF-8, and
        /// ciphertexts and signatures as Base64. An instance is for one thread at a time.
        /// </remarks>
        public sealed class Rsa(RSA rsa)
        {
            private readonly RSA _rsa = rsa;

            public Rsa(string key)
                : this(Import(RSA.Create(), key))
            {
            }

            /// <summary>A new 1024-bit key pair, under "privateKey" and "publicKey".</summary>
            public static Dictionary<string, string> Make() => Generate(RSA.Create(), "privateKey", "publicKey");

            /// <inheritdoc cref="Encrypt(byte[])"/>
            public static byte[] RSAEncrypt(string publicKey, byte[] content) => With(publicKey, key => key.Encrypt(content));

            public static string RSAEncrypt(string publicKey, string content) => With(publicKey, key => key.Encrypt(content));

            public static byte[] RSADecrypt(string privateKey, byte[] content) => With(privateKey, key => key.Decrypt(content));

            public static string RSADecrypt(string privateKey, string content) => With(privateKey, key => key.Decrypt(content));

            /// <inheritdoc cref="SignData(byte[])"/>
            public static byte[]? RSASignData(byte[] dataToSign, string privateKey) =>
                Quietly(() => With(privateKey, key => key.SignData(dataToSign)));

            /// <inheritdoc cref="SignData(string)"/>
            public static string RSASignData(string dataToSign, string privateKey) =>
                Convert.ToBase64String(RSASignData(dataToSign.ToUtf8(), privateKey)!);

            /// <inheritdoc cref="VerifyData(byte[], byte[])"/>
            public static bool RSAVerifyData(byte[] dataToVerify, byte[] signedData, string publicKey) =>
                Quietly(() => With(publicKey, key => key.VerifyData(dataToVerify, signedData)));

            /// <exception cref="FormatException">The signature is not Base64. Any other failure gives false.</exception>
            public static bool RSAVerifyData(string dataToVerify, string signedData, string publicKey) =>
                RSAVerifyData(dataToVerify.ToUtf8(), Convert.FromBase64String(signedData), publicKey);

            /// <summary>Encrypts up to the key's length less 11 bytes: 117 for a 1024-bit key.</summary>
            public byte[] Encrypt(byte[] content) => _rsa.Encrypt(content, RSAEncryptionPadding.Pkcs1);

            public string Encrypt(string content) => Convert.ToBase64String(Encrypt(content.ToUtf8()));

            public byte[] Decrypt(byte[] content) => _rsa.Decrypt(content, RSAEncryptionPadding.Pkcs1);

            public string Decrypt(string content) => Decrypt(Convert.FromBase64String(content)).ToUtf8String();

            /// <returns>The signature, or null on any failure.</returns>
            public byte[]? SignData(byte[] dataToSign) =>
                Quietly(() => _rsa.SignData(dataToSign, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));

            /// <exception cref="ArgumentNullException">Signing failed.</exception>
            public string SignData(string dataToSign) => Convert.ToBase64String(SignData(dataToSign.ToUtf8())!);

            /// <returns>Whether the signature is good; false on any failure.</returns>
            public bool VerifyData(byte[] dataToVerify, byte[] signedData) =>
                Quietly(() => _rsa.VerifyData(dataToVerify, signedData, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));

            /// <inheritdoc cref="VerifyData(byte[], byte[])"/>
            public bool VerifyData(string dataToVerify, string signedData) =>
                Quietly(() => VerifyData(dataToVerify.ToUtf8(), Convert.FromBase64String(signedData)));

            private static TResult With<TResult>(string key, Func<Rsa, TResult> operation) =>
                Use(RSA.Create(), key, algorithm => operation(new Rsa(algorithm)));
        }
    }
}
