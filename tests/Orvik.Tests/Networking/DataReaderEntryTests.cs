using System;
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class DataReaderEntryTests : EntryTest
{
    static int Int(int slot, int reader) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, slot))(reader);

    /// <summary>Position, data size, user data offset, user data size, available bytes, end of data.</summary>
    static (int, int, int, int, int, int) Indices(int reader) =>
        (Int(646, reader), Int(642, reader), Int(643, reader), Int(644, reader), Int(648, reader), Int(647, reader));

    [Fact]
    public void The_data_size_is_an_end_index_and_a_plain_reader_may_read_past_it()
    {
        var array = Bytes(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        var fromIndex = ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(11, 639))(array, 4);
        var part = ((delegate* unmanaged[Cdecl]<int, int, int, int>)Slot(11, 640))(array, 4, 10);
        Assert.Equal((4, 10, 4, 6, 6, 0), Indices(fromIndex));
        Assert.Equal(Indices(fromIndex), Indices(part));
        Assert.Equal(array, ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 641))(part));

        var short6 = ((delegate* unmanaged[Cdecl]<int, int, int, int>)Slot(11, 640))(array, 0, 6);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(11, 649))(short6, 4);
        Assert.Equal(0x07060504, Int(673, short6));
        Assert.Equal((8, 6, 0, 6, -2, 0), Indices(short6));
        // Past the array itself is too far; the position stays.
        Assert.Contains("not the 4 that an int32 needs", Fails(() => Int(673, short6)).Message);
        Assert.Equal(8, Int(646, short6));
    }

    [Fact]
    public void A_reader_without_an_array_fails_every_read_and_clear_keeps_the_offset()
    {
        var empty = ((delegate* unmanaged[Cdecl]<int>)Slot(11, 636))();
        Assert.Equal(1, Int(645, empty));
        Assert.Equal((0, 0, 0, 0, 0, 1), Indices(empty));
        Assert.Contains("no data", Fails(() => Int(655, empty)).Message);

        var reader = ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(11, 639))(Bytes(1, 2, 3), 2);
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(11, 696))(reader);
        Assert.Equal((0, 0, 2, -2, 0, 1), Indices(reader));
        Assert.Equal(1, Int(645, reader));

        // Setting no array leaves the reader without one, with position and offset set, and then fails.
        var set = ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(11, 652));
        var other = ((delegate* unmanaged[Cdecl]<int, int, int, int>)Slot(11, 640))(Bytes(1, 2, 3), 0, 3);
        Fails(() => set(other, 0, 1));
        Assert.Equal((1, 3, 1, 2, 2, 0), Indices(other));
        Assert.Equal(1, Int(645, other));
        Assert.Contains("handle 0 given where a ", Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 638))(0)).Message);
    }

    [Fact]
    public void Texts_refused_by_count_or_limit_read_as_empty_and_leave_their_bytes()
    {
        var writer = new UdpDataWriter();
        writer.Put(-5);
        writer.Put(0);
        writer.Put("héllo");
        writer.Put("héllo");
        writer.Put((ushort)0);
        var reader = ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 637))(H(writer));
        var text = (delegate* unmanaged[Cdecl]<int, int>)Slot(11, 678);
        var limited = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(11, 677);
        var peek = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(11, 694);

        Assert.Equal("", O<string>(text(reader)));
        Assert.Equal(4, Int(646, reader));
        Assert.Equal("", O<string>(text(reader)));
        // Five units are over a limit of 4: only the count is taken, the next read starts at the text's body.
        Assert.Equal("héllo", O<string>(peek(reader, 5)));
        Assert.Equal("", O<string>(limited(reader, 4)));
        Assert.Equal(12, Int(646, reader));
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(11, 649))(reader, 6);
        Assert.Equal("héllo", O<string>(limited(reader, 5)));
        var none = ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 661))(reader);
        Assert.Empty(O<int[]>(none));
        Assert.Equal(1, Int(647, reader));
    }

    [Fact]
    public void A_reader_over_a_writer_sees_the_writers_later_changes()
    {
        var writer = new UdpDataWriter();
        writer.Put(1);
        var reader = ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 637))(H(writer));
        writer.Data[0] = 99;
        Assert.Equal(99, Int(673, reader));
        Assert.Contains("handle 0 given where a ", Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 637))(0)).Message);
    }

    [Fact]
    public void Arrays_end_points_and_peeks_read_what_the_writer_put()
    {
        var writer = new UdpDataWriter();
        writer.PutArray(new[] { 1.5f, -2f });
        writer.PutArray(new[] { true, false, true });
        writer.PutArray(new[] { "a", null, "ccc" });
        writer.Put(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 4242));
        writer.PutBytesWithLength([7, 8]);
        writer.Put('Ж');
        var reader = H(new UdpDataReader(writer));
        Assert.Equal([1.5f, -2f], O<float[]>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 663))(reader)));
        Assert.Equal([true, false, true], O<bool[]>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 656))(reader)));
        Assert.Equal(["a", "", "ccc"], O<string[]>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 665))(reader)));
        Assert.Equal("127.0.0.1:4242", O<System.Net.IPEndPoint>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 654))(reader)).ToString());
        Assert.Equal([7, 8], O<byte[]>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 682))(reader)));
        Assert.Equal('Ж', ((delegate* unmanaged[Cdecl]<int, ushort>)Slot(11, 685))(reader));
        Assert.Equal('Ж', ((delegate* unmanaged[Cdecl]<int, ushort>)Slot(11, 668))(reader));
        Assert.Equal(1, Int(647, reader));
        var damaged = new UdpDataWriter();
        damaged.Put("127.0.0.1");
        damaged.Put(70000);
        Assert.Contains("port 70000 is not a port", Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 654))(H(new UdpDataReader(damaged)))).Message);
    }

    [Fact]
    public void Statistics_start_at_zero_and_the_percentage_never_divides_by_zero()
    {
        var statistics = ((delegate* unmanaged[Cdecl]<int>)Slot(11, 615))();
        var read = (delegate* unmanaged[Cdecl]<int, long>)Slot(11, 621);
        Assert.Equal(0, read(statistics));
        ((delegate* unmanaged[Cdecl]<int, long, void>)Slot(11, 628))(statistics, 3);
        Assert.Equal(0, read(statistics));
        for (var i = 0; i < 4; i++)
            ((delegate* unmanaged[Cdecl]<int, void>)Slot(11, 623))(statistics);
        ((delegate* unmanaged[Cdecl]<int, long, void>)Slot(11, 625))(statistics, -10);
        Assert.Equal(75, read(statistics));
        Assert.Equal("BytesReceived: 0\nPacketsReceived: 0\nBytesSent: -10\nPacketsSent: 4\nPacketLoss: 3\nPacketLossPercent: 75\n",
            O<string>(((delegate* unmanaged[Cdecl]<int, int>)Slot(11, 629))(statistics)));
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(11, 622))(statistics);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, long>)Slot(11, 616))(statistics));
    }

    [Fact]
    public void The_nat_module_takes_no_listener_but_none()
    {
        Assert.Equal(256, ((delegate* unmanaged[Cdecl]<int>)Slot(11, 630))());
        var module = H(new UdpManager(new RecordingListener()).NatPunchModule);
        var init = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(11, 631);
        init(module, 0);
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(11, 633))(module);
        Assert.Contains("not a IUdpNatPunchListener", Fails(() => init(module, Text("listener"))).Message);
    }
}
