/*
 * Drives the NetcodeBuffer entries of Part13 and checks storage, bit and byte positions, growth,
 * copying and refusals. The entries deal in integer handles: Bytes and H turn managed values into
 * handles, O turns a handle back into its object, and Fails yields the exception whose message is
 * checked. Each test makes its own buffers, and its steps build on the position and length left by
 * the earlier ones, so their order matters.
 */
using System.IO;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class NetcodeBufferEntryTests : EntryTest
{

    [Fact]
    public void A_buffer_over_an_array_holds_it_whole_and_does_not_grow()
    {
        var array = Bytes(1, 2, 3, 4, 5);
        var buffer = Part13.NetcodeBuffer_NewOver(array);
        Assert.Equal(0, Part13.NetcodeBuffer_GetResizable(buffer));
        Assert.Equal(5, Part13.NetcodeBuffer_GetCapacity(buffer));
        // Five bytes of eight bits each: the whole array counts as written from the start.
        Assert.Equal(40ul, Part13.NetcodeBuffer_GetBitLength(buffer));
        Assert.Equal(5, Part13.NetcodeBuffer_GetLength(buffer));
        // Equal handles mean the same object: GetBuffer hands out the storage itself, while
        // ToArray below makes a new array, and so a new handle, on each call.
        Assert.Equal(array, Part13.NetcodeBuffer_GetBuffer(buffer));
        Assert.Equal(array, Part13.NetcodeBuffer_GetBuffer(buffer));
        Assert.NotEqual(Part13.NetcodeBuffer_ToArray(buffer), Part13.NetcodeBuffer_ToArray(buffer));

        // Position 5 is the end of the five bytes, so the write would need a sixth. The text
        // afterwards shows that the refusal changed nothing.
        Part13.NetcodeBuffer_SetPosition(buffer, 5);
        Assert.Contains("cannot grow", Fails(() => Part13.NetcodeBuffer_WriteByte(buffer, 9)).Message);
        Assert.Equal("01-02-03-04-05", O<string>(Part13.NetcodeBuffer_ToText(buffer)));
    }

    [Fact]
    public void Bit_and_byte_positions_follow_each_other()
    {
        var buffer = Part13.NetcodeBuffer_New();
        Assert.Equal(16, Part13.NetcodeBuffer_GetCapacity(buffer));
        Part13.NetcodeBuffer_SetPosition(buffer, 3);
        Assert.Equal(24ul, Part13.NetcodeBuffer_GetBitPosition(buffer));
        // Bit 9 lies in byte 1, as 9 / 8 rounds down. Moving the position alone does not lengthen
        // the buffer, so the bit length is still 0.
        Part13.NetcodeBuffer_SetBitPosition(buffer, 9);
        Assert.Equal(1, Part13.NetcodeBuffer_GetPosition(buffer));
        Assert.Equal(0ul, Part13.NetcodeBuffer_GetBitLength(buffer));
        // A byte position whose bit position passes 64 bits fails and leaves the position, rather than wrapping to the start.
        Fails(() => Part13.NetcodeBuffer_SetPosition(buffer, 1L << 61));
        // 1 << 61 bytes times 8 is 2 to the 64th, one more than a ulong can hold; the position is
        // still the bit 9 set above.
        Assert.Equal(9ul, Part13.NetcodeBuffer_GetBitPosition(buffer));

        Part13.NetcodeBuffer_SetBitPosition(buffer, 0);
        Part13.NetcodeBuffer_WriteBit(buffer, 1);
        Part13.NetcodeBuffer_WriteBit(buffer, 0);
        Part13.NetcodeBuffer_WriteBit(buffer, 1);
        Assert.Equal(0, Part13.NetcodeBuffer_GetBitAligned(buffer));
        Part13.NetcodeBuffer_WritePadBits(buffer);
        // Bits fill a byte from the lowest up: 1, 0, 1 gives binary 101, which is 5, and the
        // padding adds zeros up to bit 8.
        Assert.Equal(5, O<byte[]>(Part13.NetcodeBuffer_GetBuffer(buffer))[0]);
        Assert.Equal(8ul, Part13.NetcodeBuffer_GetBitLength(buffer));
        // The ninth bit opens a second byte, and the length in bytes rounds up, so 9 bits count as
        // 2 bytes.
        Part13.NetcodeBuffer_WriteBit(buffer, 1);
        Assert.Equal(9ul, Part13.NetcodeBuffer_GetBitLength(buffer));
        Assert.Equal(2, Part13.NetcodeBuffer_GetLength(buffer));
    }

    [Fact]
    public void A_byte_between_two_storage_bytes_reads_from_both_and_the_end_reads_minus_one()
    {
        var buffer = Part13.NetcodeBuffer_NewOver(Bytes(0xAB, 0xCD));
        // From bit 4, the low half of the result is the high half of 0xAB (A) and the high half is
        // the low half of 0xCD (D), which makes 0xDA.
        Part13.NetcodeBuffer_SetBitPosition(buffer, 4);
        Assert.Equal(0xDA, Part13.NetcodeBuffer_PeekByte(buffer));
        Assert.Equal(4ul, Part13.NetcodeBuffer_GetBitPosition(buffer));
        Assert.Equal(0xDA, Part13.NetcodeBuffer_ReadByte(buffer));
        // The read moved to bit 12 of 16. Four bits are not a whole byte, so both calls give -1
        // and the position stays at 12.
        Assert.Equal(-1, Part13.NetcodeBuffer_ReadByte(buffer));
        Assert.Equal(-1, Part13.NetcodeBuffer_PeekByte(buffer));
        Assert.Equal(12ul, Part13.NetcodeBuffer_GetBitPosition(buffer));
    }

    [Fact]
    public void Growth_factor_one_or_less_becomes_one_and_a_half()
    {
        var buffer = Part13.NetcodeBuffer_NewWithGrowth(3f);
        Assert.Equal(16, Part13.NetcodeBuffer_GetCapacity(buffer));
        Part13.NetcodeBuffer_SetGrowthFactor(buffer, 1f);
        Assert.Equal(1.5f, Part13.NetcodeBuffer_GetGrowthFactor(buffer));
        Part13.NetcodeBuffer_SetGrowthFactor(buffer, 1.25f);
        Assert.Equal(1.25f, Part13.NetcodeBuffer_GetGrowthFactor(buffer));
        // Seventeen bytes do not fit in 16, and one growth step of 16 * 1.25 = 20 is enough.
        Part13.NetcodeBuffer_WriteAll(buffer, Bytes(new byte[17]));
        Assert.Equal(20, Part13.NetcodeBuffer_GetCapacity(buffer));
        Assert.Contains("at most", Fails(() => Part13.NetcodeBuffer_SetCapacity(buffer, long.MaxValue)).Message);
    }

    [Fact]
    public void Copies_count_from_the_start_or_from_the_position_and_leave_the_source_where_it_was()
    {
        var source = new MemoryStream([1, 2, 3, 4, 5]) { Position = 2 };
        var buffer = Part13.NetcodeBuffer_New();
        // CopyFrom takes 3 bytes from the start of the source (1, 2, 3) although its position is
        // 2. CopyUnreadFrom starts at that position, and -1 means all that is left (3, 4, 5).
        Part13.NetcodeBuffer_CopyFrom(buffer, H(source), 3);
        Part13.NetcodeBuffer_CopyUnreadFrom(buffer, H(source), -1);
        Assert.Equal(2, source.Position);
        Assert.Equal([1, 2, 3, 3, 4, 5], O<byte[]>(Part13.NetcodeBuffer_ToArray(buffer)));

        var target = new MemoryStream();
        // Counts from the start of the buffer too, although its position stands at the end after
        // the copies.
        Part13.NetcodeBuffer_CopyTo(buffer, H(target), 4);
        Assert.Equal([1, 2, 3, 3], target.ToArray());

        var bits = Part13.NetcodeBuffer_New();
        // Twelve bits are the whole first byte and the low four bits of the second; 2 fits in
        // those four, so it arrives unchanged.
        Part13.NetcodeBuffer_CopyFromBuffer(bits, buffer, 12, 1);
        Assert.Equal(12ul, Part13.NetcodeBuffer_GetBitLength(bits));
        Assert.Equal([1, 2], O<byte[]>(Part13.NetcodeBuffer_ToArray(bits)));
        // The buffer holds 6 bytes, or 48 bits, so 49 is the smallest count that must fail.
        Assert.Contains("only 48 bits", Fails(() => Part13.NetcodeBuffer_CopyFromBuffer(bits, buffer, 49, 1)).Message);
    }

    [Fact]
    public void A_read_or_write_of_a_range_outside_its_array_fails_in_the_buffer_s_words_and_moves_nothing()
    {
        var buffer = Part13.NetcodeBuffer_New();
        Part13.NetcodeBuffer_WriteAll(buffer, Bytes(1, 2, 3, 4));
        Part13.NetcodeBuffer_SetPosition(buffer, 0);
        int array = Bytes(new byte[4]);
        // The cases are a negative offset, a negative count, an end one past the array (3 + 2 =
        // 5), and two whose sum overflows int and turns negative, which a plain "offset + count >
        // length" test would let through.
        foreach (var (offset, count) in new[] { (-1, 1), (0, -1), (3, 2), (int.MaxValue, 1), (1, int.MaxValue) })
        {
            Assert.Contains("lie outside an array of 4", Fails(() => Part13.NetcodeBuffer_Read(buffer, array, offset, count)).Message);
            Assert.Contains("lie outside an array of 4", Fails(() => Part13.NetcodeBuffer_Write(buffer, array, offset, count)).Message);
        }
        // Position and length are the same after all ten refused calls.
        Assert.Equal(0, Part13.NetcodeBuffer_GetPosition(buffer));
        Assert.Equal(4, Part13.NetcodeBuffer_GetLength(buffer));
    }
}
