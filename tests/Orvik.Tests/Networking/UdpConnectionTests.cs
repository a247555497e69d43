/*
 * Covers the life of a UDP connection from request to disconnect, with MTU discovery, pings,
 * statistics, packet layers, unconnected messages and the ways to start a manager. Most tests use
 * a loopback pair, whose managers move on when the test steps or pumps them, so time-outs are
 * counted in steps and not in real waiting. Options such as time-outs and statistics are set
 * before the traffic they should affect. The tests that need another kind of start build their own
 * managers, must drive or poll them by hand, and stop them in a finally block.
 */
using System;
using System.Linq;
using System.Net;
using System.Threading;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Networking;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those in this class do not compete
/// with each other for time or sockets.
/// </summary>
[Collection(TestCollections.UdpConnections)]
public class UdpConnectionTests
{
    [Fact]
    public void Each_end_hears_why_the_connection_ended()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        // The bytes travel with the disconnect: the closing side reports a local disconnect, and
        // the other side a remote close with the same two bytes.
        pair.Server.ConnectedPeerList[0].Disconnect(new byte[] { 9, 8 });
        Assert.True(pair.PumpUntil(() => pair.ClientEvents.Disconnected.Count == 1));
        var (_, info, data) = pair.ClientEvents.Disconnected[0];
        Assert.Equal(UdpDisconnectReason.RemoteClosed, info.reason);
        Assert.Equal([9, 8], data);
        Assert.Equal(UdpDisconnectReason.LocalDisconnect, pair.ServerEvents.Disconnected.Single().Info.reason);
        Assert.Equal(UdpConnectionState.Disconnected, peer.ConnectionState);
    }

    [Fact]
    public void A_silent_other_end_times_out_and_an_unanswered_request_fails()
    {
        using var pair = new LoopbackPair();
        pair.Client.DisconnectTimeout = 1000;
        var peer = pair.Connect();
        // The server vanishes without a word.
        pair.Server.Stop(false);
        // 200 steps are 2000 ms of manager time, twice the time-out, so the connection has room to
        // lapse.
        Assert.True(pair.PumpUntil(() => pair.ClientEvents.Disconnected.Count == 1, steps: 200));
        Assert.Equal(UdpDisconnectReason.TimedOut, pair.ClientEvents.Disconnected[0].Info.reason);

        // Three attempts 100 ms apart are used up in roughly 300 ms, well inside the 100 steps, or
        // 1000 ms, allowed below.
        pair.Client.MaxConnectAttempts = 3;
        pair.Client.ReconnectDelay = 100;
        // The server is still stopped, so this request gets no answer. Its failure goes to the
        // same listener as the time-out, which is why entry 1 is checked.
        var again = pair.Client.Connect(pair.ServerEndPoint, "key")!;
        Assert.True(pair.PumpUntil(() => pair.ClientEvents.Disconnected.Count == 2, steps: 100));
        Assert.Equal(UdpDisconnectReason.ConnectionFailed, pair.ClientEvents.Disconnected[1].Info.reason);
        Assert.Equal(UdpConnectionState.Disconnected, again.ConnectionState);
    }

    [Fact]
    public void Discovery_raises_the_mtu_unless_it_is_fixed()
    {
        using (var pair = new LoopbackPair())
        {
            var peer = pair.Connect();
            // A connection starts at 508 and is raised later by discovery, so this has to be read
            // before further pumping.
            Assert.Equal(508, peer.Mtu);
            Assert.True(pair.PumpUntil(() => peer.Mtu == 1472, steps: 500));
            // A reliable packet spends 8 bytes on its head, which leaves 1464 for the message.
            Assert.Equal(1472 - 8, peer.GetMaxSinglePacketSize(UdpDeliveryMethod.ReliableOrdered));
        }
        using (var pair = new LoopbackPair())
        {
            // Set before connecting, so that discovery has no chance to raise the value first.
            pair.Client.UseSafeMtu = true;
            var peer = pair.Connect();
            // The condition is never met, so all 300 steps run; a single check right after
            // connecting would prove nothing.
            pair.PumpUntil(() => false, steps: 300);
            Assert.Equal(508, peer.Mtu);
            // The override reaches a peer that is already connected, without another step. A value
            // of 100 is out of range and throws.
            pair.Client.MtuOverride = 1200;
            Assert.Equal(1200, peer.Mtu);
            Assert.Throws<ArgumentOutOfRangeException>(() => pair.Client.MtuOverride = 100);
        }
    }

    [Fact]
    public void Pings_measure_latency_and_the_remote_clock()
    {
        using var pair = new LoopbackPair();
        // 100 ms is ten steps, so three latency notices come after some thirty.
        pair.Client.PingInterval = 100;
        var peer = pair.Connect();
        Assert.True(pair.PumpUntil(() => pair.ClientEvents.Latencies.Count >= 3));
        // Each manual step is 10 ms of the manager's clock, and the answer comes within a step.
        Assert.InRange(peer.Ping, 0, 20);
        // Both ends run on one machine and share its clock, so the difference in ticks should be
        // near zero; a second is generous room for delays.
        Assert.InRange(Math.Abs(peer.RemoteTimeDelta), 0, TimeSpan.TicksPerSecond);
        Assert.InRange(peer.TimeSinceLastPacket, 0, 100);
    }

    [Fact]
    public void Statistics_count_both_ends_traffic()
    {
        using var pair = new LoopbackPair();
        // Both are switched on before connecting, so that the connection request is counted with
        // the message.
        pair.Client.EnableStatistics = pair.Server.EnableStatistics = true;
        var peer = pair.Connect();
        peer.Send(new byte[100], UdpDeliveryMethod.ReliableOrdered);
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 1));
        // 100 bytes of message and 8 of reliable head are the least the client can have sent.
        Assert.True(pair.Client.Statistics.BytesSent >= 100 + 8);
        Assert.True(pair.Server.Statistics.PacketsReceived >= 2);
        Assert.True(peer.Statistics.PacketsSent >= 2, "the request and the message went to this peer");
        // The manager's total takes in what went to this peer, so it cannot be the smaller number.
        Assert.True(pair.Client.Statistics.PacketsSent >= peer.Statistics.PacketsSent);
        Assert.Equal(0, pair.Client.Statistics.PacketLossPercent);
    }

    [Fact]
    public void A_packet_layer_sees_every_packet_and_ends_with_different_layers_cannot_talk()
    {
        using (var pair = new LoopbackPair(serverLayer: new XorLayer(0x5A), clientLayer: new XorLayer(0x5A)))
        {
            var peer = pair.Connect();
            Assert.True(pair.PumpUntil(() => peer.Mtu == 1472, steps: 500));
            // This is the largest unreliable message the raised MTU allows, 1472 - 1 - 5 = 1466
            // bytes, so any miscount of the reserved space would show in sending or in the length
            // received.
            peer.Send(new byte[peer.GetMaxSinglePacketSize(UdpDeliveryMethod.Unreliable)], UdpDeliveryMethod.Unreliable);
            Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 1));
            Assert.Equal(1472 - 1 - 5, pair.ServerEvents.Received[0].Data.Length);
        }
        // Kept in a variable because its Dropped count is read at the end.
        var strange = new XorLayer(0x33);
        using (var pair = new LoopbackPair(serverLayer: strange, clientLayer: new XorLayer(0x5A)))
        {
            pair.Client.MaxConnectAttempts = 2;
            pair.Client.ReconnectDelay = 50;
            pair.Client.Connect(pair.ServerEndPoint, "key");
            Assert.True(pair.PumpUntil(() => pair.ClientEvents.Disconnected.Count == 1, steps: 100));
            Assert.Empty(pair.ServerEvents.Requests);
            // With two connection attempts, the server's layer must have refused at least two
            // packets, and none became a request.
            Assert.True(strange.Dropped >= 2);
        }
    }

    [Fact]
    public void Unconnected_and_broadcast_messages_arrive_only_where_they_are_allowed()
    {
        using var pair = new LoopbackPair();
        var target = pair.ServerEndPoint;
        // Sending succeeds even though the receiver ignores the message: the result tells about
        // the sender's side alone.
        Assert.True(pair.Client.SendUnconnectedMessage(new byte[] { 1 }, target));
        pair.PumpUntil(() => false, steps: 3);
        Assert.Empty(pair.ServerEvents.Unconnected);

        pair.Server.UnconnectedMessagesEnabled = true;
        Assert.True(pair.Client.SendUnconnectedMessage(new byte[] { 2 }, target));
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Unconnected.Count == 1, steps: 10));
        Assert.Equal([2], pair.ServerEvents.Unconnected[0].Data);
        Assert.Equal(UdpUnconnectedMessageKind.BasicMessage, pair.ServerEvents.Unconnected[0].Kind);
        Assert.Equal(pair.Client.LocalPort, pair.ServerEvents.Unconnected[0].From.Port);

        // Broadcasts stay on this machine: the loopback network's own broadcast address, heard by a socket on any address.
        var hears = new RecordingListener(null);
        var listening = new UdpManager(hears);
        Assert.True(listening.StartInManualMode(0));
        try
        {
            pair.Client.BroadcastAddress = IPAddress.Parse("127.255.255.255");
            Assert.True(pair.Client.SendBroadcast(new byte[] { 3 }, listening.LocalPort));
            // The wait gives the datagram time to arrive, so that an empty list means it was
            // refused and not that it was late.
            Thread.Sleep(20);
            listening.ManualReceive();
            listening.PollEvents();
            Assert.Empty(hears.Unconnected);

            listening.BroadcastReceiveEnabled = true;
            Assert.True(pair.Client.SendBroadcast(new byte[] { 4 }, listening.LocalPort));
            // This manager is not part of the pair, so the test receives and polls for it, for
            // about half a second at most.
            for (var i = 0; i < 100 && hears.Unconnected.Count == 0; i++)
            {
                Thread.Sleep(5);
                listening.ManualReceive();
                listening.PollEvents();
            }
            // Single also shows that the earlier broadcast, 3, was dropped and not kept back until
            // the option was switched on.
            Assert.Equal([4], hears.Unconnected.Single().Data);
            Assert.Equal(UdpUnconnectedMessageKind.Broadcast, hears.Unconnected.Single().Kind);
        }
        finally
        {
            listening.Stop();
        }
    }

    /// <summary>Records the thread each notice came on.</summary>
    sealed class ThreadListener : IUdpEventListener
    {
        /// <summary>
        /// Notices can be added on a receiving thread while the test thread looks through them,
        /// which a plain list would not allow.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentQueue<(string Notice, int Thread)> Heard = new();

        void Note(string notice) => Heard.Enqueue((notice, Environment.CurrentManagedThreadId));
        public void OnPeerConnected(UdpPeer peer) => Note("connected");
        public void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo) => Note("disconnected");
        public void OnNetworkError(IPEndPoint endPoint, System.Net.Sockets.SocketError socketError) => Note("error");
        public void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod) => Note("receive");
        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) => Note("unconnected");
        public void OnNetworkLatencyUpdate(UdpPeer peer, int latency) => Note("latency");
        /// <summary>
        /// The request has to be accepted here, or the client would never reach the connected
        /// state.
        /// </summary>
        public void OnConnectionRequest(UdpConnectionRequest request)
        {
            Note("request");
            request.AcceptIfKey("key");
        }
    }

    [Fact]
    public void Started_with_threads_the_notices_come_on_the_polling_thread_unless_unsynced()
    {
        var serverHeard = new ThreadListener();
        // UnsyncedReceiveEvent lets received data be reported without a poll; the other notices
        // still wait for PollEvents.
        var server = new UdpManager(serverHeard) { UnsyncedReceiveEvent = true, AutoRecycle = true };
        var client = new UdpManager(new RecordingListener(null));
        Assert.True(server.Start("127.0.0.1", "::1", 0));
        Assert.True(client.Start("127.0.0.1", "::1", 0));
        try
        {
            var peer = client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "key")!;
            var me = Environment.CurrentManagedThreadId;
            // Both managers are polled while waiting, because the server's listener accepts the
            // request during its own PollEvents.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                server.PollEvents();
                client.PollEvents();
                return peer.ConnectionState == UdpConnectionState.Connected;
            }, 5000));
            peer.Send([1], UdpDeliveryMethod.ReliableOrdered);
            client.TriggerUpdate();
            // Nothing is polled in this wait, so the notice can only come from a thread other than
            // this one.
            Assert.True(SpinWait.SpinUntil(() => serverHeard.Heard.Any(h => h.Notice == "receive"), 5000));
            // A last poll brings out what is still queued, so that it is part of the thread check
            // as well.
            server.PollEvents();
            Assert.All(serverHeard.Heard.Where(h => h.Notice != "receive"), h => Assert.Equal(me, h.Thread));
            Assert.NotEqual(me, serverHeard.Heard.Single(h => h.Notice == "receive").Thread);
        }
        finally
        {
            client.Stop();
            server.Stop();
        }
        Assert.False(server.IsRunning);
        // A stopped manager gives 0 as its port, so the port must be read while it runs.
        Assert.Equal(0, server.LocalPort);
    }

    [Fact]
    public void A_dual_mode_server_takes_an_ipv4_client_through_a_mapped_address()
    {
        var serverEvents = new RecordingListener();
        var server = new UdpManager(serverEvents) { IPv6Mode = UdpIPv6Mode.DualMode, AutoRecycle = true };
        var client = new UdpManager(new RecordingListener(null));
        Assert.True(server.StartInManualMode("0.0.0.0", "::", 0));
        Assert.True(client.StartInManualMode("127.0.0.1", "::1", 0));
        try
        {
            var peer = client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "key")!;
            // No threads run in manual mode. Each round receives first and polls second, on the
            // server and then on the client, so that a request and its answer can both move
            // forward; 100 rounds are the limit.
            for (var i = 0; i < 100 && peer.ConnectionState != UdpConnectionState.Connected; i++)
            {
                Thread.Sleep(1);
                server.ManualReceive();
                server.PollEvents();
                client.ManualReceive();
                client.PollEvents();
            }
            Assert.Equal(UdpConnectionState.Connected, peer.ConnectionState);
            var seen = server.ConnectedPeerList[0].EndPoint;
            Assert.Equal(IPAddress.Loopback, seen.Address.MapToIPv4());
        }
        finally
        {
            client.Stop();
            server.Stop();
        }
    }
}
