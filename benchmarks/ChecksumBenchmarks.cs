/*
 * Measures the library's CRC32, CRC64, XXH32 and XXH64 against reference implementations over one
 * shared buffer. The constructor fills that buffer once and the benchmarks only read it, so both
 * sides of a comparison hash the same bytes. The CRC64 ratio is taken against a 32-bit CRC, since
 * both share one category.
 */
using System.IO.Hashing;

namespace Norvane.Benchmarks;

/// <summary>Checksums and hashes of 1 MiB.</summary>
[CategoriesColumn]
public class ChecksumBenchmarks
{
    private readonly byte[] _data = new byte[1 << 20];
    private readonly ICSharpCode.SharpZipLib.Checksum.Crc32 _reference = new();

    public ChecksumBenchmarks() => new Random(1).NextBytes(_data);

    [Benchmark(Baseline = true), BenchmarkCategory("CRC")]
    public long SharpZipLibCrc32()
    {
        // The checksum object accumulates over updates, so without the reset each call would
        // continue from the previous result.
        _reference.Reset();
        _reference.Update(_data);
        return _reference.Value;
    }

    [Benchmark, BenchmarkCategory("CRC")]
    public int NorvaneCrc32() => Utility.Verifier.GetCrc32(_data);

    [Benchmark, BenchmarkCategory("CRC")]
    public ulong NorvaneCrc64() => Utility.Verifier.GetCrc64(_data);

    [Benchmark(Baseline = true), BenchmarkCategory("XXH32")]
    public uint SystemXxh32() => XxHash32.HashToUInt32(_data);

    [Benchmark, BenchmarkCategory("XXH32")]
    public uint NorvaneXxh32() => Utility.Hash.XXHash.Hash32(_data);

    [Benchmark(Baseline = true), BenchmarkCategory("XXH64")]
    public ulong SystemXxh64() => XxHash64.HashToUInt64(_data);

    [Benchmark, BenchmarkCategory("XXH64")]
    public ulong NorvaneXxh64() => Utility.Hash.XXHash.Hash64(_data);
}
