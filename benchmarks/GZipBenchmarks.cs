/*
 * Compares the library's compression helper with GZipStream in both directions. The constructor
 * prepares the plain text and its packed form, and all benchmarks write into one rewound stream.
 */
using System.IO.Compression;

namespace Norvane.Benchmarks;

/// <summary>gzip of 1 MiB of text at level 6, into a stream that is reused.</summary>
[CategoriesColumn]
public class GZipBenchmarks
{
    private readonly MemoryStream _output = new();
    private readonly byte[] _plain;
    private readonly byte[] _packed;

    public GZipBenchmarks()
    {
        var random = new Random(1);
        IEnumerable<string> records = Enumerable.Range(0, 30_000)
            .Select(id => $$"""{"id":{{id}},"name":"item{{random.Next(500)}}","price":{{random.Next(10_000)}}}""");
        // The slice throws if the text is shorter than 1 MiB. The 30,000 records average about 42
        // bytes with their separators, some 1.27 million in all.
        _plain = string.Join('\n', records).ToUtf8()[..(1 << 20)];
        Utility.Compression.SetCompressionHelper(new DefaultCompressionHelper());
        _packed = Utility.Compression.Compress(_plain)!;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Compress")]
    public void GZipStreamCompress()
    {
        // Disposing the writer flushes the end of the gzip data; leaveOpen keeps the shared stream
        // usable for the next call.
        using var writer = new GZipStream(Rewound(), new ZLibCompressionOptions { CompressionLevel = 6 }, leaveOpen: true);
        writer.Write(_plain);
    }

    [Benchmark, BenchmarkCategory("Compress")]
    public bool NorvaneCompress() => Utility.Compression.Compress(_plain, Rewound());

    [Benchmark(Baseline = true), BenchmarkCategory("Decompress")]
    public void GZipStreamDecompress()
    {
        using var reader = new GZipStream(new MemoryStream(_packed), CompressionMode.Decompress);
        reader.CopyTo(Rewound());
    }

    [Benchmark, BenchmarkCategory("Decompress")]
    public bool NorvaneDecompress() => Utility.Compression.Decompress(_packed, Rewound());

    private MemoryStream Rewound()
    {
        // Only the position goes back. Length and capacity stay, so later writes reuse the memory
        // already allocated.
        _output.Position = 0;
        return _output;
    }
}
