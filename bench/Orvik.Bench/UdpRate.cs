/*
 * Compares the message rate of the UDP library with that of plain sockets on the loopback address,
 * and counts the bytes the library allocates per message. BareSockets and Library each set up a
 * sender and a receiver, wrap the sending of batches in a local Run, and hand it to Best, which
 * warms it up and times it. In the library's case a Counter on the server side tells when a batch
 * has arrived, and the same thread does the sending, receiving and polling.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// Unreliable messages over the loopback address: the UDP library against bare sockets in the same run, each
/// sending batches of small messages and receiving the whole batch before the next, so that no datagram is lost
/// to a full receive buffer. The library runs in manual mode on this one thread, so its allocations are counted.
/// </summary>
static class UdpRate
{
    /// <summary>
    /// One batch carries 64 × 32 = 2,048 bytes of payload, far below the 1 MiB receive buffer asked
    /// for in BareSockets.
    /// </summary>
    const int Batch = 64;
    const int Batches = 3000;
    /// <summary>
    /// Must be at least 4, since the listener reads an int from each message.
    /// </summary>
    const int PayloadSize = 32;

    public static IEnumerable<Figure> Figures()
    {
        var bare = BareSockets();
        var (library, allocatedPerMessage) = Library();
        return
        [
            new Figure("UDP unreliable messages: bare-socket rate ÷ library rate", bare / library, 2.0, "x",
                $"bare {bare / 1000:0} k/s, library {library / 1000:0} k/s"),
            new Figure("UDP unreliable messages: bytes allocated per message", allocatedPerMessage, 0, " B"),
        ];
    }

    /// <summary>Messages a second through two plain sockets.</summary>
    static double BareSockets()
    {
        using var sender = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        using var receiver = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system pick a free port, which is then read back from the bound socket.
        sender.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        receiver.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        receiver.ReceiveBufferSize = 1 << 20;
        // The address is serialized once, and the send and receive overloads that take a
        // SocketAddress reuse it, so no end point is built per message.
        var to = receiver.LocalEndPoint!.Serialize();
        var from = new SocketAddress(AddressFamily.InterNetwork);
        var payload = new byte[PayloadSize];
        var buffer = new byte[2048];
        void Run(int batches)
        {
            for (var b = 0; b < batches; b++)
            {
                for (var i = 0; i < Batch; i++)
                    sender.SendTo(payload, SocketFlags.None, to);
                // ReceiveFrom blocks until a datagram comes, so this loop must ask for exactly as
                // many as were sent.
                for (var i = 0; i < Batch; i++)
                    receiver.ReceiveFrom(buffer, SocketFlags.None, from);
            }
        }
        return Best(Run);
    }

    /// <summary>
    /// Serves as listener for both managers, but only the server's count is read.
    /// </summary>
    sealed class Counter : IUdpEventListener
    {
        public long Received;
        public UdpPeer? Server;

        public void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod)
        {
            // Reading a value makes the library's figure include access to the payload. The reader
            // is not handed back here; the managers are created with AutoRecycle for that.
            reader.GetInt();
            Received++;
        }

        /// <summary>
        /// The key has to match the one given to Connect, or the connection is not accepted.
        /// </summary>
        public void OnConnectionRequest(UdpConnectionRequest request) => Server = request.AcceptIfKey("bench");
        public void OnPeerConnected(UdpPeer peer) { }
        public void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo) { }
        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) { }
        public void OnNetworkLatencyUpdate(UdpPeer peer, int latency) { }
    }

    /// <summary>Messages a second through two UDP managers, and the bytes allocated per message once warm.</summary>
    static (double Rate, double Allocated) Library()
    {
        var serverEvents = new Counter();
        var server = new UdpManager(serverEvents) { AutoRecycle = true };
        var client = new UdpManager(new Counter()) { AutoRecycle = true };
        server.StartInManualMode("127.0.0.1", "::1", 0);
        client.StartInManualMode("127.0.0.1", "::1", 0);
        try
        {
            var peer = client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "bench")!;
            // In manual mode nothing moves by itself: each round lets the server take in and
            // handle what came, then the client. The limit of 100 rounds turns a failed handshake
            // into the exception below instead of an endless loop.
            for (var i = 0; i < 100 && peer.ConnectionState != UdpConnectionState.Connected; i++)
            {
                server.ManualReceive();
                server.PollEvents();
                client.ManualReceive();
                client.PollEvents();
            }
            if (peer.ConnectionState != UdpConnectionState.Connected)
                throw new InvalidOperationException("the benchmark's connection did not come up");
            var payload = new byte[PayloadSize];
            void Run(int batches)
            {
                for (var b = 0; b < batches; b++)
                {
                    // The goal is set from the count reached so far, so a datagram lost in one
                    // batch does not make the later ones wait for it.
                    var expected = serverEvents.Received + Batch;
                    for (var i = 0; i < Batch; i++)
                        peer.Send(payload, UdpDeliveryMethod.Unreliable);
                    // Loopback delivers at once; a bounded number of tries keeps a lost datagram from hanging the run.
                    for (var tries = 0; serverEvents.Received < expected && tries < 1000; tries++)
                    {
                        server.ManualReceive();
                        server.PollEvents();
                    }
                }
            }
            var rate = Best(Run);
            Run(Batches / 10);
            // The listener's count gives the divisor, so the bytes are shared among messages that
            // arrived, not those sent.
            var before = serverEvents.Received;
            // Holds the starting reading first and the difference after the run.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Run(Batches);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            return (rate, (double)allocated / (serverEvents.Received - before));
        }
        finally
        {
            client.Stop(false);
            server.Stop(false);
        }
    }

    /// <summary>
    /// Messages a second in the fastest of five rounds, after a warm-up of 300 batches. Other work
    /// on the machine can only slow a round, so the best one is the least disturbed. A round is
    /// 3,000 × 64 = 192,000 messages: in half a second, that is 384,000 a second.
    /// </summary>
    static double Best(Action<int> run)
    {
        run(Batches / 10);
        var best = 0.0;
        for (var round = 0; round < 5; round++)
        {
            var clock = Stopwatch.StartNew();
            run(Batches);
            best = Math.Max(best, Batches * Batch / clock.Elapsed.TotalSeconds);
        }
        return best;
    }
}
