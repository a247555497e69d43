/*
 * Drives the UDP writer and the event-based listener through their bridge entries, comparing the
 * exact bytes written and the failures raised. A writer is either growing or fixed in size, and
 * the tests check that a refused value leaves the bytes before it untouched. The callback test
 * adds and removes delegates by handle, then raises the event with a peer from a LoopbackPair.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class DataWriterEntryTests : EntryTest
{
    static int Length(int writer) => Part10.UdpDataWriter_GetLength(writer);

    /// <summary>
    /// Gives the bytes up to the writer's position, not its whole buffer, so tests can compare
    /// contents whatever the capacity is.
    /// </summary>
    static byte[] Written(int writer) => O<byte[]>(Part10.UdpDataWriter_CopyData(writer));

    [Fact]
    public void A_writer_over_an_array_writes_into_it_unless_it_copies()
    {
        var array = Bytes(1, 2, 3);
        var own = Part10.UdpDataWriter_FromBytes(array, 0);
        Assert.Equal(array, Part10.UdpDataWriter_GetData(own));
        // The position starts behind the three bytes given, so they count as already written.
        Assert.Equal(3, Length(own));
        var copy = Part10.UdpDataWriter_FromBytes(array, 1);
        var copied = Part10.UdpDataWriter_GetData(copy);
        Assert.NotEqual(array, copied);
        // Just the first three bytes are compared, which leaves the copy's buffer free to be
        // longer.
        Assert.Equal([1, 2, 3], O<byte[]>(copied).AsSpan(0, 3).ToArray());

        // Not growing, the writer over the array itself refuses to pass its end.
        Assert.Contains("full", Fails(() => Part10.UdpDataWriter_PutByte(own, 9)).Message);
    }

    [Fact]
    public void Setting_the_position_gives_the_old_one_and_reset_keeps_the_capacity()
    {
        var writer = Part10.UdpDataWriter_NewWithCapacity(1, 100);
        Part10.UdpDataWriter_PutLong(writer, -1);
        // The long took eight bytes, so 8 is the old position. Moving back to 3 shortens the
        // length as well, since the length is the position.
        Assert.Equal(8, Part10.UdpDataWriter_SetPosition(writer, 3));
        Assert.Equal(3, Length(writer));
        Part10.UdpDataWriter_Reset(writer);
        Assert.Equal(0, Length(writer));
        Assert.Equal(100, Part10.UdpDataWriter_GetCapacity(writer));
    }

    [Fact]
    public void The_hosts_appenders_write_exactly_what_the_writers_own_entries_write()
    {
        var host = Part10.UdpDataWriter_New();
        var own = Part10.UdpDataWriter_New();
        Part10.UdpDataWriter_PutBoolValue(host, 1);
        Part10.UdpDataWriter_PutFloatValue(host, 2.5f);
        Part10.UdpDataWriter_PutIntValue(host, -3);
        Part10.UdpDataWriter_PutStringValue(host, Text("é"));
        Part10.UdpDataWriter_PutCharValue(host, 200);
        Part10.UdpDataWriter_PutBool(own, 1);
        Part10.UdpDataWriter_PutFloat(own, 2.5f);
        Part10.UdpDataWriter_PutInt(own, -3);
        Part10.UdpDataWriter_PutString(own, Text("é"));
        Part10.UdpDataWriter_PutChar(own, 200);
        Assert.Equal(Written(own), Written(host));
        // In order: the bool as one byte, 2.5f as 0x40200000 and -3 as 0xFFFFFFFD, both
        // little-endian, the text's byte count 2 in four bytes, é as C3 A9, and the character 200
        // in two bytes. That is 1 + 4 + 4 + 4 + 2 + 2 = 17.
        Assert.Equal([1, 0, 0, 0x20, 0x40, 0xFD, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0, 0xC3, 0xA9, 200, 0], Written(host));
    }

    [Fact]
    public void An_array_must_be_of_exactly_the_element_type_named()
    {
        var writer = Part10.UdpDataWriter_New();
        Part10.UdpDataWriter_PutIntArray(writer, Bindings.ObjectStore.Store(new[] { 5, 6 }));
        // The count takes two bytes and each int four: 2 + 2 * 4 = 10.
        Assert.Equal([2, 0, 5, 0, 0, 0, 6, 0, 0, 0], Written(writer));
        Assert.Contains("not a Int32[]", Fails(() => Part10.UdpDataWriter_PutIntArray(writer, Bindings.ObjectStore.Store(new[] { 1f }))).Message);
        // The runtime would let an unsigned array pass as a signed one.
        Assert.Contains("not a Int32[]", Fails(() => Part10.UdpDataWriter_PutIntArray(writer, Bindings.ObjectStore.Store(new uint[] { 1 }))).Message);
        // Both refused arrays wrote nothing, not even a count, so the length is still 10.
        Assert.Equal(10, Length(writer));
    }

    /// <summary>A value of several parts that a full writer cannot take leaves nothing of itself behind, not even its count.</summary>
    [Theory]
    [InlineData("text")]
    [InlineData("host text")]
    [InlineData("bytes with length")]
    [InlineData("range with length")]
    [InlineData("int array")]
    [InlineData("bool array")]
    [InlineData("text array")]
    [InlineData("end point")]
    public void A_value_that_does_not_fit_a_full_writer_leaves_it_as_it_was(string value)
    {
        // The writer is fixed at six bytes and the first is taken, which leaves five.
        var writer = Part10.UdpDataWriter_NewWithCapacity(0, 6);
        Part10.UdpDataWriter_PutByte(writer, 7);
        // The cases are sized so that the leading count alone would fit but the whole would not.
        // Four bools, for example, need 2 + 4 = 6 bytes, and "hello" needs 4 + 5 = 9. A writer
        // that put the count before checking the total would leave it behind.
        Action put = value switch
        {
            "text" => () => Part10.UdpDataWriter_PutString(writer, Text("hello")),
            "host text" => () => Part10.UdpDataWriter_PutStringValue(writer, Text("hello")),
            "bytes with length" => () => Part10.UdpDataWriter_PutBytesWithLength(writer, Bytes(1, 2)),
            "range with length" => () => Part10.UdpDataWriter_PutRangeWithLength(writer, Bytes(1, 2, 3), 0, 3),
            "int array" => () => Part10.UdpDataWriter_PutIntArray(writer, Bindings.ObjectStore.Store(new[] { 1, 2 })),
            "bool array" => () => Part10.UdpDataWriter_PutBoolArray(writer, Bindings.ObjectStore.Store(new[] { true, false, true, true })),
            "text array" => () => Part10.UdpDataWriter_PutStringArray(writer, Bindings.ObjectStore.Store(new[] { "a", "b" })),
            _ => () => Part10.UdpDataWriter_PutEndPoint(writer, Bindings.ObjectStore.Store(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 9))),
        };
        Assert.Contains("full", Fails(put).Message);
        Assert.Equal([7], Written(writer));
        // The room left still takes what fits.
        Part10.UdpDataWriter_PutInt(writer, 1);
        // The int takes four of the five free bytes, which works only if the failed value did not
        // move the position.
        Assert.Equal([7, 1, 0, 0, 0], Written(writer));
    }

    [Fact]
    public void A_limited_text_is_cut_so_that_a_reader_with_the_same_limit_takes_it()
    {
        var writer = new UdpDataWriter();
        // The reader gives an empty text when the limit is exceeded, so the writer has to cut the
        // text beforehand. The limit counts UTF-16 units, not bytes: three ж pass a limit of 3
        // although they take six bytes.
        writer.Put("abcdef", 4);
        writer.Put("жжжж", 3);
        writer.Put("😀😀", 3);
        var reader = new UdpDataReader(writer);
        Assert.Equal("abcd", reader.GetString(4));
        Assert.Equal("жжж", reader.GetString(3));
        // A pair is never split: one emoji (two units) is all that fits three.
        Assert.Equal("😀", reader.GetString(3));
    }

    [Fact]
    public void A_callback_added_twice_and_removed_once_runs_once_and_clearing_an_empty_event_is_fine()
    {
        var listener = Part10.UdpEventBasedListener_New();
        var calls = 0;
        var callback = Bindings.ObjectStore.Store((PeerConnectedCallback)(_ => calls++));
        Part10.UdpEventBasedListener_AddPeerConnected(listener, callback);
        Part10.UdpEventBasedListener_AddPeerConnected(listener, callback);
        // The same callback is held twice, and removing it takes away one of the two, so the event
        // below raises the count to 1.
        Part10.UdpEventBasedListener_RemovePeerConnected(listener, callback);
        var peerLike = O<UdpEventBasedListener>(listener);
        // The callback needs a real peer to be called with, and a connected loopback pair supplies
        // one.
        using var pair = new LoopbackPair();
        peerLike.OnPeerConnected(pair.Connect());
        Assert.Equal(1, calls);

        // No network error callback was ever added, so this checks that clearing an empty event
        // does not fail.
        Part10.UdpEventBasedListener_ClearNetworkError(listener);
        Part10.UdpEventBasedListener_ClearPeerConnected(listener);
        peerLike.OnPeerConnected(pair.Server.ConnectedPeerList[0]);
        // The count stays at 1 because clearing removed the callback that was left.
        Assert.Equal(1, calls);
        // A delegate of another callback type is refused when it is added, not later when the
        // event is raised.
        Assert.Contains("not a PeerConnectedCallback", Fails(() => Part10.UdpEventBasedListener_AddPeerConnected(listener, Bindings.ObjectStore.Store((ConnectionRequestCallback)(_ => { })))).Message);
    }
}
