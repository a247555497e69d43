/*
 * Checks the UDP manager's time requests and its NAT punching over loopback, with plain sockets
 * standing in for a time server, an impostor and a stranger. Managers run in manual mode, so
 * datagrams are read only when a test calls ManualReceive, usually after a short sleep that lets
 * them arrive. Time answers then reach the listener through the manager's PollEvents, while NAT
 * notices wait in the NatPunchModule until it has a listener and is polled itself. The sockets and
 * managers bind port 0, and the tests read the chosen ports back to address each other.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Networking;

public class UdpTimeAndNatTests
{
    /// <summary>A time server on 127.0.0.1 that answers one request, from the given socket, with its clock 2 s ahead.</summary>
    static byte[] Answer(byte[] request, DateTime now, bool echoStamp = true)
    {
        // An NTP packet without extensions is 48 bytes. The first byte packs version 4 and mode 4
        // (server) as 4 * 8 + 4 = 36, and the second is the stratum.
        var answer = new byte[48];
        answer[0] = (4 << 3) | 4;
        answer[1] = 2;
        // The root delay is a 16.16 fixed-point number of seconds, so 0x8000 is 32768 / 65536 =
        // 0.5 s, the value the test expects.
        BinaryPrimitives.WriteInt32BigEndian(answer.AsSpan(4), 0x8000);
        // The client's transmit stamp, bytes 40 to 47 of the request, goes back as the originate
        // stamp in bytes 24 to 31. Without the echo these bytes stay zero and the answer can't be
        // matched to its request.
        if (echoStamp)
            request.AsSpan(40, 8).CopyTo(answer.AsSpan(24));
        // The receive and transmit stamps are equal, as if the server had spent no time on the
        // request.
        NtpPacket.WriteStamp(answer.AsSpan(32), now.AddSeconds(2));
        NtpPacket.WriteStamp(answer.AsSpan(40), now.AddSeconds(2));
        return answer;
    }

    [Fact]
    public void A_time_answer_counts_only_from_the_asked_address_with_the_asked_stamp()
    {
        var heard = new RecordingListener(null);
        var manager = new UdpManager(heard);
        using var server = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        using var impostor = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        impostor.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        server.ReceiveTimeout = 2000;
        Assert.True(manager.StartInManualMode("127.0.0.1", "::1", 0));
        try
        {
            manager.CreateNtpRequest("127.0.0.1", ((IPEndPoint)server.LocalEndPoint!).Port);
            // The buffer is larger than a request, so a received length of 48 is the packet's real
            // size and not a cut one. ReceiveFrom also fills in the sender's address, which the
            // answers are sent to.
            var request = new byte[100];
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            Assert.Equal(48, server.ReceiveFrom(request, ref from));
            Assert.Equal((4 << 3) | 3, request[0]);

            var now = DateTime.UtcNow;
            // Three answers go out: the right stamp from the wrong socket, the right socket
            // without the stamp, and last the one that matches in both.
            impostor.SendTo(Answer(request, now), from);
            server.SendTo(Answer(request, now, echoStamp: false), from);
            server.SendTo(Answer(request, now), from);
            // The loop ends with the first time heard, or after 100 rounds of at least 2 ms each.
            for (var i = 0; i < 100 && heard.Times.Count == 0; i++)
            {
                Thread.Sleep(2);
                manager.ManualReceive();
                manager.PollEvents();
            }
            var time = Assert.Single(heard.Times);
            Assert.Equal(NtpMode.Server, time.Mode);
            Assert.Equal(2, time.Stratum);
            Assert.Equal(TimeSpan.FromSeconds(0.5), time.RootDelay);
            // The answer's stamps are 2 s ahead of a moment between the request's leaving and the answer's reading,
            // so the offset lies within half the round trip of 2 s, however long a loaded machine took.
            double roundTrip = time.RoundTripTime.TotalSeconds;
            // With equal server stamps the round trip is just the time from request to reading. If
            // the request left at 0 s, now was 0.1 s and the answer was read at 0.4 s, the round
            // trip is 0.4 and the offset is 2 + 0.1 - 0.2 = 1.9, within 2 ± 0.2. The small margins
            // allow for clock steps and rounding.
            Assert.InRange(roundTrip, -0.1, 2.0);
            Assert.InRange(time.CorrectionOffset.TotalSeconds, 2 - roundTrip / 2 - 0.05, 2 + roundTrip / 2 + 0.05);

            // A second answer to a request already answered is nobody's.
            server.SendTo(Answer(request, now), from);
            // The pause lets the datagram arrive first; without it the check could pass merely
            // because nothing had been read yet.
            Thread.Sleep(20);
            manager.ManualReceive();
            manager.PollEvents();
            Assert.Single(heard.Times);
        }
        finally
        {
            manager.Stop();
        }
    }

    [Fact]
    public void A_short_or_client_mode_time_packet_is_refused()
    {
        // 47 bytes is one short of a whole packet. The next line passes the full length but the
        // client's mode, and the last asks a packet that was never received for its round trip.
        Assert.Throws<System.IO.InvalidDataException>(() => NtpPacket.FromServerResponse(new byte[47], DateTime.UtcNow));
        Assert.Throws<System.IO.InvalidDataException>(() => NtpPacket.FromServerResponse(new NtpPacket().Bytes, DateTime.UtcNow));
        Assert.Throws<InvalidOperationException>(() => new NtpPacket().RoundTripTime);
    }

    /// <summary>
    /// Keeps each notice in order of arrival, so that a test can take the end points of a request
    /// from here and feed them to NatIntroduce.
    /// </summary>
    sealed class NatListener : IUdpNatPunchListener
    {
        public readonly List<(IPEndPoint Local, IPEndPoint Remote, string Token)> Requests = new();
        public readonly List<(IPEndPoint Target, UdpNatAddressKind Type, string Token)> Successes = new();

        public void OnNatIntroductionRequest(IPEndPoint localEndPoint, IPEndPoint remoteEndPoint, string token) => Requests.Add((localEndPoint, remoteEndPoint, token));

        public void OnNatIntroductionSuccess(IPEndPoint targetEndPoint, UdpNatAddressKind type, string token) => Successes.Add((targetEndPoint, type, token));
    }

    [Fact]
    public void An_introducing_server_brings_a_host_and_a_client_together()
    {
        var ends = new UdpManager[3];
        var listeners = new NatListener[3];
        for (var i = 0; i < 3; i++)
        {
            ends[i] = new UdpManager(new RecordingListener(null)) { NatPunchEnabled = true };
            listeners[i] = new NatListener();
            Assert.True(ends[i].StartInManualMode("127.0.0.1", "::1", 0));
        }
        var (server, host, client) = (ends[0], ends[1], ends[2]);
        // The ends are read in a fixed order, so a reply to an end already passed is seen only in
        // the next round; several rounds let such exchanges finish. NAT notices are not polled
        // here, so they stay queued.
        void Pump()
        {
            for (var round = 0; round < 5; round++)
            {
                Thread.Sleep(2);
                foreach (var end in ends)
                    end.ManualReceive();
            }
        }
        try
        {
            var master = new IPEndPoint(IPAddress.Loopback, server.LocalPort);
            host.NatPunchModule.SendNatIntroduceRequest(master, "room 7");
            client.NatPunchModule.SendNatIntroduceRequest(master, "room 7");
            Pump();
            // Without a listener the notices wait.
            server.NatPunchModule.PollEvents();
            Assert.Equal(2, server.NatPunchModule.QueuedCount);
            server.NatPunchModule.Init(listeners[0]);
            server.NatPunchModule.PollEvents();
            Assert.Equal(2, listeners[0].Requests.Count);
            // The host asked first, so its request is expected at index 0 and the client's at
            // index 1. The port check below confirms this before the addresses are used.
            var (hostInternal, hostExternal, _) = listeners[0].Requests[0];
            var (clientInternal, clientExternal, _) = listeners[0].Requests[1];
            Assert.Equal(host.LocalPort, hostExternal.Port);
            server.NatPunchModule.NatIntroduce(hostInternal, hostExternal, clientInternal, clientExternal, "room 7");
            // The introduction has to reach both ends, and their punches then have to reach each
            // other, so more rounds are given than for the requests.
            Pump();
            Pump();
            host.NatPunchModule.Init(listeners[1]);
            client.NatPunchModule.Init(listeners[2]);
            host.NatPunchModule.PollEvents();
            client.NatPunchModule.PollEvents();
            // Each side must name the other's port. Contains is used because further successes in
            // the list would do no harm.
            Assert.Contains(listeners[1].Successes, s => s.Target.Port == client.LocalPort && s.Token == "room 7");
            Assert.Contains(listeners[2].Successes, s => s.Target.Port == host.LocalPort && s.Token == "room 7");
        }
        finally
        {
            foreach (var end in ends)
                end.Stop();
        }
    }

    [Fact]
    public void Introductions_come_only_from_an_asked_server_and_the_queues_are_bounded()
    {
        var target = new UdpManager(new RecordingListener(null)) { NatPunchEnabled = true };
        Assert.True(target.StartInManualMode("127.0.0.1", "::1", 0));
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        stranger.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var victim = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        victim.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        try
        {
            var to = new IPEndPoint(IPAddress.Loopback, target.LocalPort);
            var victimEndPoint = (IPEndPoint)victim.LocalEndPoint!;
            // An introduction nobody asked for would make the target punch towards anyone it names.
            var introduction = new UdpDataWriter();
            introduction.Put((byte)17);
            introduction.Put(true);
            introduction.Put(victimEndPoint);
            introduction.Put(victimEndPoint);
            introduction.Put("t");
            stranger.SendTo(introduction.CopyData(), to);
            var request = new UdpDataWriter();
            request.Put((byte)16);
            request.Put(new IPEndPoint(IPAddress.Loopback, 1234));
            request.Put("flood");
            // The target has no NAT listener and is not polled, so nothing drains its queue: of
            // the 500 requests it keeps 64.
            for (var i = 0; i < 500; i++)
                stranger.SendTo(request.CopyData(), to);
            Thread.Sleep(30);
            target.ManualReceive();
            // The introduction was sent ahead of the flood and read in the same ManualReceive, so
            // zero bytes waiting at the victim means that no punch was sent to it.
            Assert.Equal(0, victim.Available);
            Assert.Equal(64, target.NatPunchModule.QueuedCount);
        }
        finally
        {
            target.Stop();
        }
    }
}
