/*
 * Sends hand-built datagrams from bare sockets to a running server, and hand-filled packets to a
 * packet reader, to see that bad input is refused without harm to what already works. Two helpers
 * build the bytes: one a connection request, the other a packet that carries a connection token.
 * The socket tests send first and then pump the loopback pair, since the managers take in
 * datagrams as the pair is stepped. A pump whose condition is constantly false just runs its
 * number of steps, which gives unwanted effects time to show.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Networking;

/// <summary>Datagrams written by hand, as docs/udp-packets.md lays them out, from sockets that are not managers.</summary>
[Collection(TestCollections.UdpBadInput)]
public class UdpBadInputTests
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so each socket has an address of its own. The
    /// time-out of 1000 ms keeps a receive from blocking for good. The caller disposes the socket.
    /// </summary>
    static Socket Stranger()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.ReceiveTimeout = 1000;
        return socket;
    }

    /// <summary>
    /// Byte 0 is the kind, bytes 1 to 4 a fixed number, bytes 5 to 8 the nonce, and the key follows
    /// from byte 9 in the form UdpDataWriter gives a string. Both numbers are little-endian.
    /// </summary>
    static byte[] ConnectRequest(uint nonce, string key)
    {
        var data = UdpDataWriter.FromString(key);
        var packet = new byte[9 + data.Length];
        packet[0] = 7;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(1), 0x4B4C5501);
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(5), nonce);
        // Length, not the size of the Data array, says how much the writer holds, so the copy is
        // cut to it.
        data.Data.AsSpan(0, data.Length).CopyTo(packet.AsSpan(9));
        return packet;
    }

    /// <summary>
    /// One byte of kind and four of little-endian token come before the body, so Connected(1,
    /// token, 66) is six bytes long with the 66 at index 5.
    /// </summary>
    static byte[] Connected(byte kind, uint token, params byte[] body)
    {
        var packet = new byte[5 + body.Length];
        packet[0] = kind;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(1), token);
        body.CopyTo(packet, 5);
        return packet;
    }

    [Fact]
    public void Random_truncated_and_oversized_datagrams_are_dropped_and_the_connection_lives_on()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        var token = pair.Server.ConnectedPeerList[0].Token;
        using var stranger = Stranger();
        // The fixed seed makes the same 500 datagrams on each run with the same runtime, so a
        // failure can be repeated. Lengths run from 0 to 1499.
        var random = new Random(18);
        var garbage = new List<byte[]>();
        for (var i = 0; i < 500; i++)
        {
            var bytes = new byte[random.Next(0, 1500)];
            random.NextBytes(bytes);
            garbage.Add(bytes);
        }
        for (byte kind = 0; kind < 32; kind++)
        {
            // Cutting to the body length leaves heads of different sizes: length 3 keeps the kind
            // and two token bytes, length 7 keeps the whole head and two zero bytes. This makes 32
            // * 19 = 608 datagrams.
            for (var length = 1; length < 20; length++)
                garbage.Add(Connected(kind, token, new byte[length]).Take(length).ToArray());
        }
        // A fragment that claims 65535 parts, one whose index lies past its count, an oversized datagram.
        garbage.Add(Connected(3, token, 2, 0, 0, 7, 0, 0, 0, 0xFF, 0xFF, 1));
        garbage.Add(Connected(3, token, 2, 1, 0, 7, 0, 9, 0, 2, 0, 1));
        garbage.Add(new byte[3000]);
        foreach (var datagram in garbage)
            stranger.SendTo(datagram, pair.ServerEndPoint);
        pair.PumpUntil(() => false, steps: 5);

        // The real message is sent after the garbage has been taken in, so its arrival shows that
        // the server still serves the old connection.
        peer.Send([42], UdpDeliveryMethod.ReliableOrdered);
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 1));
        Assert.Equal([42], pair.ServerEvents.Received[0].Data);
        Assert.Equal(1, pair.Server.ConnectedPeersCount);
        Assert.Empty(pair.ServerEvents.Disconnected);
    }

    [Fact]
    public void A_stranger_cannot_end_or_inject_into_a_connection_without_its_address_and_token()
    {
        using var pair = new LoopbackPair();
        pair.Connect();
        var token = pair.Server.ConnectedPeerList[0].Token;
        using var stranger = Stranger();
        // The right token from another address: the connection is known by its address, and this is not it.
        stranger.SendTo(Connected(10, token), pair.ServerEndPoint);
        stranger.SendTo(Connected(1, token, 66), pair.ServerEndPoint);
        pair.PumpUntil(() => false, steps: 10);
        Assert.Equal(1, pair.Server.ConnectedPeersCount);
        Assert.Empty(pair.ServerEvents.Received);

        // The stranger connects for itself, and then only its own token counts.
        stranger.SendTo(ConnectRequest(77, "key"), pair.ServerEndPoint);
        var answer = new byte[64];
        int size = 0;
        for (var i = 0; i < 50 && size == 0; i++)
        {
            pair.Step();
            // Receive is called once data is waiting, so a slow answer costs another step and not
            // the socket's time-out.
            if (stranger.Available > 0)
                size = stranger.Receive(answer);
        }
        // The answer is one byte of kind 8, the request's nonce repeated in bytes 1 to 4, and the
        // token for this connection in bytes 5 to 8.
        Assert.Equal(9, size);
        Assert.Equal(8, answer[0]);
        Assert.Equal(77u, BinaryPrimitives.ReadUInt32LittleEndian(answer.AsSpan(1)));
        var own = BinaryPrimitives.ReadUInt32LittleEndian(answer.AsSpan(5));
        // One flipped bit makes the token wrong. This packet goes out before the good one, so if
        // it were accepted, the first data received would be 5.
        stranger.SendTo(Connected(1, own ^ 1, 5), pair.ServerEndPoint);
        stranger.SendTo(Connected(1, own, 6), pair.ServerEndPoint);
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 1));
        Assert.Equal([6], pair.ServerEvents.Received[0].Data);
    }

    [Fact]
    public void Requests_that_nobody_answers_are_bounded_and_a_repeat_is_the_same_request()
    {
        // Without a key the server's listener leaves requests open, which lets them pile up.
        using var pair = new LoopbackPair(serverKey: null);
        var strangers = Enumerable.Range(0, 100).Select(_ => Stranger()).ToList();
        try
        {
            foreach (var stranger in strangers)
            {
                // The repeats carry the same nonce from the same port, so they must not show up as
                // further requests.
                for (var repeat = 0; repeat < 3; repeat++)
                    stranger.SendTo(ConnectRequest(5, "key"), pair.ServerEndPoint);
            }
            pair.PumpUntil(() => false, steps: 10);
            // 64 requests from 64 different ports out of 300 datagrams: the repeats were merged,
            // and 36 of the 100 senders were turned away by the bound.
            Assert.Equal(64, pair.ServerEvents.Requests.Count);
            Assert.Equal(64, pair.ServerEvents.Requests.Select(r => r.RemoteEndPoint.Port).Distinct().Count());
            // Unanswered, they lapse after the disconnect time-out and an accept then gives nothing.
            pair.Server.DisconnectTimeout = 200;
            // At 10 ms a step this is 300 ms of manager time, past the 200 ms time-out.
            pair.PumpUntil(() => false, steps: 30);
            Assert.Null(pair.ServerEvents.Requests[0].Accept());
        }
        finally
        {
            foreach (var stranger in strangers)
                stranger.Dispose();
        }
    }

    [Fact]
    public void A_packet_reader_never_reads_past_its_packet_and_checks_counts_before_it_allocates()
    {
        using var manager = new ManagerScope();
        var reader = new UdpPacketReader(manager.Manager, 1472);
        var huge = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(huge, int.MaxValue);
        reader.Fill(huge.AsSpan(0, 4));
        // The pooled array has room for much more, but the packet ends here.
        Assert.Throws<EndOfStreamException>(() => reader.GetLong());
        // The failed read must leave the position alone, because the next call reads its count
        // from the same four bytes.
        Assert.Equal(0, reader.Position);
        var failure = Assert.Throws<EndOfStreamException>(() => reader.GetBytesWithLength());
        Assert.Contains("a count of 2147483647", failure.Message);

        // Refilling starts a new packet in the same reader. Here the leading count is far more
        // than the remaining bytes could hold.
        reader.Fill([0xFF, 0xFF, 1, 2]);
        Assert.Throws<EndOfStreamException>(() => reader.GetStringArray());
        reader.Fill([0xFF, 0xFF, 0xFF, 0x7F]);
        Assert.Throws<EndOfStreamException>(() => reader.GetString());
        // A count of 16 doubles would need 128 bytes, in a packet of four.
        reader.Fill([0x10, 0x00, 0, 0]);
        Assert.Throws<EndOfStreamException>(() => reader.GetDoubleArray());
    }

    /// <summary>A manager that is only needed as a packet reader's owner.</summary>
    sealed class ManagerScope : IDisposable
    {
        public readonly UdpManager Manager = new(new RecordingListener(null));

        public void Dispose() => Manager.Stop();
    }
}
