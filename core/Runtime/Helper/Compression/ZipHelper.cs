using System.IO.Compression;
using ICSharpCode.SharpZipLib.Zip;

namespace Norvane.Runtime;

/// <summary>Packs and unpacks zip archives, and compresses byte arrays as zlib streams.</summary>
/// <remarks>
/// A missing source gives false; any other failure with an archive raises, and what was written by then stays. Each file
/// is held in memory whole. A null or empty password means none; the format's password protection is weak.
/// Packing refuses a file or folder with a back slash in its name, which readers would take for a separator.
/// </remarks>
public static class ZipHelper
{
    private const int BufferSize = 8192;
    private const int FolderLevel = 6;
    private const int BestLevel = 9;

    // The Unix modes drwxr-xr-x and -rw-r--r-- in the upper half; the folder has the DOS folder bit as well.
    private const int FolderAttributes = 0x41ED << 16 | 0x10;
    private const int FileAttributes = 0x81A4 << 16;

    /// <summary>Packs a folder into a stream, which need not be able to seek and stays open.</summary>
    public static bool CompressDirectoryToStream(string folderToZip, Stream stream, string? password = null) =>
        CompressDirectoryToZipStream(folderToZip, stream, password) is not null;

    /// <summary>Packs a folder into a stream. No entry can be added afterwards.</summary>
    /// <returns>The writer, whose closing closes <paramref name="stream"/>; null if the folder is missing.</returns>
    public static ZipOutputStream? CompressDirectoryToZipStream(string folderToZip, Stream stream, string? password = null)
    {
        if (!Directory.Exists(folderToZip))
            return null;

        ZipOutputStream writer = CreateWriter(stream, FolderLevel, password);
        CompressDirectory(folderToZip, writer, "");
        writer.Finish();
        return writer;
    }

    /// <summary>Adds a folder's files, and then its sub-folders, to an open archive. Always true.</summary>
    /// <param name="parentFolderName">The folder's name inside the archive; null or empty for the top.</param>
    public static bool CompressDirectory(string folderToZip, ZipOutputStream zipStream, string? parentFolderName)
    {
        string prefix = parentFolderName.IsNullOrEmpty() ? "" : $"{parentFolderName}/";
        if (prefix.Length > 0)
        {
            PutEntry(zipStream, prefix, []);
            zipStream.Flush();
        }

        foreach (string file in Directory.GetFiles(folderToZip))
            PutEntry(zipStream, prefix + NameOf(file), File.ReadAllBytes(file));

        foreach (string subfolder in Directory.GetDirectories(folderToZip))
            CompressDirectory(subfolder, zipStream, prefix + NameOf(subfolder));

        return true;
    }

    /// <summary>Packs a folder's content into an archive file, replacing it.</summary>
    public static bool CompressDirectory(string folderToZip, string zipFile, string? password = null)
    {
        if (!Directory.Exists(folderToZip))
            return false;

        using FileStream file = File.Create(zipFile);
        using ZipOutputStream? writer = CompressDirectoryToZipStream(folderToZip, file, password);
        return writer is not null;
    }

    /// <summary>Makes or replaces an archive with a single entry, and then runs the garbage collector.</summary>
    public static bool CompressFile(string fileToZip, string zipFile, string? password = null)
    {
        if (!File.Exists(fileToZip))
            return false;

        PackFile(fileToZip, zipFile, password);
        GC.Collect();
        return true;
    }

    /// <summary>Unpacks an archive's files into a folder, replacing files, and then runs the garbage collector.</summary>
    /// <remarks>Empty folders are not recreated. An entry is written only once it has passed its checksum.</remarks>
    /// <exception cref="ZipException">
    /// The archive is damaged, the password is wrong or missing, or an entry's name leads out of the folder.
    /// </exception>
    public static bool DecompressFile(string fileToUnZip, string zipFolder, string? password = null)
    {
        if (!File.Exists(fileToUnZip))
            return false;

        Directory.CreateDirectory(zipFolder);
        ZipExtractor.Extract(fileToUnZip, zipFolder, password);
        GC.Collect();
        return true;
    }

    /// <summary>The content as a zlib stream. An empty array is returned itself.</summary>
    /// <returns>Null after a failure, which is logged as fatal.</returns>
    public static byte[]? Compress(byte[] content) => Transcode(content, static (input, output) =>
    {
        using var deflater = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = BestLevel }, leaveOpen: true);
        deflater.Write(input);
    });

    /// <summary>The content of a zlib stream. An empty array is returned itself.</summary>
    /// <returns>Null for damaged or cut-off input, which is logged as fatal.</returns>
    public static byte[]? Decompress(byte[] content) => Transcode(content, static (input, output) =>
    {
        // Not CopyTo, which reads the source past its end even when the stream is complete.
        using var inflater = new ZLibStream(CutOffDetector.ForZLib(new MemoryStream(input)), CompressionMode.Decompress);
        Span<byte> buffer = stackalloc byte[BufferSize];
        for (int count; (count = inflater.Read(buffer)) > 0;)
            output.Write(buffer[..count]);
    });

    private static byte[]? Transcode(byte[] content, Action<byte[], Stream> write)
    {
        content.CheckNull(nameof(content));
        if (content.Length == 0)
            return content;

        try
        {
            using var output = new MemoryStream(content.Length);
            write(content, output);
            return output.ToArray();
        }
        catch (Exception exception)
        {
            TolvernLog.Fatal(exception);
            return null;
        }
    }

    // A method of its own, so that the content is out of reach by the time the collector runs.
    private static void PackFile(string fileToZip, string zipFile, string? password)
    {
        string name = NameOf(fileToZip);
        byte[] content = File.ReadAllBytes(fileToZip);
        using FileStream file = File.Create(zipFile);
        using ZipOutputStream writer = CreateWriter(file, BestLevel, password);
        PutEntry(writer, name, content);
    }

    private static string NameOf(string path)
    {
        string name = Path.GetFileName(path);
        return name.Contains('\\')
            ? throw new ZipException(Utility.Text.Format("Can not pack '{0}', because its name holds a back slash.", path))
            : name;
    }

    private static ZipOutputStream CreateWriter(Stream stream, int level, string? password)
    {
        var writer = new ZipOutputStream(stream) { Password = password };
        writer.SetLevel(level);
        return writer;
    }

    private static void PutEntry(ZipOutputStream writer, string name, byte[] content)
    {
        // Marked as made on Unix, because unzip garbles the UTF-8 names of entries that claim to come from DOS.
        var entry = new ZipEntry(name)
        {
            HostSystem = (int)HostSystemID.Unix,
            ExternalFileAttributes = name.EndsWith('/') ? FolderAttributes : FileAttributes,
            DateTime = Clock.Now,
            Size = content.Length,
        };

        // Where the writer can not seek, the checksum follows the data, and readers test a password against the
        // entry's time instead. The writer does likewise only if it is left to compute the checksum itself.
        if (writer.CanPatchEntries)
            entry.Crc = Utility.Verifier.Crc32.Compute(content);

        writer.PutNextEntry(entry);
        writer.Write(content, 0, content.Length);
    }
}
