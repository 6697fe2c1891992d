using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;
using ICSharpCode.SharpZipLib.Zip;
using Norvane.Engine;
using ZipFile = ICSharpCode.SharpZipLib.Zip.ZipFile;

namespace Norvane.Runtime;

/// <summary>Unpacks an archive that may be damaged or hostile, making the checks that the archive library leaves out.</summary>
internal static class ZipExtractor
{
    private const int ChunkLength = 8192;
    private const int NameLengthOffset = 26;
    private const int AesKeyIterations = 1000;
    private const int AesVerifierLength = 2;
    private const int AesCodeLength = 10;

    // What the format prescribes for names that are not UTF-8.
    private const int LegacyCodePage = 437;

    public static void Extract(string archivePath, string folder, string? password)
    {
        using FileStream file = File.OpenRead(archivePath);
        using ZipFile archive = AsZipError(() => Open(file, password));
        foreach (ZipEntry entry in archive)
        {
            string name = AsZipError(() => ReadName(file, entry));
            if (name is "" or [.., '/' or '\\'])
                continue;

            string path = AsZipError(() => TargetPath(folder, name));
            ReadOnlyMemory<byte> content = AsZipError(() => ReadContent(archive, entry));
            if (entry.AESKeySize > 0 && !AsZipError(() => IsAuthentic(file, entry, password ?? "")))
                throw Damaged(entry);

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content.Span);
        }
    }

    private static ZipFile Open(FileStream file, string? password)
    {
        // The archive library believes the stated number of entries: it allocates for that many and ignores any more.
        // The standard library's reader counts them, unless the number is 0. Then the file must begin with the end record.
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        bool isEmpty = reader.ReadInt32() is ZipConstants.EndOfCentralDirectorySignature or ZipConstants.Zip64CentralFileHeaderSignature;
        using var counter = new ZipArchive(file, ZipArchiveMode.Read, leaveOpen: true);
        if (counter.Entries.Count == 0 && !isEmpty)
            throw new ZipException("The archive's directory is damaged.");

        return new ZipFile(file, leaveOpen: true, StringCodec.FromEncoding(Encoding.UTF8)) { Password = password };
    }

    /// <summary>No checksum covers a name, but it is stored twice: in the directory, and in front of the entry's data.</summary>
    private static string ReadName(FileStream file, ZipEntry entry)
    {
        byte[] name = ReadLocalHeader(file, entry);
        if (name.ToUtf8String() != entry.Name)
            throw Damaged(entry);

        return Utf8.IsValid(name) ? entry.Name : CodePagesEncodingProvider.Instance.GetEncoding(LegacyCodePage)!.GetString(name);
    }

    /// <summary>Returns the name in the header and leaves the file at the entry's data.</summary>
    private static byte[] ReadLocalHeader(FileStream file, ZipEntry entry)
    {
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        file.Position = entry.Offset + NameLengthOffset;
        int nameLength = reader.ReadUInt16();
        int extraLength = reader.ReadUInt16();
        byte[] name = reader.ReadBytes(nameLength);
        file.Position += extraLength;
        return name;
    }

    private static string TargetPath(string folder, string name)
    {
        // A back slash is an ordinary character on some systems, but an archive that would escape anywhere is refused.
        string regular = PathHelper.NormalizePath(name);
        string path = Path.GetFullPath(Path.Combine(folder, name));
        bool staysInside = !Path.IsPathRooted(regular)
            && FolderPaths.Contains(folder, Path.Combine(folder, regular))
            && FolderPaths.Contains(folder, path);
        return staysInside ? path : throw new ZipException(Utility.Text.Format("Entry '{0}' leads out of the target folder.", name));
    }

    private static ReadOnlyMemory<byte> ReadContent(ZipFile archive, ZipEntry entry)
    {
        // The stated size sets no buffer's size; it only stops an entry that expands beyond it.
        using Stream input = archive.GetInputStream(entry);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkLength];
        int count;
        while (output.Length <= entry.Size && (count = input.Read(chunk)) > 0)
            output.Write(chunk[..count]);

        // An AES entry may go without a checksum; it has an authentication code instead.
        ReadOnlyMemory<byte> content = output.GetBuffer().AsMemory(0, (int)output.Length);
        bool hasChecksum = entry.AESKeySize == 0 || entry.Crc != 0;
        return content.Length == entry.Size && (!hasChecksum || Utility.Verifier.Crc32.Compute(content.Span) == entry.Crc)
            ? content
            : throw Damaged(entry);
    }

    /// <summary>The library tests an AES entry's code only on a read past the data, which the inflater does not always make.</summary>
    private static bool IsAuthentic(FileStream file, ZipEntry entry, string password)
    {
        // The data is a salt of half the key's length, a password verifier, the ciphertext and the code.
        ReadLocalHeader(file, entry);
        if (entry.CompressedSize > file.Length - file.Position)
            return false;

        byte[] data = new byte[entry.CompressedSize];
        file.ReadExactly(data);
        int keyLength = entry.AESKeySize / 8;
        int saltLength = keyLength / 2;

        // The password yields the cipher's key first and the code's key second.
        byte[] keys = Rfc2898DeriveBytes.Pbkdf2(password, data[..saltLength], AesKeyIterations, HashAlgorithmName.SHA1, 2 * keyLength);
        byte[] code = HMACSHA1.HashData(keys.AsSpan(keyLength), data.AsSpan((saltLength + AesVerifierLength)..^AesCodeLength));
        return CryptographicOperations.FixedTimeEquals(code.AsSpan(..AesCodeLength), data.AsSpan(^AesCodeLength..));
    }

    /// <summary>Damage makes the readers fail in many ways, which all reach the caller as one kind of error.</summary>
    private static T AsZipError<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is not (ZipException or OutOfMemoryException))
        {
            throw new ZipException(Utility.Text.Format("The archive can not be read: {0}", exception.Message), exception);
        }
    }

    private static ZipException Damaged(ZipEntry entry) =>
        new(Utility.Text.Format("Entry '{0}' is damaged, or the password is wrong.", entry.Name));
}
