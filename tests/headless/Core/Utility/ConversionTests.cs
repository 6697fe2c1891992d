/*
 * Pins down unit conversion, value-to-byte conversion and structure marshalling, including the
 * exact messages and the order of argument checks. The converters write into caller buffers, while
 * the marshalling functions work through one cached unmanaged block whose size is static state.
 * Several tests therefore depend on the order of their calls, for example setting the density
 * after the first failure, or dirtying the block before a record is written. Expected bytes are
 * little-endian.
 */
using System.Runtime.InteropServices;
using System.Text;
using Convert = Norvane.Runtime.Utility.Converter;
using Marshal = Norvane.Runtime.Utility.Marshal;

namespace Norvane.Tests;

public class ConversionTests : FrameworkTest
{
    [Fact]
    public void Screen_units_need_a_density()
    {
        // Must come before ScreenDpi is assigned, because the failure is only raised while no
        // density is set.
        AssertFails("You must set screen DPI first.", () => Convert.GetPixelsFromInches(1));
        Convert.ScreenDpi = 96;

        Assert.Equal((96, 0.5f), (Convert.GetPixelsFromInches(1), Convert.GetInchesFromPixels(48)));
        Assert.Equal(2.54f, Convert.GetCentimetersFromPixels(96), 1e-5f);
        Assert.Equal(96, Convert.GetPixelsFromCentimeters(2.54f), 1e-4f);
    }

    [Fact]
    public void Values_and_texts_convert_in_host_order_and_a_failed_write_writes_nothing()
    {
        byte[] buffer = new byte[9];
        // The int fills indexes 5 to 8, the bool index 0 and the two UTF-8 bytes of the letter
        // indexes 1 and 2, so 3 and 4 stay zero.
        Convert.GetBytes(0x01020304, buffer, 5);
        Convert.GetBytes(true, buffer);

        Assert.Equal(2, Convert.GetBytes("é", buffer, 1));
        // Four bytes from index 6 would need a length of 10, and the buffer has 9; index 5 is the
        // last that fits.
        AssertFails("Start index is invalid.", () => Convert.GetBytes(1, buffer, 6));
        AssertFails("Start index is invalid.", () => Convert.GetBytes(1L, buffer, int.MaxValue));
        AssertFails("Buffer is invalid.", () => Convert.GetBytes(1, null!, -1));
        AssertFails("Value is invalid.", () => Convert.GetString(null!, null!));
        AssertFails("Encoding is invalid.", () => Convert.GetString(buffer, null!));
        Assert.Throws<ArgumentException>(() => Convert.GetBytes("too long by far", buffer));
        Assert.Throws<ArgumentException>("value", () => Convert.GetInt32(buffer, 6));

        // Compared after all the failing calls, so a partial write by one of them would show up
        // here.
        Assert.Equal(Hex("01 C3A9 0000 04030201"), buffer);
        Assert.Equal(Hex("0000803F"), Convert.GetBytes(1f));
        // Indexes 7 and 8 hold 02 01, which reads as 0x0102, and as true because a nonzero byte
        // counts. Latin1 turns C3 and A9 into one character each.
        Assert.Equal(
            (0x0102, true, "Ã©"),
            (Convert.GetUInt16(buffer, 7), Convert.GetBoolean(buffer, 7), Convert.GetString(buffer, 1, 2, Encoding.Latin1)));
    }

    [Fact]
    public void The_marshalling_block_grows_in_pages_and_never_shrinks()
    {
        // Requests round up to multiples of 4096, so 4097 needs two pages; the later request for
        // 100 keeps the larger block.
        foreach ((int request, int size) in new[] { (0, 0), (1, 4096), (4096, 4096), (4097, 8192), (100, 8192) })
        {
            Marshal.EnsureCachedHGlobalSize(request);
            Assert.Equal(size, Marshal.CachedHGlobalSize);
        }

        AssertFails("Ensure size is invalid.", () => Marshal.EnsureCachedHGlobalSize(-1));
        // This is one more than 2,147,479,552, the largest multiple of 4096 that fits in an int,
        // so rounding it up would overflow.
        AssertFails("Ensure size is invalid.", () => Marshal.EnsureCachedHGlobalSize(2_147_479_553));
        Assert.Equal(8192, Marshal.CachedHGlobalSize);
    }

    [Fact]
    public void Records_convert_in_their_fixed_layout_with_clean_padding()
    {
        // Leaves FF bytes in the shared block, so the three padding bytes after Kind come out as
        // zero only if the block is cleared before the header is written.
        Marshal.StructureToBytes(Guid.AllBitsSet);
        var header = new Header(7, 0x01020304, "ab");
        byte[] buffer = new byte[13];

        Marshal.StructureToBytes(header, buffer, 1);

        Assert.Equal(Hex("00 07000000 04030201 61620000"), buffer);
        Assert.Equal(header, Marshal.BytesToStructure<Header>(buffer, 1));
        // The header takes 12 bytes: 1 for Kind, 3 of padding, 4 for Length and 4 for Tag. From
        // index 1 it exactly fills the 13 bytes; from index 2 it would need 14.
        AssertFails("Result length is not enough.", () => Marshal.StructureToBytes(header, buffer, 2));
        AssertFails("Buffer length is not enough.", () => Marshal.BytesToStructure<Header>(buffer, int.MaxValue));
        AssertFails("Start index is invalid.", () => Marshal.BytesToStructure<Header>(buffer, -1));
        AssertFails("Buffer is invalid.", () => Marshal.BytesToStructure<Header>(null!));
        AssertFails("Result is invalid.", () => Marshal.StructureToBytes(header, null!));
        AssertFails("Structure size is invalid.", () => Marshal.StructureToBytes(header, -1, null!));
    }

    [Fact]
    public void A_record_without_references_is_its_own_bytes()
    {
        Check('世', "164E");
        // Default interop marshalling widens a bool to four bytes and narrows a char to one; here
        // they keep their in-memory sizes of one and two.
        Check(new Pair<bool>(true, false), "01 00");
        Check(new Pair<char>('é', 'x'), "E900 7800");
        Check(DayOfWeek.Friday, "05000000");
        Check(new DateTime(0x0102030405), "0504030201000000");
        Assert.Equal(4096, Marshal.CachedHGlobalSize);

        static void Check<T>(T record, string bytes)
            where T : struct
        {
            Assert.Equal(Hex(bytes), Marshal.StructureToBytes(record));
            Assert.Equal(record, Marshal.BytesToStructure<T>(Hex(bytes)));
        }
    }

    [Fact]
    public void An_object_of_a_larger_class_stays_within_the_block_and_gives_the_declared_bytes()
    {
        // The object's runtime type marshals to 65,540 bytes although only the 4 of the declared
        // type are returned, so a block sized for Envelope would be overrun.
        Assert.Equal(Hex("07000000"), Marshal.StructureToBytes<Envelope>(new Packet { Kind = 7 }));
        Assert.True(Marshal.CachedHGlobalSize > 65536);
    }

    private record struct Header(byte Kind, int Length, [field: MarshalAs(UnmanagedType.ByValTStr, SizeConst = 4)] string Tag);

    private record struct Pair<T>(T First, T Second);

    [StructLayout(LayoutKind.Sequential)]
    private class Envelope
    {
        public int Kind;
    }

    [StructLayout(LayoutKind.Sequential)]
    private sealed class Packet : Envelope
    {
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 65536)]
        public byte[] Body = new byte[65536];
    }
}
