/*
 * Runs ZipHelper against independent zip and zlib implementations and against damaged or hostile
 * input. The constructor lays out a small source tree of four files, and most tests pack it, or
 * build an archive by other means, at the shared _archive path before unpacking into a fresh
 * folder. Temp.Contents flattens a folder into "name=content" strings, so whole trees can be
 * compared in one assertion. The last two tests leave archives aside and check the in-memory
 * Compress and Decompress pair, which reports bad data by null and a log record where the archive
 * methods raise.
 */
using System.IO.Compression;
using System.IO.Pipes;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using ICSharpCode.SharpZipLib.Zip.Compression.Streams;

namespace Norvane.Tests;

public class ZipHelperTests : FrameworkTest
{
    /// <summary>
    /// Only a path: nothing exists there until a test writes it.
    /// </summary>
    private readonly string _archive;

    public ZipHelperTests()
    {
        _archive = Temp["archive.zip"];
        Temp.Write("source/a.txt", "top");
        Temp.Write("source/null/a.txt", "inner");
        // The repetition gives the packer something to shrink, and the names need more than ASCII
        // in the archive.
        Temp.Write("source/null/día/世界.txt", string.Concat(Enumerable.Repeat("hello ", 500)));
        Temp.Write("source/null/empty", "");
    }

    [UnixTheory]
    [InlineData("")]
    [InlineData("sécret")]
    public void The_zip_tools_agree_in_both_directions(string password)
    {
        // Without a password the tools get no -P switch, while ZipHelper is handed the empty
        // string and must then write and read a plain archive.
        string[] withPassword = password.Length > 0 ? ["-P", password] : [];
        // A folder whose whole name is one blank must survive any trimming of names. It is added
        // here alone, so that other tests keep their four files.
        Temp.Write("source/ /a.txt", "blank");

        Assert.True(ZipHelper.CompressDirectory(Temp["source/"], _archive, password));
        Tool.Run("unzip", [.. withPassword, _archive, "-d", Temp["theirs"]]);
        Assert.True(ZipHelper.CompressFile(Temp["source/null/día/世界.txt"], Temp["one.zip"], password));
        // Running inside the source folder makes the stored names relative to it, as those of
        // CompressDirectory are.
        Tool.RunIn(Temp["source"], "zip", ["-r", .. withPassword, Temp["theirs.zip"], "."]);
        Assert.True(ZipHelper.DecompressFile(Temp["theirs.zip"], Temp["ours"], password));

        Assert.Equal(Temp.Contents("source"), Temp.Contents("theirs"));
        Assert.Equal(Temp.Contents("source"), Temp.Contents("ours"));
        Assert.StartsWith("hello hello", Tool.Run("unzip", ["-p", .. withPassword, Temp["one.zip"], "世界.txt"]));
    }

    [UnixFact]
    public async Task A_protected_archive_written_into_a_pipe_opens()
    {
        using (var pipe = new AnonymousPipeServerStream())
        using (var outlet = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle))
        using (FileStream file = File.Create(_archive))
        {
            // Draining has to start before the compression: a pipe buffers only a little, and the
            // writer would block for good with nobody reading. A pipe also can not seek, so sizes
            // and checksums can not be written back into earlier headers.
            Task draining = outlet.CopyToAsync(file);
            Assert.True(ZipHelper.CompressDirectoryToStream(Temp["source"], pipe, "pw"));
            // The helper leaves the stream open, and the reader sees the end only once the writing
            // side is closed; without this the await would hang.
            pipe.Close();
            await draining;
        }

        Tool.Run("unzip", "-P", "pw", _archive, "-d", Temp["theirs"]);
        ZipHelper.DecompressFile(_archive, Temp["ours"], "pw");

        Assert.Equal(Temp.Contents("source"), Temp.Contents("theirs"));
        Assert.Equal(Temp.Contents("source"), Temp.Contents("ours"));
    }

    /// <summary>
    /// On Unix a back slash is an ordinary character in a file name, but zip readers may take it
    /// for a separator. The cases put it at the end of a file name and inside a folder name.
    /// </summary>
    [UnixTheory]
    [InlineData(@"source/a\")]
    [InlineData(@"source/null\día/x")]
    public void A_name_with_a_back_slash_is_refused(string file)
    {
        Temp.Write(file, "content");

        Assert.Contains("back slash", Assert.Throws<ZipException>(() => ZipHelper.CompressDirectory(Temp["source"], _archive)).Message);
    }

    [Theory]
    [InlineData(128)]
    [InlineData(256)]
    public void An_aes_entry_is_authenticated_even_if_its_data_ends_with_a_full_read(int keySize)
    {
        // Noise is packed as one stored block, behind five bytes.
        byte[] content = Noise(4096 - 5);
        var entry = new ZipEntry("a") { AESKeySize = keySize };
        using (var writer = new ZipOutputStream(File.Create(_archive)) { Password = "pw" })
        {
            writer.PutNextEntry(entry);
            writer.Write(content);
        }

        byte[] damaged = File.ReadAllBytes(_archive);
        // Byte 2000 lies within the encrypted data. In a stored block a flipped bit merely changes
        // content and does not upset the inflater, so the check at the end has to notice it.
        damaged[2000] ^= 1;

        // Confirms that the packed data is exactly 4096 bytes, or the case would not be met.
        // Around it stand the salt, 8 or 16 bytes, a 2-byte password check and a 10-byte
        // authentication code: 4116 bytes for 128 bits, 4124 for 256.
        Assert.Equal(keySize / 16 + 2 + 4096 + 10, entry.CompressedSize);
        Assert.True(ZipHelper.DecompressFile(_archive, Temp["out"], "pw"));
        Assert.Throws<ZipException>(() => ZipHelper.DecompressFile(Temp.Write("bad.zip", damaged), Temp["out"], "pw"));
        // The failed attempt went to the same folder and must leave the earlier good file as it
        // was.
        Assert.Equal(content, File.ReadAllBytes(Temp["out/a"]));
    }

    [Fact]
    public void Entries_go_depth_first_and_the_stream_stays_open()
    {
        File.Delete(Temp["source/null/empty"]);
        var stream = new MemoryStream();

        Assert.True(ZipHelper.CompressDirectoryToStream(Temp["source"], stream));

        // A folder's entry comes before its contents, and the root gets none. Reading the stream
        // here would raise if the helper had closed it.
        Assert.Equal(
            ["a.txt", "null/", "null/a.txt", "null/día/", "null/día/世界.txt"],
            new ZipArchive(stream).Entries.Select(entry => entry.FullName));
    }

    [Fact]
    public void A_missing_source_gives_false_and_touches_nothing()
    {
        // The old content shows that the source is checked before the archive is opened for
        // writing, which would empty it.
        File.WriteAllText(_archive, "kept");

        Assert.False(ZipHelper.CompressDirectory(Temp["missing"], _archive) || ZipHelper.CompressFile(Temp["missing"], _archive));
        Assert.False(ZipHelper.DecompressFile(Temp["missing"], Temp["out"]) || Directory.Exists(Temp["out"]));
        Assert.Equal("kept", File.ReadAllText(_archive));
    }

    [Theory]
    [InlineData]
    [InlineData("folder/")]
    public void An_archive_without_files_unpacks_to_nothing(params string[] names)
    {
        WriteArchive(names);

        Assert.True(ZipHelper.DecompressFile(_archive, Temp["out"]));
        // The listing raises if the folder is missing, so the target is created even when nothing
        // goes into it.
        Assert.Empty(Directory.GetFileSystemEntries(Temp["out"]));
    }

    [Fact]
    public void A_name_that_is_not_utf8_is_read_in_the_legacy_code_page()
    {
        // In code page 437 the í is the single byte A1, which can not stand alone in UTF-8, so the
        // reader has to fall back. .NET offers this code page only through the provider.
        Encoding? legacy = CodePagesEncodingProvider.Instance.GetEncoding(437);
        using (var archive = new ZipArchive(File.Create(_archive), ZipArchiveMode.Create, leaveOpen: false, legacy))
            archive.CreateEntry("día");

        ZipHelper.DecompressFile(_archive, Temp["out"]);

        Assert.Equal(["día="], Temp.Contents("out"));
    }

    /// <summary>
    /// The cases climb directly, climb after entering a folder, use a back slash, or start from a
    /// root. "../out2/x" is there for a check by prefix, since "out2" begins with "out".
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData(@"..\x")]
    [InlineData("../out2/x")]
    [InlineData("{root}/x")]
    [InlineData(@"\x")]
    public void No_entry_name_leads_out_of_the_target(string name)
    {
        WriteArchive(name.Replace("{root}", Temp.Root));
        // The snapshot covers the whole temporary root, because an escaped file would land beside
        // the target and not in it.
        string[] before = Temp.Contents();

        Assert.Throws<ZipException>(() => ZipHelper.DecompressFile(_archive, Temp["out"]));
        Assert.Equal(before, Temp.Contents());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("wrong")]
    public void A_wrong_password_raises_and_replaces_no_file(string? password)
    {
        ZipHelper.CompressFile(Temp["source/a.txt"], _archive, "right");
        Temp.Write("out/a.txt", "existing");

        Assert.Throws<ZipException>(() => ZipHelper.DecompressFile(_archive, Temp["out"], password));
        Assert.Equal(["a.txt=existing"], Temp.Contents("out"));
    }

    [Fact]
    public void Every_cut_raises_and_no_damaged_byte_passes_for_other_content()
    {
        ZipHelper.CompressDirectory(Temp["source"], _archive);
        byte[] whole = File.ReadAllBytes(_archive);

        for (int i = 0; i < whole.Length; i++)
        {
            // The cut at 0 is an empty file, which has to raise as well.
            File.WriteAllBytes(_archive, whole[..i]);
            Assert.Throws<ZipException>(() => ZipHelper.DecompressFile(_archive, Temp["out"]));

            File.WriteAllBytes(_archive, [.. whole[..i], (byte)(whole[i] ^ 0x14), .. whole[(i + 1)..]]);
            // Some bytes, such as those of a time stamp, can change without harm, so success is
            // allowed here. The next assertions then demand that unpacked files match the source
            // and that none of the four is missing.
            Exception? error = Record.Exception(() => ZipHelper.DecompressFile(_archive, Temp["out"]));
            Assert.True(error is ZipException or null, $"Byte {i}: {error}");
            Assert.Empty(Temp.Contents("out").Except(Temp.Contents("source")));
            Assert.True(error is not null || Temp.Contents("out").Length == 4, $"Byte {i} lost a file.");
            // Files left over from this round would otherwise hide a loss in the next one.
            FileHelper.CleanDirectory(Temp["out"]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_wrong_number_of_entries_in_the_end_record_raises(byte stated)
    {
        WriteArchive("a", "b");
        byte[] bytes = File.ReadAllBytes(_archive);
        // Without a comment the end record is 22 bytes long, so these are the low bytes at offsets
        // 8 and 10: the entries on this disk and in total. The archive really holds two.
        bytes[^14] = bytes[^12] = stated;

        Assert.Throws<ZipException>(() => ZipHelper.DecompressFile(Temp.Write("bad.zip", bytes), Temp["out"]));
    }

    [Fact]
    public void Zlib_streams_agree_with_other_implementations()
    {
        // The noise hardly shrinks and the zeros shrink to almost nothing, so both kinds of data
        // pass through one stream.
        byte[] data = [.. Noise(20_000), .. new byte[20_000]], empty = [];
        var inflated = new MemoryStream();

        new InflaterInputStream(new MemoryStream(ZipHelper.Compress(data)!)).CopyTo(inflated);

        Assert.Equal(data, inflated.ToArray());
        Assert.Equal(data, ZipHelper.Decompress(ZipHelper.Compress(data)!));
        Assert.Equal("hello", ZipHelper.Decompress(Hex("789C CB48CDC9C90700 062C0215"))!.ToUtf8String());
        Assert.Same(empty, ZipHelper.Compress(empty));
        Assert.Throws<ArgumentNullException>("content", () => ZipHelper.Decompress(null!));
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_cut_off_or_foreign_zlib_stream_gives_null_after_one_fatal_log()
    {
        // The checksum of this content ends in ff, so a reader that is helped out with that byte would pass a cut.
        byte[] whole = ZipHelper.Compress([200, 54])!;
        // The header announces a preset dictionary, whose checksum follows it. As none is
        // supplied, the stream can not be read although it is well formed.
        byte[] presetDictionary = Hex("78BB 062C0215 CB48CDC9C90700 062C0215");
        IEnumerable<byte[]> cuts = Enumerable.Range(1, whole.Length - 1).Select(cut => whole[..cut]);
        // Beside the cuts stand a stream whose last checksum byte is replaced by 0, plain noise,
        // and the dictionary case.
        byte[][] bad = [.. cuts, [.. whole[..^1], 0], Noise(50), presetDictionary];

        // The low half of Adler-32 is one plus the sum of the bytes: 1 + 200 + 54 = 255.
        Assert.Equal(0xFF, whole[^1]);
        Assert.All(bad, bytes => Assert.Null(ZipHelper.Decompress(bytes)));
        Assert.Equal(bad.Select(_ => TolvernLogLevel.Fatal), Logged.Select(record => record.Level));
    }

    /// <summary>
    /// Entries are empty, a name ending in a slash makes a folder, and ZipArchive stores names such
    /// as "../x" unchecked. The archive is complete once the method returns, because disposing it
    /// writes the directory.
    /// </summary>
    private void WriteArchive(params string[] names)
    {
        using var archive = new ZipArchive(File.Create(_archive), ZipArchiveMode.Create);
        foreach (string name in names)
            archive.CreateEntry(name);
    }
}
