using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Text;
using System.Threading;
using KilnEngine;
using KilnEngine.Orvik3D.NetcodeExtension;
using Orvik.Tests.Networking;

namespace Orvik.Tests.Abuse;

public sealed partial class MutatedInputTests
{
    /// <summary>
    /// The server's inbound layer: it records what the client sends while armed with nothing, and otherwise puts
    /// the damaged datagram in place of the next one, so that it arrives from the connected client's address.
    /// </summary>
    sealed class SwapLayer() : UdpPacketLayer(0)
    {
        public readonly List<byte[]> Recorded = [];
        public byte[]? Armed;

        public override void ProcessInboundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length)
        {
            if (Armed is null)
            {
                Recorded.Add(data.AsSpan(offset, length).ToArray());
                return;
            }
            data = Armed;
            offset = 0;
            length = Armed.Length;
            Armed = null;
        }

        public override void ProcessOutBoundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length)
        {
        }
    }

    sealed class UdpRig : IDisposable
    {
        public readonly SwapLayer Layer = new();
        public readonly LoopbackPair Pair;
        public UdpPeer Peer;
        public readonly byte[][] Samples;
        public uint RecordedToken;

        public UdpRig()
        {
            Pair = new LoopbackPair(serverLayer: Layer);
            Peer = Pair.Connect();
            // Every kind of packet a connection carries: messages by each delivery, fragments, acknowledgements of the
            // server's own messages, pings, pongs and MTU checks.
            Peer.Send([1, 2, 3], UdpDeliveryMethod.ReliableOrdered);
            Peer.Send([4, 5], UdpDeliveryMethod.Sequenced);
            Peer.Send([6], UdpDeliveryMethod.Unreliable);
            Peer.Send([7, 8], 1, UdpDeliveryMethod.ReliableUnordered);
            Peer.Send([9], 2, UdpDeliveryMethod.ReliableSequenced);
            Peer.Send(new byte[3000], UdpDeliveryMethod.ReliableOrdered);
            Pair.Server.ConnectedPeerList[0].Send([10, 11], UdpDeliveryMethod.ReliableOrdered);
            Pair.PumpUntil(() => false, steps: 200);
            RecordedToken = Pair.Server.ConnectedPeerList[0].Token;
            var byKind = new Dictionary<byte, int>();
            var samples = new List<byte[]>();
            foreach (var datagram in Layer.Recorded)
            {
                byKind.TryGetValue(datagram[0], out var seen);
                if (seen < 3)
                    samples.Add(datagram);
                byKind[datagram[0]] = seen + 1;
            }
            var disconnect = new byte[9];
            disconnect[0] = (byte)UdpPacketKind.Disconnect;
            BinaryPrimitives.WriteUInt32LittleEndian(disconnect.AsSpan(1), RecordedToken);
            samples.Add(disconnect);
            Samples = samples.ToArray();
        }

        /// <summary>Delivers the datagram to the server as the client's; true when the server handed out a message or a disconnection.</summary>
        public bool Deliver(byte[] datagram)
        {
            // A damaged datagram may end the connection (as a disconnect with the right token must): both ends start anew.
            if (Peer.ConnectionState != UdpConnectionState.Connected || Pair.Server.ConnectedPeersCount == 0)
            {
                foreach (var peer in Pair.Server.ConnectedPeerList.ToArray())
                    Pair.Server.DisconnectPeerForce(peer);
                Pair.Client.DisconnectPeerForce(Peer);
                Pair.PumpUntil(() => Pair.Server.GetPeersCount(UdpConnectionState.Any) == 0 && Pair.Client.GetPeersCount(UdpConnectionState.Any) == 0, steps: 300);
                Peer = Pair.Connect();
                if (!Pair.PumpUntil(() => Pair.Server.ConnectedPeersCount > 0, steps: 300))
                    throw new InvalidOperationException("the connection could not be made again");
            }
            // The damage is the mutator's: a token it left alone is brought up to date with the connection's.
            var token = Pair.Server.ConnectedPeerList[0].Token;
            if (datagram.Length >= 5 && datagram[0] is >= 1 and <= 13 and not 7 and not 8 and not 9
                && BinaryPrimitives.ReadUInt32LittleEndian(datagram.AsSpan(1)) == RecordedToken)
                BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(1), token);
            var events = Pair.ServerEvents.Received.Count + Pair.ServerEvents.Disconnected.Count;
            Layer.Armed = datagram;
            Peer.Send([0], UdpDeliveryMethod.Unreliable);
            for (var i = 0; i < 200 && Layer.Armed is not null; i++)
            {
                Thread.Sleep(0);
                Pair.Server.ManualReceive();
            }
            Layer.Armed = null;
            Pair.Step(5);
            return Pair.ServerEvents.Received.Count + Pair.ServerEvents.Disconnected.Count > events;
        }

        public void Dispose() => Pair.Dispose();
    }

    static UdpRig? udp;

    static UdpRig Udp => udp ??= new UdpRig();

    /// <summary>Two netcode ends on 127.0.0.1, the client approved; damaged messages go straight to the client's handler.</summary>
    sealed class NetcodeRig : IDisposable
    {
        public readonly NetcodeManager Server = new(), Client = new();
        public readonly byte[][] Samples;
        public int NamedRead;

        public NetcodeRig()
        {
            var serverTransport = new NetcodeUdpTransport { ServerListenAddress = "127.0.0.1", ServerListenPort = 0 };
            var clientTransport = new NetcodeUdpTransport { ConnectAddress = "127.0.0.1" };
            Server.NetworkConfig!.Transport = serverTransport;
            Client.NetworkConfig!.Transport = clientTransport;
            Server.NetworkConfig.NetworkLogs = Client.NetworkConfig.NetworkLogs = false;
            if (!Server.StartServer().Success)
                throw new InvalidOperationException("the netcode server did not start");
            clientTransport.ConnectPort = serverTransport.LocalPort;
            Client.StartClient();
            for (var i = 0; i < 500 && !Client.IsConnectedClient; i++)
            {
                NetcodeManager.RunNetworkFrame();
                Thread.Sleep(2);
            }
            if (!Client.IsConnectedClient)
                throw new InvalidOperationException("the netcode client was not approved");

            // As the native side reads a payload through the host's reader: a bool, an int, a float, a text, a character.
            var payload = new MemoryStream();
            var writer = new BinaryWriter(payload);
            writer.Write(true);
            writer.Write(42);
            writer.Write(1.5f);
            writer.Write("hello");
            writer.Write('x');
            NetcodeMessaging.RegisterNamedMessageHandler("fuzz", (sender, buffer) =>
            {
                var reader = new BinaryReaderWrapper(new BinaryReader(buffer));
                reader.GetBool();
                reader.GetInt();
                reader.GetFloat();
                reader.GetString();
                reader.GetChar();
                NamedRead++;
            });
            var named = new byte[9 + payload.Length];
            named[0] = 2;
            BinaryPrimitives.WriteUInt64LittleEndian(named.AsSpan(1), Fnv1a("fuzz"u8));
            payload.ToArray().CopyTo(named, 9);
            var approved = new byte[13];
            BinaryPrimitives.WriteUInt64LittleEndian(approved.AsSpan(1), 1);
            BinaryPrimitives.WriteSingleLittleEndian(approved.AsSpan(9), 12.5f);
            var time = new byte[5];
            time[0] = 3;
            BinaryPrimitives.WriteSingleLittleEndian(time.AsSpan(1), 99.25f);
            Samples = [named, approved, time, [1, 5, 6, 7]];
        }

        static ulong Fnv1a(ReadOnlySpan<byte> bytes)
        {
            var hash = 14695981039346656037UL;
            foreach (var b in bytes)
                hash = (hash ^ b) * 1099511628211UL;
            return hash;
        }

        /// <summary>Hands the message to the client as the server's and runs a frame; true when a named message was read whole.</summary>
        public bool Deliver(byte[] message)
        {
            var read = NamedRead;
            ((INetcodeTransportHandler)Client).OnTransportData(NetcodeTransport.ServerClientId, message);
            NetcodeManager.RunNetworkFrame();
            if (!float.IsFinite(Client.NetworkTime))
                throw new AcceptedDamage($"the network time became {Client.NetworkTime}");
            return NamedRead > read;
        }

        public void Dispose()
        {
            NetcodeMessaging.UnregisterNamedMessageHandler("fuzz");
            Client.Shutdown();
            Server.Shutdown();
        }
    }

    /// <summary>
    /// A message as the host's data writer lays it out: numbers, a text, arrays of each width, bytes with their
    /// count. No end point: a damaged host text would be looked up by name.
    /// </summary>
    static byte[] UdpPayload()
    {
        var writer = new UdpDataWriter();
        writer.Put(7);
        writer.Put("über 32");
        writer.Put(2.5f);
        writer.PutArray([1f, -2f]);
        writer.PutArray(["a", "bc"]);
        writer.PutArray([true, false]);
        writer.PutArray([1L, 2L]);
        writer.PutBytesWithLength([9, 8, 7]);
        writer.Put('z');
        return writer.Data.AsSpan(0, writer.Length).ToArray();
    }

    /// <summary>Reads the payload back in the order it was written, as a listener does.</summary>
    static bool ReadUdpPayload(byte[] bytes)
    {
        var reader = new UdpDataReader(bytes);
        reader.GetInt();
        reader.GetString();
        reader.GetFloat();
        reader.GetFloatArray();
        reader.GetStringArray();
        reader.GetBoolArray();
        reader.GetLongArray();
        reader.GetBytesWithLength();
        reader.GetChar();
        return true;
    }

    static NetcodeRig? netcode;

    static NetcodeRig Netcode => netcode ??= new NetcodeRig();
}

public sealed partial class MutatedInputTests
{
    /// <summary>What a server sends: a text, a binary message with a 16-bit length, a message in two fragments, a ping and a close.</summary>
    static byte[] ServerFrames()
    {
        var frames = new List<byte> { 0x81, 5 };
        frames.AddRange("hello"u8.ToArray());
        frames.AddRange([0x82, 126, 0, 200]);
        frames.AddRange(new byte[200]);
        frames.AddRange([0x01, 3, (byte)'a', (byte)'b', (byte)'c', 0x80, 3, (byte)'d', (byte)'e', (byte)'f']);
        frames.AddRange([0x89, 0, 0x88, 2, 0x03, 0xE8]);
        return frames.ToArray();
    }

    /// <summary>
    /// A server that sends the frames once the handshake is done and then hangs up. The client must end in a close,
    /// whatever the frames say; true when it read the server's own close.
    /// </summary>
    static bool ReadWebSocketFrames(byte[] frames)
    {
        using var server = new LoopbackWebSocketServer(onConnected: async stream =>
        {
            await stream.WriteAsync(frames);
            stream.Close();
        });
        var client = new WebSocketClient(server.Url);
        int? closed = null;
        var largest = 0;
        client.OnMessage += data => largest = Math.Max(largest, data.Length);
        client.OnClose += code => closed ??= code;
        client.Connect();
        var clock = Stopwatch.StartNew();
        while (closed is null && clock.ElapsedMilliseconds < CaseMilliseconds)
        {
            client.DispatchMessageQueue();
            Thread.Sleep(1);
        }
        if (closed is null)
            throw new AcceptedDamage("the client neither closed nor failed after the server hung up");
        if (largest > frames.Length)
            throw new AcceptedDamage($"a message of {largest} bytes came out of {frames.Length} bytes of frames");
        return closed == 1000;
    }
}

public sealed partial class MutatedInputTests
{
    static readonly Vector3 Before = new(-7f, -7f, -7f);

    static byte[] PlayerText() =>
        Encoding.UTF8.GetBytes(new PlayerTransform { position = new Vector3(1f, 2f, 3.5f), yRotation = 90f, velocity = new Vector3(0.5f, 0f, 0f) }.ToJson());

    /// <summary>A remote player's transform as the server relays it: taken whole, or refused with the transform left as it was.</summary>
    static bool ReadPlayerText(byte[] bytes)
    {
        var transform = new PlayerTransform { position = Before, yRotation = -7f, velocity = Before };
        transform.FromJson(Encoding.UTF8.GetString(bytes), setRotation: true);
        if (transform.got3DData)
            return true;
        if (transform.position != Before || transform.yRotation != -7f || transform.velocity != Before)
            throw new AcceptedDamage($"a refused text still moved the transform to {transform}");
        return false;
    }
}
