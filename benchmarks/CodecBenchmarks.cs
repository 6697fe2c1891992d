/*
 * Compares three ways of writing and reading big batches of small records: BinaryPrimitives with
 * computed offsets, and extension methods on an array or a span that move a shared offset on. All
 * of them work on one buffer that holds exactly one batch. OperationsPerInvoke divides the time by
 * the number of records, so the figures are per record. The readers also work on a buffer that
 * nothing has written to, since zero bytes decode to zero values.
 */
using System.Buffers.Binary;

namespace Norvane.Benchmarks;

/// <summary>Writing and reading records of four fixed-size values.</summary>
[CategoriesColumn]
public class CodecBenchmarks
{
    private const int Records = 256;
    /// <summary>
    /// 4 + 2 + 8 + 4 = 18 bytes, which places the fields of a record at offsets 0, 4, 6 and 14. A
    /// change in the field order or types must be repeated in the literal offsets below.
    /// </summary>
    private const int RecordSize = sizeof(int) + sizeof(short) + sizeof(long) + sizeof(float);

    private readonly byte[] _buffer = new byte[Records * RecordSize];

    [Benchmark(Baseline = true, OperationsPerInvoke = Records), BenchmarkCategory("Write")]
    public void WritePrimitives()
    {
        Span<byte> buffer = _buffer;
        for (int i = 0, offset = 0; i < Records; i++, offset += RecordSize)
        {
            BinaryPrimitives.WriteInt32BigEndian(buffer[offset..], i);
            // The cast loses nothing, because i stays below 256.
            BinaryPrimitives.WriteInt16BigEndian(buffer[(offset + 4)..], (short)i);
            BinaryPrimitives.WriteInt64BigEndian(buffer[(offset + 6)..], i);
            BinaryPrimitives.WriteSingleBigEndian(buffer[(offset + 14)..], i);
        }
    }

    [Benchmark(OperationsPerInvoke = Records), BenchmarkCategory("Write")]
    public void WriteArray()
    {
        byte[] buffer = _buffer;
        // The loop header does not advance the offset; it relies on each write to do so through
        // the ref argument.
        for (int i = 0, offset = 0; i < Records; i++)
        {
            buffer.WriteInt(i, ref offset);
            buffer.WriteShort((short)i, ref offset);
            buffer.WriteLong(i, ref offset);
            buffer.WriteFloat(i, ref offset);
        }
    }

    [Benchmark(OperationsPerInvoke = Records), BenchmarkCategory("Write")]
    public void WriteSpan()
    {
        Span<byte> buffer = _buffer;
        for (int i = 0, offset = 0; i < Records; i++)
        {
            buffer.WriteInt(i, ref offset);
            buffer.WriteShort((short)i, ref offset);
            buffer.WriteLong(i, ref offset);
            buffer.WriteFloat(i, ref offset);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Records), BenchmarkCategory("Read")]
    public long ReadPrimitives()
    {
        ReadOnlySpan<byte> buffer = _buffer;
        long sum = 0;
        for (int i = 0, offset = 0; i < Records; i++, offset += RecordSize)
        {
            sum += BinaryPrimitives.ReadInt32BigEndian(buffer[offset..])
                + BinaryPrimitives.ReadInt16BigEndian(buffer[(offset + 4)..])
                + BinaryPrimitives.ReadInt64BigEndian(buffer[(offset + 6)..])
                + Bits(BinaryPrimitives.ReadSingleBigEndian(buffer[(offset + 14)..]));
        }

        // Returning the sum keeps the reads from being removed as dead code.
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Records), BenchmarkCategory("Read")]
    public long ReadArray()
    {
        byte[] buffer = _buffer;
        long sum = 0;
        for (int i = 0, offset = 0; i < Records; i++)
        {
            // Operands are evaluated from left to right, so the reads consume the fields in the
            // order they were written. Reordering the terms would decode the wrong bytes.
            sum += buffer.ReadInt(ref offset) + buffer.ReadShort(ref offset) + buffer.ReadLong(ref offset)
                + Bits(buffer.ReadFloat(ref offset));
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Records), BenchmarkCategory("Read")]
    public long ReadSpan()
    {
        ReadOnlySpan<byte> buffer = _buffer;
        long sum = 0;
        for (int i = 0, offset = 0; i < Records; i++)
        {
            sum += buffer.ReadInt(ref offset) + buffer.ReadShort(ref offset) + buffer.ReadLong(ref offset)
                + Bits(buffer.ReadFloat(ref offset));
        }

        return sum;
    }

    /// <summary>
    /// Reinterprets the bits instead of converting the number, so 1f gives 0x3F800000, and the sum
    /// stays in integer arithmetic.
    /// </summary>
    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
