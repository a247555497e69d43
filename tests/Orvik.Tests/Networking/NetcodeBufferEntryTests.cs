using System.IO;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class NetcodeBufferEntryTests : EntryTest
{
    static long Long(int slot, int buffer) => ((delegate* unmanaged[Cdecl]<int, long>)Slot(13, slot))(buffer);
    static ulong ULong(int slot, int buffer) => ((delegate* unmanaged[Cdecl]<int, ulong>)Slot(13, slot))(buffer);
    static int Int(int slot, int buffer) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(13, slot))(buffer);

    [Fact]
    public void A_buffer_over_an_array_holds_it_whole_and_does_not_grow()
    {
        var array = Bytes(1, 2, 3, 4, 5);
        var buffer = Part13.NetcodeBuffer_NewOver(array);
        Assert.Equal(0, Int(649, buffer));
        Assert.Equal(5, Long(656, buffer));
        Assert.Equal(40ul, ULong(663, buffer));
        Assert.Equal(5, Long(658, buffer));
        Assert.Equal(array, Int(679, buffer));
        Assert.Equal(array, Int(679, buffer));
        Assert.NotEqual(Int(680, buffer), Int(680, buffer));

        Part13.NetcodeBuffer_SetPosition(buffer, 5);
        Assert.Contains("cannot grow", Fails(() => Part13.NetcodeBuffer_WriteByte(buffer, 9)).Message);
        Assert.Equal("01-02-03-04-05", O<string>(Int(683, buffer)));
    }

    [Fact]
    public void Bit_and_byte_positions_follow_each_other()
    {
        var buffer = Part13.NetcodeBuffer_New();
        Assert.Equal(16, Long(656, buffer));
        Part13.NetcodeBuffer_SetPosition(buffer, 3);
        Assert.Equal(24ul, ULong(661, buffer));
        Part13.NetcodeBuffer_SetBitPosition(buffer, 9);
        Assert.Equal(1, Long(659, buffer));
        Assert.Equal(0ul, ULong(663, buffer));

        Part13.NetcodeBuffer_SetBitPosition(buffer, 0);
        var bit = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(13, 674);
        bit(buffer, 1);
        bit(buffer, 0);
        bit(buffer, 1);
        Assert.Equal(0, Int(664, buffer));
        Part13.NetcodeBuffer_WritePadBits(buffer);
        Assert.Equal(5, O<byte[]>(Int(679, buffer))[0]);
        Assert.Equal(8ul, ULong(663, buffer));
        bit(buffer, 1);
        Assert.Equal(9ul, ULong(663, buffer));
        Assert.Equal(2, Long(658, buffer));
    }

    [Fact]
    public void A_byte_between_two_storage_bytes_reads_from_both_and_the_end_reads_minus_one()
    {
        var buffer = Part13.NetcodeBuffer_NewOver(Bytes(0xAB, 0xCD));
        Part13.NetcodeBuffer_SetBitPosition(buffer, 4);
        Assert.Equal(0xDA, Int(667, buffer));
        Assert.Equal(4ul, ULong(661, buffer));
        Assert.Equal(0xDA, Int(666, buffer));
        Assert.Equal(-1, Int(666, buffer));
        Assert.Equal(-1, Int(667, buffer));
        Assert.Equal(12ul, ULong(661, buffer));
    }

    [Fact]
    public void Growth_factor_one_or_less_becomes_one_and_a_half()
    {
        var buffer = Part13.NetcodeBuffer_NewWithGrowth(3f);
        Assert.Equal(16, Long(656, buffer));
        var set = (delegate* unmanaged[Cdecl]<int, float, void>)Slot(13, 651);
        var get = (delegate* unmanaged[Cdecl]<int, float>)Slot(13, 650);
        set(buffer, 1f);
        Assert.Equal(1.5f, get(buffer));
        set(buffer, 1.25f);
        Assert.Equal(1.25f, get(buffer));
        Part13.NetcodeBuffer_WriteAll(buffer, Bytes(new byte[17]));
        Assert.Equal(20, Long(656, buffer));
        Assert.Contains("at most", Fails(() => Part13.NetcodeBuffer_SetCapacity(buffer, long.MaxValue)).Message);
    }

    [Fact]
    public void Copies_count_from_the_start_or_from_the_position_and_leave_the_source_where_it_was()
    {
        var source = new MemoryStream([1, 2, 3, 4, 5]) { Position = 2 };
        var buffer = Part13.NetcodeBuffer_New();
        Part13.NetcodeBuffer_CopyFrom(buffer, H(source), 3);
        Part13.NetcodeBuffer_CopyUnreadFrom(buffer, H(source), -1);
        Assert.Equal(2, source.Position);
        Assert.Equal([1, 2, 3, 3, 4, 5], O<byte[]>(Int(680, buffer)));

        var target = new MemoryStream();
        Part13.NetcodeBuffer_CopyTo(buffer, H(target), 4);
        Assert.Equal([1, 2, 3, 3], target.ToArray());

        var bits = Part13.NetcodeBuffer_New();
        var copyBits = (delegate* unmanaged[Cdecl]<int, int, int, int, void>)Slot(13, 678);
        copyBits(bits, buffer, 12, 1);
        Assert.Equal(12ul, ULong(663, bits));
        Assert.Equal([1, 2], O<byte[]>(Int(680, bits)));
        Assert.Contains("only 48 bits", Fails(() => copyBits(bits, buffer, 49, 1)).Message);
    }
}
