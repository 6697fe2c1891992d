/*
 * Tests XOR masking, AES, RSA and DSA helpers, using openssl as the independent judge of the three
 * ciphers and signatures. Data crosses in both directions where possible: what one side encrypts
 * or signs, the other decrypts or verifies. Keys travel as XML strings from the Make methods and
 * are turned into PEM files by WritePem for the command line. The remaining tests fix which errors
 * are swallowed, which escape and what is checked first.
 */
using System.Formats.Asn1;
using System.Security.Cryptography;
using static Norvane.Runtime.Utility.Encryption;
using Aes = Norvane.Runtime.Utility.Encryption.Aes;

namespace Norvane.Tests;

public class EncryptionTests : FrameworkTest
{
    [Fact]
    public void Masking_keys_each_byte_by_its_index_in_the_array()
    {
        byte[] code = [1, 2, 3];
        byte[] zeros = new byte[300];

        // The code is indexed by position in the whole array, not in the range: indexes 4, 5 and 6
        // modulo 3 pick 2, 3 and 1, and index 7 lies outside the range.
        Assert.Equal(Hex("00000000 020301 00"), GetXorBytes(new byte[8], 4, 3, code));
        // The quick variant masks only the first 220 bytes. No code byte is zero, so each masked
        // zero becomes nonzero and the count equals that length.
        Assert.Equal(220, GetQuickXorBytes(zeros, code).Count(b => b != 0));
        Assert.Equal(new byte[300], zeros);
        // Null data returns null before the code is looked at, so the null code raises nothing.
        Assert.Null(GetXorBytes(null, null!));
        // One byte short of the 220 that the quick variant needs, which is an error rather than a
        // shorter mask.
        AssertFails("Start index or length is invalid.", () => GetQuickSelfXorBytes(new byte[219], code));
        AssertFails("Start index or length is invalid.", () => GetSelfXorBytes(zeros, 2, int.MaxValue, code));
        AssertFails("Code is invalid.", () => GetSelfXorBytes(zeros, null!));
    }

    /// <summary>
    /// The two lengths straddle the 16-byte block: 15 bytes are padded to one block, while 16 gain
    /// a whole block of padding.
    /// </summary>
    [UnixTheory]
    [InlineData(15)]
    [InlineData(16)]
    public void Aes_agrees_with_openssl(int length)
    {
        // Derived from the password and the default salt with Python's hashlib; openssl's PBKDF1 gives the first 20 bytes.
        const string Key = "128d9b33407ae17812ae53447bb5b95a40e2a6496b79c20bd485c534e9a056a6";
        byte[] plain = Noise(length);

        // openssl gets the raw key and IV instead of the password, so equal output also pins the
        // key derivation, the default IV and the encoding of the non-ASCII password.
        Tool.Run(
            "openssl",
            "enc",
            "-aes-256-cbc",
            "-K",
            Key,
            "-iv",
            "000102030405060708090a0b0c0d0e0f",
            "-in",
            Temp.Write("in", plain),
            "-out",
            Temp["out"]);

        Assert.Equal(File.ReadAllBytes(Temp["out"]), Aes.AESEncrypt(plain, "pässword"));
        Assert.Equal(plain, Aes.AESDecrypt(File.ReadAllBytes(Temp["out"]), "pässword"));
    }

    [Fact]
    public void Aes_refuses_empty_and_damaged_input()
    {
        // Text and key are both empty here, and the message is about the text, so the text is
        // checked first.
        Assert.Equal("明文不得为空", Assert.Throws<Exception>(() => Aes.AESEncrypt("", "")).Message);
        Assert.Equal("密文不得为空", Assert.Throws<Exception>(() => Aes.AESDecrypt("", "key")).Message);
        Assert.Equal("密钥不得为空", Assert.Throws<Exception>(() => Aes.AESEncrypt("text", "")).Message);
        Assert.ThrowsAny<CryptographicException>(() => Aes.AESDecrypt(new byte[15], "key"));
        // A wrong key surfaces as invalid padding. Key derivation and IV are fixed, so the outcome
        // is the same on each run.
        Assert.ThrowsAny<CryptographicException>(() => Aes.AESDecrypt(Aes.AESEncrypt("text", "key"), "other"));
    }

    [Theory]
    [InlineData("Norvane.Aes.IV")]
    [InlineData("Norvane.Aes.Salt")]
    public void Aes_follows_its_settings_and_names_a_malformed_one(string setting)
    {
        string byDefault = Aes.AESEncrypt("héllo", "key");
        try
        {
            // Both values have 32 characters; F is a hex digit and x is not, so only the second is
            // malformed.
            AppContext.SetData(setting, new string('F', 32));
            Assert.NotEqual(byDefault, Aes.AESEncrypt("héllo", "key"));
            Assert.Equal("héllo", Aes.AESDecrypt(Aes.AESEncrypt("héllo", "key"), "key"));

            AppContext.SetData(setting, new string('x', 32));
            Assert.Contains(setting, Assert.Throws<TolvernException>(() => Aes.AESEncrypt("text", "key")).Message);
        }
        finally
        {
            // AppContext data belongs to the whole process, so a leftover value would change the
            // AES results of later tests.
            AppContext.SetData(setting, null);
        }
    }

    [UnixFact]
    public void Rsa_agrees_with_openssl()
    {
        Dictionary<string, string> keys = Rsa.Make();
        Assert.Equal(["privateKey", "publicKey"], keys.Keys);
        string pem = WritePem(RSA.Create(), keys["privateKey"]);
        string message = Temp.Write("message", "héllo");

        // Encryption padding is random, so ciphertexts are checked by decrypting them on the other
        // side. The signature scheme is deterministic, so signatures can be compared directly.
        Tool.Run("openssl", "pkeyutl", "-encrypt", "-inkey", pem, "-in", message, "-out", Temp["theirs"]);
        Tool.Run("openssl", "dgst", "-sha1", "-sign", pem, "-out", Temp["signature"], message);
        string ours = Temp.Write("ours", Convert.FromBase64String(Rsa.RSAEncrypt(keys["publicKey"], "héllo")));
        string signature = Convert.ToBase64String(File.ReadAllBytes(Temp["signature"]));

        // An RSA ciphertext is as long as the modulus, so 128 bytes means a 1024-bit key.
        Assert.Equal(128, new FileInfo(ours).Length);
        Assert.Equal("héllo", Tool.Run("openssl", "pkeyutl", "-decrypt", "-inkey", pem, "-in", ours));
        Assert.Equal("héllo", Rsa.RSADecrypt(keys["privateKey"], File.ReadAllBytes(Temp["theirs"])).ToUtf8String());
        Assert.Equal(signature, Rsa.RSASignData("héllo", keys["privateKey"]));
        Assert.True(Rsa.RSAVerifyData("héllo", signature, keys["publicKey"]));
        Assert.False(new Rsa(keys["publicKey"]).VerifyData("hello", signature));
    }

    [UnixFact]
    public void Openssl_accepts_a_dsa_signature()
    {
        Dictionary<string, string> keys = Dsa.Make();
        Assert.Equal(["privatekey", "publickey"], keys.Keys);
        byte[] signature = Dsa.DSASignData("hello"u8.ToArray(), keys["privatekey"])!;
        var der = new AsnWriter(AsnEncodingRules.DER);
        using (der.PushSequence())
        {
            // The helper returns the two 20-byte numbers side by side, while openssl expects a DER
            // sequence of two integers. Reading them as unsigned keeps a set top bit from making
            // one negative.
            foreach (byte[] half in signature.Chunk(20))
                der.WriteInteger(new System.Numerics.BigInteger(half, isUnsigned: true, isBigEndian: true));
        }

        string pem = WritePem(DSA.Create(), keys["privatekey"]);
        Tool.Run(
            "openssl",
            "dgst",
            "-sha1",
            "-prverify",
            pem,
            "-signature",
            Temp.Write("signature", der.Encode()),
            Temp.Write("message", "hello"));

        Assert.Equal(40, signature.Length);
        Assert.True(Dsa.DSAVerifyData("hello", Convert.ToBase64String(signature), keys["publickey"]));
        Assert.False(new Dsa(keys["privatekey"]).VerifyData("other"u8.ToArray(), signature));
    }

    [Fact]
    public void Signing_and_verifying_swallow_failures_except_in_their_base64_steps()
    {
        Assert.Null(Rsa.RSASignData([1], "no key"));
        Assert.Null(Dsa.DSASignData([1], "no key"));
        Assert.False(Rsa.RSAVerifyData([1], [2], "no key") || Dsa.DSAVerifyData([1], [2], "no key"));
        // The instance methods turn undecodable base64 into false, unlike the static text overload
        // below, which lets the FormatException out.
        Assert.False(new Rsa(RSA.Create()).VerifyData("text", "?") || new Dsa(DSA.Create()).VerifyData("text", "?"));
        // The failed signing yields null, and encoding that null as base64 is what throws.
        Assert.Throws<ArgumentNullException>(() => Rsa.RSASignData("text", "no key"));
        Assert.Throws<FormatException>(() => Dsa.DSAVerifyData("text", "?", "no key"));
        Assert.ThrowsAny<CryptographicException>(() => Rsa.RSAEncrypt("no key", "text"));
    }

    /// <summary>
    /// Loads the XML key into the given algorithm, replacing its own, and returns the path of the
    /// PEM file. The XML must hold the private part, or the export fails.
    /// </summary>
    private string WritePem(AsymmetricAlgorithm algorithm, string xml)
    {
        algorithm.FromXmlString(xml);
        return Temp.Write("key.pem", algorithm.ExportPkcs8PrivateKeyPem());
    }
}
