using System.Security.Cryptography;
using Cipher = System.Security.Cryptography.Aes;

namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Encryption
    {
        /// <summary>Password-based AES-256 in CBC mode. Safe on any thread.</summary>
        /// <remarks>
        /// <para>
        /// Here for compatibility, and weak by today's standards: the key derivation is cheap to guess through, equal
        /// input gives equal output, and nothing detects tampering.
        /// </para>
        /// <para>
        /// The initialisation vector and the salt are the runtime settings "Norvane.Aes.IV" and "Norvane.Aes.Salt", 32
        /// hexadecimal digits each. They default to 000102030405060708090a0b0c0d0e0f and
        /// 101112131415161718191a1b1c1d1e1f. Whoever reads the data needs the same two.
        /// </para>
        /// </remarks>
        public static class Aes
        {
            private const int KeyLength = 32;
            private const int KeyIterations = 100;
            private const int SettingDigits = 32;

            private static byte[] IV => Setting("Norvane.Aes.IV", "000102030405060708090a0b0c0d0e0f");

            private static byte[] Salt => Setting("Norvane.Aes.Salt", "101112131415161718191a1b1c1d1e1f");

            /// <exception cref="Exception">The input or the password is empty.</exception>
            public static byte[] AESEncrypt(byte[] EncryptByte, string EncryptKey)
            {
                using Cipher cipher = CreateCipher(EncryptByte, "明文不得为空", EncryptKey);
                return cipher.EncryptCbc(EncryptByte, IV);
            }

            /// <summary>Encrypts the text's UTF-8 and gives Base64.</summary>
            public static string AESEncrypt(string EncryptString, string EncryptKey) =>
                Convert.ToBase64String(AESEncrypt(EncryptString.ToUtf8(), EncryptKey));

            /// <exception cref="CryptographicException">The padding shows damage or a wrong password.</exception>
            /// <exception cref="Exception">The input or the password is empty.</exception>
            public static byte[] AESDecrypt(byte[] DecryptByte, string DecryptKey)
            {
                using Cipher cipher = CreateCipher(DecryptByte, "密文不得为空", DecryptKey);
                return cipher.DecryptCbc(DecryptByte, IV);
            }

            /// <summary>Decrypts Base64 and reads the result as UTF-8.</summary>
            public static string AESDecrypt(string DecryptString, string DecryptKey) =>
                AESDecrypt(Convert.FromBase64String(DecryptString), DecryptKey).ToUtf8String();

            private static Cipher CreateCipher(byte[]? input, string emptyInputMessage, string password)
            {
                if (input.IsNullOrEmpty())
                    throw new Exception(emptyInputMessage);
                if (password.IsNullOrEmpty())
                    throw new Exception("密钥不得为空");

                byte[] key = DeriveKey(password);
                var cipher = Cipher.Create();
                cipher.Key = key;
                CryptographicOperations.ZeroMemory(key);
                return cipher;
            }

            // PBKDF1 with SHA-1 gives 20 bytes. The rest comes from its last round done again behind the digit 1.
            private static byte[] DeriveKey(string password)
            {
                byte[] seed = [.. password.ToUtf8(), .. Salt];
                for (int round = 1; round < KeyIterations; round++)
                    seed = SHA1.HashData(seed);

                byte[] extension = SHA1.HashData([(byte)'1', .. seed]);
                return [.. SHA1.HashData(seed), .. extension.AsSpan(0, KeyLength - SHA1.HashSizeInBytes)];
            }

            private static byte[] Setting(string name, string defaultValue) =>
                (AppContext.GetData(name) ?? defaultValue) is string { Length: SettingDigits } digits && digits.All(char.IsAsciiHexDigit)
                    ? Convert.FromHexString(digits)
                    : throw new TolvernException(Text.Format("Setting '{0}' must be {1} hexadecimal digits.", name, SettingDigits));
        }
    }
}
