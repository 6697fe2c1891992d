/*
 * Compares the runtime's checksums and hashes with known check values and with System.IO.Hashing
 * as an independent implementation. The aliases matter: the bare names Crc32, Crc64 and Hash mean
 * the runtime's own types, and the library's versions are written with their full namespace. The
 * CRC tests cover arrays, slices, streams, masked streams and failing input, while the rest deals
 * with xxHash, Murmur and the text and file digests. Noise supplies the test data, and ZeroStream
 * stands in for streams too long to store or failing at their end.
 */
using System.IO.Hashing;
using System.Text;
using static Norvane.Runtime.Utility.Verifier;
using Crc32 = Norvane.Runtime.Utility.Verifier.Crc32;
using Crc64 = Norvane.Runtime.Utility.Verifier.Crc64;
using Hash = Norvane.Runtime.Utility.Hash;

namespace Norvane.Tests;

public class ChecksumAndHashTests : FrameworkTest
{
    /// <summary>
    /// The customary input for CRC check values.
    /// </summary>
    private static readonly byte[] s_Digits = "123456789"u8.ToArray();

    [Fact]
    public void The_published_check_values_hold()
    {
        var castagnoli = new Crc32(0x82F63B78, Crc32.DefaultSeed);
        // Calls the hash steps directly with another polynomial, to show that the table is built
        // from the constructor's argument and not from the default one.
        castagnoli.HashCore(new byte[32], 0, 32);

        Assert.Equal(Hex("CBF43926"), GetCrc32Bytes(GetCrc32(s_Digits)));
        // CalculateHash returns the running value before the final inversion, hence the
        // complement.
        Assert.Equal(0xCBF43926, ~Crc32.CalculateHash(Crc32.InitializeTable(Crc32.DefaultPolynomial), Crc32.DefaultSeed, s_Digits, 0, 9));
        Assert.Equal(Hex("6C40DF5F0B497347"), Crc64.Hash(s_Digits));
        Assert.Equal(0x8A9136AA, castagnoli.HashFinal());
    }

    [Fact]
    public unsafe void Every_length_agrees_with_an_independent_implementation()
    {
        // Lengths 0 to 129 pass several times through the 16- and 32-byte stripes of xxHash with
        // each possible remainder; 10,001 adds a long input.
        foreach (byte[] data in Enumerable.Range(0, 130).Append(10_001).Select(Noise))
        {
            int crc32 = (int)System.IO.Hashing.Crc32.HashToUInt32(data);
            ulong crc64 = System.IO.Hashing.Crc64.HashToUInt64(data);
            // The sevens on both sides must stay out of the sum, which shows that offset and
            // length are kept. The casts are needed because the helper returns its CRC-32 signed.
            Assert.Equal((crc32, crc32), (GetCrc32([7, .. data, 7], 1, data.Length), GetCrc32(new MemoryStream(data))));
            Assert.Equal((crc64, crc64), (GetCrc64(data), GetCrc64(new MemoryStream(data))));
            Assert.Equal((XxHash32.HashToUInt32(data), XxHash64.HashToUInt64(data)), (Hash.XXHash.Hash32(data), Hash.XXHash.Hash64(data)));
            // For an empty array the pointer is null, so the helpers must not read through it when
            // the length is 0.
            fixed (byte* input = data)
            {
                Assert.Equal(XxHash32.HashToUInt32(data, -1), Hash.XXHashHelper.Hash32(input, data.Length, uint.MaxValue));
                // The 64-bit seed is 4,294,967,295, widened with zeros, and not -1 as in the line
                // above.
                Assert.Equal(XxHash64.HashToUInt64(data, uint.MaxValue), Hash.XXHashHelper.Hash64(input, data.Length, uint.MaxValue));
            }
        }

        // The generic form hashes the full name of the type as UTF-8.
        Assert.Equal(XxHash64.HashToUInt64("Norvane.Runtime.DefaultTextHelper"u8), Hash.XXHash.Hash64<DefaultTextHelper>());
    }

    /// <summary>
    /// Length says how many leading bytes to unmask; a negative one, or one past the end, means the
    /// whole stream.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5000, 5000)]
    [InlineData(-1, 9000)]
    [InlineData(int.MaxValue, 9000)]
    public void A_masked_head_is_unmasked_before_it_is_summed(int length, int masked)
    {
        byte[] data = Noise(9000), code = [1, 2, 3];
        // The mask position counts on from the start of the stream. A count restarted with each
        // buffer would go wrong if the buffer size is no multiple of three.
        byte[] stored = [.. data.Select((b, i) => i < masked ? (byte)(b ^ code[i % 3]) : b)];

        Assert.Equal((int)System.IO.Hashing.Crc32.HashToUInt32(data), GetCrc32(new MemoryStream(stored), code, length));
    }

    [Fact]
    public void A_stream_past_two_gibibytes_is_unmasked_to_its_end()
    {
        // 2049 blocks of 1,048,576 bytes make 2,148,532,224, just above the int limit of
        // 2,147,483,647, so a position kept in an int would overflow.
        const int Blocks = 2049;
        byte[] block = new byte[1 << 20];
        Array.Fill(block, (byte)0x5A);
        var expected = new System.IO.Hashing.Crc32();
        for (int i = 0; i < Blocks; i++)
            expected.Append(block);

        // A zero XORed with the mask gives the mask itself, so the sum must equal that of the
        // repeated block.
        Assert.Equal((int)expected.GetCurrentHashAsUInt32(), GetCrc32(new ZeroStream((long)Blocks * block.Length), block, -1));
    }

    [Fact]
    public void Bad_input_raises_and_does_not_spoil_the_next_checksum()
    {
        // The stream fails after 5000 bytes, with a sum half done. The last assertion shows that
        // nothing of it is carried over.
        Assert.Throws<IOException>(() => GetCrc32(new ZeroStream(5000, failsAtEnd: true)));
        Assert.Throws<IOException>(() => GetCrc64(new ZeroStream(5000, failsAtEnd: true)));
        AssertFails("Bytes is invalid.", () => GetCrc32((byte[])null!));
        // Offset plus length overflows an int to a negative number here, which a plain comparison
        // with the array length would let through.
        AssertFails("Offset or length is invalid.", () => GetCrc32(s_Digits, 2, int.MaxValue));
        AssertFails("Offset or length is invalid.", () => GetCrc32Bytes(1, new byte[4], int.MaxValue));
        AssertFails("Stream is invalid.", () => GetCrc32((Stream)null!, null!, 0));
        AssertFails("Code is invalid.", () => GetCrc32(Stream.Null, null!, 0));
        AssertFails("Result is invalid.", () => GetCrc32Bytes(1, null!));
        Assert.Throws<ArgumentNullException>("source", () => GetCrc64((byte[])null!));

        // -873187034 is CBF43926 read as a signed number.
        Assert.Equal((-873187034, 0x6C40DF5F0B497347UL), (GetCrc32(s_Digits), GetCrc64(s_Digits)));
    }

    [Fact]
    public void An_incremental_hash_is_read_without_ending_and_refuses_short_destinations()
    {
        var crc = new Crc64();
        crc.Append(s_Digits[..4]);
        // Reading the hash midway must not finish it: the digest below still covers all nine
        // digits.
        crc.GetCurrentHash();
        crc.Append(new MemoryStream(s_Digits[4..]));

        // The hash needs eight bytes. Being refused, the call must not reset the state either.
        Assert.True(!crc.TryGetHashAndReset(new byte[7], out int written) && written == 0);
        Assert.Equal("destination", Assert.Throws<ArgumentException>(() => crc.GetCurrentHash(new byte[7])).Message);
        Assert.Equal("destination", Assert.Throws<ArgumentException>(() => Crc64.Hash(s_Digits, new byte[7])).Message);
        Assert.Equal(Hex("6C40DF5F0B497347"), crc.GetHashAndReset());
        Assert.Equal(0UL, crc.GetCurrentHashAsUInt64());
        Assert.Throws<NotSupportedException>(() => crc.GetHashCode());
    }

    /// <summary>
    /// The texts from "" to "abcd" leave tails of 0 to 3 bytes after the four-byte blocks, and the
    /// sentence of 43 bytes leaves three after ten blocks. The row of π, two bytes each, shows that
    /// text is hashed as UTF-8.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("", 0xFFFFFFFF, 0x81F16F39)]
    [InlineData("a", 0x9747B28C, 0x7FA09EA6)]
    [InlineData("ab", 0x9747B28C, 0x74875592)]
    [InlineData("abc", 0x9747B28C, 0xC84A62DD)]
    [InlineData("abcd", 0x9747B28C, 0xF0478627)]
    [InlineData("ππππππππ", 0x9747B28C, 0xD58063C1)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x9747B28C, 0x2FA826CD)]
    public void Murmur_gives_the_published_vectors(string text, uint seed, uint expected) =>
        Assert.Equal(expected, Hash.MurmurHash3.Hash(text, seed));

    [Fact]
    public void Digests_give_the_published_vectors()
    {
        const string Md5OfAbc = "900150983cd24fb0d6963f7d28e17f72";

        // The default seed is not 0, for which the empty text would give 0.
        Assert.Equal(0x451F96A8U, Hash.MurmurHash3.Hash(""));
        Assert.Equal(Md5OfAbc, Hash.MD5.Hash("abc"));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", Hash.Sha1.Hash("abc"));
        Assert.NotEqual(Hash.Sha1.Hash("abc"), Hash.Sha1.Hash("abc", Encoding.Unicode));
        // Unlike the MD5 and SHA-1 helpers, which return lower-case hex, this one returns Base64.
        // The message comes first, the key second.
        Assert.Equal(
            Convert.ToBase64String(Hex("5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")),
            Hash.HMACSha256.Hash("what do ya want for nothing?", "Jefe"));
        // Both arguments are finished digests compared without regard to case; the first is not
        // hashed, so "abc" fails.
        Assert.True(Hash.MD5.IsVerify(Md5OfAbc, Md5OfAbc.ToUpperInvariant()) && !Hash.MD5.IsVerify("abc", Md5OfAbc));
        Assert.Throws<ArgumentOutOfRangeException>(() => Hash.MurmurHash3.Hash(s_Digits, uint.MaxValue, 0));
    }

    [Fact]
    public void A_file_that_can_not_be_written_can_be_hashed()
    {
        // The running program is the one file that not even an administrator can open for writing.
        string program = Environment.ProcessPath!;

        // Hashing must ask for read access only, since a request to write would be refused for
        // this file.
        Assert.Equal(
            Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(File.ReadAllBytes(program))),
            Hash.MD5.FileHash(program));
    }
}
