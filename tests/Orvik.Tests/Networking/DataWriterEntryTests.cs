using System;
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class DataWriterEntryTests : EntryTest
{
    static int Length(int writer) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(10, 773))(writer);

    static byte[] Written(int writer) => O<byte[]>(((delegate* unmanaged[Cdecl]<int, int>)Slot(10, 785))(writer));

    [Fact]
    public void A_writer_over_an_array_writes_into_it_unless_it_copies()
    {
        var array = Bytes(1, 2, 3);
        var from = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(10, 779);
        var own = from(array, 0);
        Assert.Equal(array, ((delegate* unmanaged[Cdecl]<int, int>)Slot(10, 772))(own));
        Assert.Equal(3, Length(own));
        var copy = from(array, 1);
        var copied = ((delegate* unmanaged[Cdecl]<int, int>)Slot(10, 772))(copy);
        Assert.NotEqual(array, copied);
        Assert.Equal([1, 2, 3], O<byte[]>(copied).AsSpan(0, 3).ToArray());

        // Not growing, the writer over the array itself refuses to pass its end.
        Assert.Contains("full", Fails(() => ((delegate* unmanaged[Cdecl]<int, byte, void>)Slot(10, 796))(own, 9)).Message);
    }

    [Fact]
    public void Setting_the_position_gives_the_old_one_and_reset_keeps_the_capacity()
    {
        var writer = ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(10, 770))(1, 100);
        ((delegate* unmanaged[Cdecl]<int, long, void>)Slot(10, 789))(writer, -1);
        Assert.Equal(8, ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(10, 786))(writer, 3));
        Assert.Equal(3, Length(writer));
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(10, 784))(writer);
        Assert.Equal(0, Length(writer));
        Assert.Equal(100, ((delegate* unmanaged[Cdecl]<int, int>)Slot(10, 771))(writer));
    }

    [Fact]
    public void The_hosts_appenders_write_exactly_what_the_writers_own_entries_write()
    {
        var host = ((delegate* unmanaged[Cdecl]<int>)Slot(10, 768))();
        var own = ((delegate* unmanaged[Cdecl]<int>)Slot(10, 768))();
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 774))(host, 1);
        ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(10, 775))(host, 2.5f);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 776))(host, -3);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 777))(host, Text("é"));
        ((delegate* unmanaged[Cdecl]<int, byte, void>)Slot(10, 778))(host, 200);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 801))(own, 1);
        ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(10, 787))(own, 2.5f);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 791))(own, -3);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 814))(own, Text("é"));
        ((delegate* unmanaged[Cdecl]<int, byte, void>)Slot(10, 793))(own, 200);
        Assert.Equal(Written(own), Written(host));
        Assert.Equal([1, 0, 0, 0x20, 0x40, 0xFD, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0, 0xC3, 0xA9, 200, 0], Written(host));
    }

    [Fact]
    public void An_array_must_be_of_exactly_the_element_type_named()
    {
        var writer = ((delegate* unmanaged[Cdecl]<int>)Slot(10, 768))();
        var ints = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 806);
        ints(writer, Bindings.ObjectStore.Store(new[] { 5, 6 }));
        Assert.Equal([2, 0, 5, 0, 0, 0, 6, 0, 0, 0], Written(writer));
        Assert.Contains("not a Int32[]", Fails(() => ints(writer, Bindings.ObjectStore.Store(new[] { 1f }))).Message);
        // The runtime would let an unsigned array pass as a signed one.
        Assert.Contains("not a Int32[]", Fails(() => ints(writer, Bindings.ObjectStore.Store(new uint[] { 1 }))).Message);
        Assert.Equal(10, Length(writer));
    }

    [Fact]
    public void A_limited_text_is_cut_so_that_a_reader_with_the_same_limit_takes_it()
    {
        var writer = new UdpDataWriter();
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
        var listener = ((delegate* unmanaged[Cdecl]<int>)Slot(10, 816))();
        var calls = 0;
        var callback = Bindings.ObjectStore.Store((PeerConnectedCallback)(_ => calls++));
        var add = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 817);
        add(listener, callback);
        add(listener, callback);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, 818))(listener, callback);
        var peerLike = O<UdpEventBasedListener>(listener);
        using var pair = new LoopbackPair();
        peerLike.OnPeerConnected(pair.Connect());
        Assert.Equal(1, calls);

        ((delegate* unmanaged[Cdecl]<int, void>)Slot(10, 835))(listener);
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(10, 833))(listener);
        peerLike.OnPeerConnected(pair.Server.ConnectedPeerList[0]);
        Assert.Equal(1, calls);
        Assert.Contains("not a PeerConnectedCallback", Fails(() => add(listener, Bindings.ObjectStore.Store((ConnectionRequestCallback)(_ => { })))).Message);
    }
}
