/*
 * Checks the byte format of the message writer and reader, and the proxies that stand between
 * engine code and the UDP and netcode layers. Calls go partly through the static Part10 and Part12
 * entry points, which take integer handles, and partly straight to the objects, so both routes are
 * held to the same results. The proxies return little that can be inspected, so their tests look
 * at captured log lines, a static field or handle values. A log capture has to be created before
 * the calls it is to record.
 */
using System;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using KilnEngine;
using KilnEngine.Orvik3D.NetcodeExtension;
using KilnEngine.Orvik3D.UdpNetExtension;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class PayloadAndProxyTests : EntryTest
{
    /// <summary>
    /// Compared as a whole string in two tests, so a change of one character in the logged text
    /// fails both.
    /// </summary>
    const string StubLine = "NativeTypedDelegates should not be used without LOADLIBRARY";

    static byte[] Bytes(int writer) => O<BinaryWriterWrapper>(writer).ToBytes();

    [Fact]
    public void The_payload_is_little_endian_with_one_byte_bools_and_seven_bit_text_lengths()
    {
        var writer = Part10.BinaryWriterWrapper_New();
        Part10.BinaryWriterWrapper_PutBool(writer, 1);
        Part10.BinaryWriterWrapper_PutInt(writer, -2);
        Part10.BinaryWriterWrapper_PutString(writer, Text("ab"));
        Assert.Equal([0x01, 0xFE, 0xFF, 0xFF, 0xFF, 0x02, 0x61, 0x62], Bytes(writer));
        // A second call gives the same bytes, so ToBytes must not drain the writer.
        Assert.Equal(Bytes(writer), Bytes(writer));

        var more = new BinaryWriterWrapper();
        more.PutFloat(1f);
        more.PutChar('€');
        // A length of 200 needs two bytes: its low seven bits with the continue bit, 0x48 | 0x80 =
        // 0xC8, then 200 >> 7 = 1.
        more.PutString(new string('x', 200));
        more.PutString("");
        // The entry point takes the character as a number: 200 is U+00C8, which UTF-8 writes as C3
        // 88.
        Part10.BinaryWriterWrapper_PutChar(H(more), 200);
        var bytes = more.ToBytes();
        Assert.Equal([0x00, 0x00, 0x80, 0x3F, 0xE2, 0x82, 0xAC, 0xC8, 0x01], bytes.Take(9));
        // Four float bytes, three for the euro sign, two of length and 200 of text make 209, so
        // the empty string's zero length comes next.
        Assert.Equal([0x00, 0xC3, 0x88], bytes.Skip(209));
    }

    [Fact]
    public void A_missing_text_or_a_lone_surrogate_fails_and_appends_nothing()
    {
        var writer = new BinaryWriterWrapper();
        writer.PutInt(5);
        Assert.Contains("handle 0 given", Fails(() => Part10.BinaryWriterWrapper_PutString(H(writer), 0)).Message);
        Assert.ThrowsAny<ArgumentException>(() => writer.PutString("a\uD800b"));
        Assert.ThrowsAny<ArgumentException>(() => writer.PutChar('\uDC00'));
        // The four bytes of the 5 stand alone: a put that fails must leave behind neither a length
        // nor part of a character.
        Assert.Equal([5, 0, 0, 0], writer.ToBytes());
    }

    [Fact]
    public void Reading_past_the_end_or_a_six_byte_length_fails_and_a_wide_character_hands_back_its_low_byte()
    {
        // The bytes are a bool, é in two UTF-8 bytes, the euro sign in three, and a single 9 that
        // is too short for an int.
        var reader = H(new BinaryReaderWrapper(new BinaryReader(new MemoryStream([1, 0xC3, 0xA9, 0xE2, 0x82, 0xAC, 9]))));
        Assert.Equal(1, Part10.BinaryReaderWrapper_GetBool(reader));
        Assert.Equal(0xE9, Part10.BinaryReaderWrapper_GetChar(reader));
        // The euro sign, U+20AC: an 8-bit character result is the low byte of the character read, as every char8 result.
        Assert.Equal(0xAC, Part10.BinaryReaderWrapper_GetChar(reader));
        Assert.Contains("beyond the end of the stream", Fails(() => Part10.BinaryReaderWrapper_GetInt(reader)).Message);

        // A 32-bit length fits in five seven-bit groups; here the fifth byte still has its
        // continue bit set, so the length itself is malformed.
        var malformed = new BinaryReaderWrapper(new BinaryReader(new MemoryStream([0x80, 0x80, 0x80, 0x80, 0x80, 0x01, 0x41])));
        Assert.Throws<FormatException>(() => malformed.GetString());
        // These five bytes are a well-formed length of 2147483647, so this failure comes from the
        // text, of which a single byte is present.
        var truncated = new BinaryReaderWrapper(new BinaryReader(new MemoryStream([0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x41])));
        Assert.Throws<EndOfStreamException>(() => truncated.GetString());
    }

    [Fact]
    public void Every_listener_notice_reaches_the_stub_and_is_dropped()
    {
        using var log = new LogCapture();
        var proxy = Part10.UdpEventListenerProxy_New();
        Part10.UdpEventListenerProxy_AddUdpNetEventHandlerTo(0);
        using var pair = new LoopbackPair();
        var peer = H(pair.Connect());
        var reader = H(new UdpPacketReader(pair.Client, 16));
        var info = Bindings.StructStore<UdpDisconnectInfo>.Store(new UdpDisconnectInfo { reason = UdpDisconnectReason.TimedOut });
        Part10.UdpEventListenerProxy_OnPeerConnected(proxy, peer);
        Part10.UdpEventListenerProxy_OnPeerDisconnected(proxy, peer, info);
        Part10.UdpEventListenerProxy_OnNetworkReceive(proxy, peer, reader, 4);
        Part10.UdpEventListenerProxy_OnNetworkReceiveUnconnected(proxy, H(new IPEndPoint(IPAddress.Loopback, 1)), reader, 1);
        Part10.UdpEventListenerProxy_OnNetworkLatencyUpdate(proxy, peer, 12);
        O<UdpEventListenerProxy>(proxy).OnNetworkError(new IPEndPoint(IPAddress.Loopback, 1), SocketError.HostUnreachable);
        // Six callbacks were made, so a notice that logs nothing, or logs the line twice, changes
        // the count.
        Assert.Equal(6, log.Lines.Count(l => l.Kind == LogKind.Error && l.Text == StubLine));
    }

    [Fact]
    public void An_unnamed_message_is_logged_kept_as_the_last_message_and_dropped()
    {
        using var log = new LogCapture();
        var stream = H(new MemoryStream([1, 2]));
        Part10.NetcodeEventListenerProxy_OnUnnamedMessageStream(77, stream);
        var kept = NetcodeEventListenerProxy.mess;
        Assert.NotNull(kept);
        // The first byte of the stream is still unread after the message was dropped, so this
        // returns the 1.
        Assert.True(kept!.GetBool());
        Assert.Contains(log.Lines, l => l.Text == "clientId=77 mess = KilnEngine.Orvik3D.NetcodeExtension.BinaryReaderWrapper");
        Assert.Contains(log.Lines, l => l.Text == "new BinaryReaderWrapper");
        Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Text == StubLine);
        // The field is static and outlives the call; a second message must put a new reader there
        // even when the stream is the same.
        Part10.NetcodeEventListenerProxy_OnUnnamedMessageStream(78, stream);
        Assert.NotSame(kept, NetcodeEventListenerProxy.mess);
    }

    [Fact]
    public void The_packet_layer_proxy_is_its_own_packet_layer_and_reserves_its_bytes()
    {
        var first = Part12.UdpPacketLayerProxy_New(4);
        // Handles stand for identity here: two proxies made alike must differ, while asking one
        // for its packet layer gives back its own handle.
        Assert.NotEqual(first, Part12.UdpPacketLayerProxy_New(4));
        Assert.Equal(first, Part12.UdpPacketLayerProxy_GetAsPacketLayer(first));
        Assert.Equal(4, Part10.UdpPacketLayer_GetExtraPacketSizeForLayer(first));
        var manager = new UdpManager(new RecordingListener(), O<UdpPacketLayerProxy>(first));
        Assert.Equal(4, manager.ExtraPacketSizeForLayer);
    }

    [Fact]
    public void A_packet_reader_is_recycled_by_hand_only_while_the_manager_does_not_recycle_by_itself()
    {
        var manager = new UdpManager(new RecordingListener()) { AutoRecycle = true };
        var reader = H(new UdpPacketReader(manager, 16));
        Assert.Contains("recycles its packet readers by itself", Fails(() => Part12.UdpPacketReader_Recycle(reader)).Message);
        // The setting is looked at when Recycle is called, so the reader that was refused a moment
        // ago is now accepted.
        manager.AutoRecycle = false;
        Part12.UdpPacketReader_Recycle(reader);
    }
}
