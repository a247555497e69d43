/*
 * Drives the UDP reader, the statistics and the NAT module through their bridge entries, passing
 * object handles as the native side does. Readers are built over a byte array, part of one or a
 * writer's buffer, and the tests follow the position as values are read, peeked or refused. The
 * EntryTest base opens the bridge first and supplies the handle helpers; Fails runs a call inside
 * the native side's update and returns the failure it raised.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class DataReaderEntryTests : EntryTest
{
    /// <summary>
    /// Calls an entry that takes a reader handle and returns an int by its slot number, without
    /// going through the Part11 method.
    /// </summary>
    static int Int(int slot, int reader) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, slot))(reader);

    /// <summary>Position, data size, user data offset, user data size, available bytes, end of data.</summary>
    static (int, int, int, int, int, int) Indices(int reader) =>
        (Part11.UdpDataReader_GetPosition(reader), Part11.UdpDataReader_GetDataSize(reader), Part11.UdpDataReader_GetUserDataOffset(reader), Part11.UdpDataReader_GetUserDataSize(reader), Part11.UdpDataReader_GetAvailableBytes(reader), Part11.UdpDataReader_GetEndOfData(reader));

    [Fact]
    public void The_data_size_is_an_end_index_and_a_plain_reader_may_read_past_it()
    {
        var array = Bytes(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        var fromIndex = Part11.UdpDataReader_NewFromIndex(array, 4);
        var part = Part11.UdpDataReader_NewOverPart(array, 4, 10);
        // The third argument of NewOverPart is where the data ends, not how long it is: with
        // offset 4 and end 10, the user data is 10 - 4 = 6 bytes.
        Assert.Equal((4, 10, 4, 6, 6, 0), Indices(fromIndex));
        Assert.Equal(Indices(fromIndex), Indices(part));
        Assert.Equal(array, Part11.UdpDataReader_GetRawData(part));

        var short6 = Part11.UdpDataReader_NewOverPart(array, 0, 6);
        // Skipping to 4 leaves two bytes before the end index 6, yet the four-byte read succeeds
        // because the array holds ten. Bytes 4 to 7 in little-endian order give 0x07060504.
        Part11.UdpDataReader_SkipBytes(short6, 4);
        Assert.Equal(0x07060504, Part11.UdpDataReader_GetInt(short6));
        // Available bytes are 6 - 8 = -2. End of data stays 0 although the position is past the
        // end, so it is no test for "at or beyond" and a loop waiting for it would run on.
        Assert.Equal((8, 6, 0, 6, -2, 0), Indices(short6));
        // Past the array itself is too far; the position stays.
        Assert.Contains("not the 4 that an int32 needs", Fails(() => Part11.UdpDataReader_GetInt(short6)).Message);
        // Two bytes remain in the array at position 8, too few for an int, and the refused read
        // must not move the position.
        Assert.Equal(8, Part11.UdpDataReader_GetPosition(short6));
    }

    [Fact]
    public void A_reader_without_an_array_fails_every_read_and_clear_keeps_the_offset()
    {
        var empty = Part11.UdpDataReader_New();
        Assert.Equal(1, Part11.UdpDataReader_GetIsNull(empty));
        // With no array, position and size are both 0, so the reader already counts as being at
        // its end.
        Assert.Equal((0, 0, 0, 0, 0, 1), Indices(empty));
        Assert.Contains("no data", Fails(() => Int(655, empty)).Message);

        var reader = Part11.UdpDataReader_NewFromIndex(Bytes(1, 2, 3), 2);
        Part11.UdpDataReader_Clear(reader);
        // Clear zeroes the position and data size but keeps offset 2, which makes the user data
        // size 0 - 2 = -2.
        Assert.Equal((0, 0, 2, -2, 0, 1), Indices(reader));
        Assert.Equal(1, Part11.UdpDataReader_GetIsNull(reader));

        // Setting no array leaves the reader without one, with position and offset set, and then fails.
        var set = ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(11, 652));
        var other = Part11.UdpDataReader_NewOverPart(Bytes(1, 2, 3), 0, 3);
        Fails(() => set(other, 0, 1));
        // The data size 3 survives from the earlier array while position and offset become 1, so
        // the sizes read 3 - 1 = 2 even though no array is left.
        Assert.Equal((1, 3, 1, 2, 2, 0), Indices(other));
        Assert.Equal(1, Part11.UdpDataReader_GetIsNull(other));
        Assert.Contains("handle 0 given where a ", Fails(() => Part11.UdpDataReader_NewOverBytes(0)).Message);
    }

    [Fact]
    public void Texts_refused_by_count_or_limit_read_as_empty_and_leave_their_bytes()
    {
        // Layout in bytes: -5 at 0, 0 at 4, the first text's count at 8 and body at 12, the second
        // text's count at 18 and body at 22, and an empty array's two-byte count at 28.
        var writer = new UdpDataWriter();
        writer.Put(-5);
        writer.Put(0);
        writer.Put("héllo");
        writer.Put("héllo");
        writer.Put((ushort)0);
        var reader = Part11.UdpDataReader_NewOverWriter(H(writer));
        var text = (delegate* unmanaged[Cdecl]<int, int>)Slot(11, 678);

        Assert.Equal("", O<string>(text(reader)));
        // A negative count uses up its own four bytes and nothing more.
        Assert.Equal(4, Part11.UdpDataReader_GetPosition(reader));
        Assert.Equal("", O<string>(text(reader)));
        // Five units are over a limit of 4: only the count is taken, the next read starts at the text's body.
        Assert.Equal("héllo", O<string>(Part11.UdpDataReader_PeekStringLimited(reader, 5)));
        Assert.Equal("", O<string>(Part11.UdpDataReader_GetStringLimited(reader, 4)));
        Assert.Equal(12, Part11.UdpDataReader_GetPosition(reader));
        // The body is six bytes because é takes two in UTF-8, whereas the limit counts five
        // characters. Skipping it by hand brings the reader to the second text at 18.
        Part11.UdpDataReader_SkipBytes(reader, 6);
        Assert.Equal("héllo", O<string>(Part11.UdpDataReader_GetStringLimited(reader, 5)));
        var none = Part11.UdpDataReader_GetIntArray(reader);
        Assert.Empty(O<int[]>(none));
        Assert.Equal(1, Part11.UdpDataReader_GetEndOfData(reader));
    }

    [Fact]
    public void A_reader_over_a_writer_sees_the_writers_later_changes()
    {
        var writer = new UdpDataWriter();
        writer.Put(1);
        var reader = Part11.UdpDataReader_NewOverWriter(H(writer));
        // The int 1 is stored as 1, 0, 0, 0, so changing the first byte makes it 99. A reader
        // working on a copy would still give 1.
        writer.Data[0] = 99;
        Assert.Equal(99, Part11.UdpDataReader_GetInt(reader));
        Assert.Contains("handle 0 given where a ", Fails(() => Part11.UdpDataReader_NewOverWriter(0)).Message);
    }

    [Fact]
    public void Arrays_end_points_and_peeks_read_what_the_writer_put()
    {
        var writer = new UdpDataWriter();
        writer.PutArray(new[] { 1.5f, -2f });
        writer.PutArray(new[] { true, false, true });
        // The null element comes back as an empty string: the format does not keep the two apart.
        writer.PutArray(new[] { "a", null, "ccc" });
        writer.Put(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 4242));
        writer.PutBytesWithLength([7, 8]);
        writer.Put('Ж');
        var reader = H(new UdpDataReader(writer));
        Assert.Equal([1.5f, -2f], O<float[]>(Part11.UdpDataReader_GetFloatArray(reader)));
        Assert.Equal([true, false, true], O<bool[]>(Part11.UdpDataReader_GetBoolArray(reader)));
        Assert.Equal(["a", "", "ccc"], O<string[]>(Part11.UdpDataReader_GetStringArray(reader)));
        Assert.Equal("127.0.0.1:4242", O<System.Net.IPEndPoint>(Part11.UdpDataReader_GetNetEndPoint(reader)).ToString());
        Assert.Equal([7, 8], O<byte[]>(Part11.UdpDataReader_GetBytesWithLength(reader)));
        // The peek leaves the position alone, so the read after it gives the same character and
        // then reaches the end.
        Assert.Equal('Ж', Part11.UdpDataReader_PeekChar(reader));
        Assert.Equal('Ж', Part11.UdpDataReader_GetChar(reader));
        Assert.Equal(1, Part11.UdpDataReader_GetEndOfData(reader));
        // An end point is laid out as the address text followed by an int port, so this builds one
        // by hand with a port above the highest, 65535.
        var damaged = new UdpDataWriter();
        damaged.Put("127.0.0.1");
        damaged.Put(70000);
        Assert.Contains("port 70000 is not a port", Fails(() => Part11.UdpDataReader_GetNetEndPoint(H(new UdpDataReader(damaged)))).Message);
    }

    [Fact]
    public void Statistics_start_at_zero_and_the_percentage_never_divides_by_zero()
    {
        var statistics = Part11.UdpStatistics_New();
        Assert.Equal(0, Part11.UdpStatistics_GetPacketLossPercent(statistics));
        Part11.UdpStatistics_AddPacketLoss(statistics, 3);
        // Three packets are lost but none sent, so the percentage stays 0 instead of dividing by
        // zero.
        Assert.Equal(0, Part11.UdpStatistics_GetPacketLossPercent(statistics));
        for (var i = 0; i < 4; i++)
            Part11.UdpStatistics_IncrementPacketsSent(statistics);
        Part11.UdpStatistics_AddBytesSent(statistics, -10);
        // 3 lost of 4 sent is 3 * 100 / 4 = 75.
        Assert.Equal(75, Part11.UdpStatistics_GetPacketLossPercent(statistics));
        Assert.Equal("BytesReceived: 0\nPacketsReceived: 0\nBytesSent: -10\nPacketsSent: 4\nPacketLoss: 3\nPacketLossPercent: 75\n",
            O<string>(Part11.UdpStatistics_Summary(statistics)));
        Part11.UdpStatistics_Reset(statistics);
        Assert.Equal(0, Part11.UdpStatistics_GetPacketsSent(statistics));
    }

    [Fact]
    public void The_nat_module_takes_no_listener_but_none()
    {
        Assert.Equal(256, Part11.UdpNatPunchModule_GetMaxTokenLength());
        var module = H(new UdpManager(new RecordingListener()).NatPunchModule);
        // Handle 0 is accepted as no listener, and polling afterwards must not fail.
        Part11.UdpNatPunchModule_Init(module, 0);
        Part11.UdpNatPunchModule_PollEvents(module);
        Assert.Contains("not a IUdpNatPunchListener", Fails(() => Part11.UdpNatPunchModule_Init(module, Text("listener"))).Message);
    }
}
