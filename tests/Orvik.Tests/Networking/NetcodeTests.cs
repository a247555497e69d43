/*
 * Runs a real server and a real client manager in one process over loopback UDP and checks
 * approval, messages, disconnects, ticks and the proxies. Most of the work goes through TwoEnds: a
 * test subscribes its callbacks, starts the server, then the client, and calls RunUntil, which
 * drives network frames until a condition holds. Nothing moves between the ends except while those
 * frames run. The message handlers and the performance event are static and shared by both ends,
 * so tests that add one remove it in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Networking;

public class NetcodeTests
{
    /// <summary>A server and a client manager on 127.0.0.1, run frame by frame.</summary>
    sealed class TwoEnds : IDisposable
    {
        public readonly NetcodeManager Server = new();
        public readonly NetcodeManager Client = new();
        /// <summary>
        /// Port 0 lets the system choose, so tests do not compete for a fixed port. The client has
        /// no port until the server has started.
        /// </summary>
        public readonly NetcodeUdpTransport ServerTransport = new() { ServerListenAddress = "127.0.0.1", ServerListenPort = 0 };
        public readonly NetcodeUdpTransport ClientTransport = new() { ConnectAddress = "127.0.0.1" };

        public TwoEnds()
        {
            Server.NetworkConfig!.Transport = ServerTransport;
            Client.NetworkConfig!.Transport = ClientTransport;
            Server.NetworkConfig.NetworkLogs = Client.NetworkConfig.NetworkLogs = false;
        }

        public void StartServer()
        {
            Assert.True(Server.StartServer().Success);
            // NetcodeMessaging is static and sends through the singleton, so this makes the server
            // the sender in these tests.
            Server.SetSingleton();
            // The port is known only once the server has bound it, so StartServer must come before
            // Client.StartClient.
            ClientTransport.ConnectPort = ServerTransport.LocalPort;
        }

        /// <summary>
        /// Runs a frame before it first asks done, so even a condition that already holds costs one
        /// frame. It returns false when the frames run out, after a second or more with the default
        /// 500, and the caller asserts on that.
        /// </summary>
        public bool RunUntil(Func<bool> done, int frames = 500)
        {
            for (var i = 0; i < frames; i++)
            {
                NetcodeManager.RunNetworkFrame();
                if (done())
                    return true;
                System.Threading.Thread.Sleep(2);
            }
            return false;
        }

        public void Dispose()
        {
            Client.Shutdown();
            Server.Shutdown();
        }
    }

    [Fact]
    public void A_client_is_approved_with_an_id_and_unnamed_messages_go_both_ways()
    {
        using var ends = new TwoEnds();
        var serverSaw = new List<ulong>();
        var clientSaw = new List<ulong>();
        // Subscribed before either end starts, so no connect notice can be missed.
        ends.Server.OnClientConnectedCallback += serverSaw.Add;
        ends.Client.OnClientConnectedCallback += clientSaw.Add;
        ends.StartServer();
        Assert.True(ends.Client.StartClient().Success);

        Assert.True(ends.RunUntil(() => ends.Client.IsConnectedClient));
        // Both ends report the same id. The first remote client gets 1, since 0 stands for the
        // server, as the sender of the message below shows.
        Assert.Equal([1UL], serverSaw);
        Assert.Equal([1UL], clientSaw);
        Assert.Equal(1UL, ends.Client.LocalClientId);

        var messages = new List<(ulong, string)>();
        // The stream passed in is a NetcodeBuffer, and the cast gives access to ToArray, which
        // takes the payload whole.
        UnnamedMessageCallback heard = (sender, stream) => messages.Add((sender, Encoding.UTF8.GetString(((NetcodeBuffer)stream).ToArray())));
        NetcodeMessaging.OnUnnamedMessage += heard;
        try
        {
            var payload = new NetcodeBuffer();
            payload.Write(Encoding.UTF8.GetBytes("to the client"));
            NetcodeMessaging.SendUnnamedMessage(1, payload, NetcodeChannel.ReliableOrdered);
            Assert.True(ends.RunUntil(() => messages.Count == 1));
            Assert.Equal((0UL, "to the client"), messages[0]);
        }
        finally
        {
            NetcodeMessaging.OnUnnamedMessage -= heard;
        }
    }

    [Fact]
    public void A_client_with_another_configuration_is_rejected_with_the_reason()
    {
        using var ends = new TwoEnds();
        // The protocol version is the only setting in which the two ends differ, and it is enough
        // for a refusal.
        ends.Client.NetworkConfig!.ProtocolVersion = 2;
        var disconnected = new List<ulong>();
        ends.Client.OnClientDisconnectCallback += disconnected.Add;
        ends.StartServer();
        // The result is not checked here: the refusal arrives while the frames run and shows up
        // through the disconnect callback.
        ends.Client.StartClient();

        Assert.True(ends.RunUntil(() => disconnected.Count == 1));
        // The client has stopped by itself by now, and the server never listed it as connected.
        Assert.False(ends.Client.IsListening);
        Assert.Contains("configuration differs", ends.Client.DisconnectReason);
        Assert.Empty(ends.Server.ConnectedClientsList);
    }

    [Fact]
    public void Named_messages_reach_their_one_handler_and_a_client_sends_only_to_the_server()
    {
        using var ends = new TwoEnds();
        ends.StartServer();
        ends.Client.StartClient();
        Assert.True(ends.RunUntil(() => ends.Client.IsConnectedClient));
        var heard = new List<(ulong, byte[])>();
        NetcodeMessaging.RegisterNamedMessageHandler("score", (sender, stream) => heard.Add((sender, ((NetcodeBuffer)stream).ToArray())));
        try
        {
            // Both ends live in this process and share the handlers; the singleton is the server.
            NetcodeMessaging.SendNamedMessage("nobody listens", 1, new System.IO.MemoryStream([1]), NetcodeChannel.Unreliable);
            // A client that addresses another id gets an exception at the call; the message is not
            // dropped silently.
            Assert.Contains("only to the server", Assert.Throws<ArgumentException>(() => ends.Client.SendMessage(5, [1, 1], NetcodeChannel.ReliableOrdered)).Message);
            var frame = new System.IO.MemoryStream([7, 7]);
            NetcodeMessaging.SendNamedMessage("score", 1, frame, NetcodeChannel.ReliableUnordered);
            // Exactly one entry also shows that the message without a handler was passed over and
            // reached no other handler.
            Assert.True(ends.RunUntil(() => heard.Count == 1));
            Assert.Equal(0UL, heard[0].Item1);
            // The handler gets the payload alone, without the name it was sent under.
            Assert.Equal([7, 7], heard[0].Item2);
        }
        finally
        {
            NetcodeMessaging.UnregisterNamedMessageHandler("score");
        }
    }

    [Fact]
    public void A_host_is_its_own_client_and_the_server_can_disconnect_a_client()
    {
        using var ends = new TwoEnds();
        var hostSaw = new List<string>();
        ends.Server.OnServerStarted += () => hostSaw.Add("started");
        ends.Server.OnClientConnectedCallback += id => hostSaw.Add("connected " + id);
        ends.Server.OnClientDisconnectCallback += id => hostSaw.Add("disconnected " + id);
        // The host raises "started" and then "connected 0" before StartHost returns, as no frame
        // has run when hostSaw is checked. The callbacks must therefore be added first.
        Assert.True(ends.Server.StartHost().Success);
        // The StartServer helper would start a plain server, so its other two steps, the singleton
        // and the port, are done here by hand.
        ends.Server.SetSingleton();
        ends.ClientTransport.ConnectPort = ends.ServerTransport.LocalPort;
        Assert.True(ends.Server.IsHost && ends.Server.IsConnectedClient);
        Assert.Equal(["started", "connected 0"], hostSaw);

        var toSelf = new List<ulong>();
        UnnamedMessageCallback heard = (sender, _) => toSelf.Add(sender);
        NetcodeMessaging.OnUnnamedMessage += heard;
        try
        {
            // The host sends to its own id 0. The payload is empty, and the message must be
            // delivered all the same.
            NetcodeMessaging.SendUnnamedMessage(0, new NetcodeBuffer(), NetcodeChannel.ReliableOrdered);
            Assert.True(ends.RunUntil(() => toSelf.Count == 1));
        }
        finally
        {
            NetcodeMessaging.OnUnnamedMessage -= heard;
        }

        var clientGone = new List<ulong>();
        ends.Client.OnClientDisconnectCallback += clientGone.Add;
        ends.Client.StartClient();
        Assert.True(ends.RunUntil(() => ends.Client.IsConnectedClient));
        // The host counts as a connected client and comes first with id 0, so the remote client is
        // again number 1.
        Assert.Equal([0UL, 1UL], ends.Server.ConnectedClientsList.Select(c => c.ClientId));
        ends.Server.DisconnectClient(1);
        // Both ends have to notice: the client through its own callback and the host through the
        // one that fills hostSaw. The two may come in different frames, so they are awaited
        // together.
        Assert.True(ends.RunUntil(() => clientGone.Count == 1 && hostSaw.Contains("disconnected 1")));
        Assert.Contains("RemoteClosed", ends.Client.DisconnectReason);
        // Id 0 is the host itself, which cannot be disconnected this way.
        Assert.Throws<ArgumentException>(() => ends.Server.DisconnectClient(0));
    }

    [Fact]
    public void Each_tick_hands_out_its_counters_and_the_server_sends_its_time()
    {
        using var ends = new TwoEnds();
        // A tick every hundredth of a second brings the three ticks awaited below quickly, and the
        // resync interval of 1 lets the time be sent again during the test.
        ends.Server.NetworkConfig!.NetworkTickInterval = 0.01f;
        ends.Server.NetworkConfig.TimeResync = true;
        ends.Server.NetworkConfig.TimeResyncInterval = 1;
        var ticks = new List<(int Id, int Sent)>();
        // Both ends tick in this process and raise the one event; the server's ticks are those with its counters.
        PerformanceDataCallback tick = data =>
        {
            if (ReferenceEquals(data, ends.Server.CurrentTickData))
                ticks.Add((data.TickId, data.GetData("messages sent")));
        };
        NetcodeManager.OnPerformanceDataEvent += tick;
        try
        {
            ends.StartServer();
            ends.Client.StartClient();
            Assert.True(ends.RunUntil(() => ends.Client.IsConnectedClient));
            Assert.True(ends.RunUntil(() => ticks.Count >= 3));
            // The ids must already be in ascending order, so sorting them changes nothing.
            Assert.Equal(ticks.Select(t => t.Id).Order(), ticks.Select(t => t.Id));
            // Waits until the server's clock has passed the one-second resync interval. That takes
            // longer than the other waits, hence 1000 frames, or at least two seconds of sleeping.
            Assert.True(ends.RunUntil(() => ends.Server.NetworkTime > 1.1f, frames: 1000));
            // The client's clock follows the server's, not its own start.
            Assert.True(ends.RunUntil(() => Math.Abs(ends.Client.NetworkTime - ends.Server.NetworkTime) < 0.2f));
        }
        finally
        {
            NetcodeManager.OnPerformanceDataEvent -= tick;
        }
    }

    [Fact]
    public void The_proxies_send_a_payload_writers_bytes_and_hear_the_managers_notices()
    {
        using var ends = new TwoEnds();
        using var log = new LogCapture();
        ends.StartServer();
        // Called with null after the server has become the singleton. The handlers are still
        // hooked up, as the log lines checked at the end show.
        KilnEngine.Orvik3D.NetcodeExtension.NetcodeEventListenerProxy.AddNetcodeEventHandlerTo(null);
        var payloads = new List<(int, string)>();
        UnnamedMessageCallback read = (_, stream) =>
        {
            // The reads must follow the order of the writes, an int and then a string; C#
            // evaluates the tuple from left to right, which keeps that order.
            var reader = new KilnEngine.Orvik3D.NetcodeExtension.BinaryReaderWrapper(new System.IO.BinaryReader(stream));
            payloads.Add((reader.GetInt(), reader.GetString()));
        };
        NetcodeMessaging.OnUnnamedMessage += read;
        try
        {
            ends.Client.StartClient();
            Assert.True(ends.RunUntil(() => ends.Client.IsConnectedClient));
            var writer = new KilnEngine.Orvik3D.NetcodeExtension.BinaryWriterWrapper();
            // A negative number and a letter outside ASCII show that the sign and the text
            // encoding survive the trip.
            writer.PutInt(-9);
            writer.PutString("hé");
            // The same writer goes out twice, first through the overload for a list of clients and
            // then through the one for a single id. Both payloads arrive whole, so sending does
            // not empty the writer.
            KilnEngine.Orvik3D.NetcodeExtension.NetcodeMessagingProxy.SendUnnamedMessage([1UL], writer, NetcodeChannel.ReliableOrdered);
            KilnEngine.Orvik3D.NetcodeExtension.NetcodeMessagingProxy.SendUnnamedMessage(1UL, writer, NetcodeChannel.ReliableOrdered);
            Assert.True(ends.RunUntil(() => payloads.Count == 2));
            Assert.Equal([(-9, "hé"), (-9, "hé")], payloads);
            // Each proxy call logs its name once, whichever overload is used.
            Assert.Equal(2, log.Lines.Count(l => l.Text == "SendUnnamedMessage"));
            Assert.Contains(log.Lines, l => l.Text.StartsWith("clientId=0 mess = ", StringComparison.Ordinal));
            // The connect notice went to the stub, which delivered nothing.
            Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Text.Contains("LOADLIBRARY"));
        }
        finally
        {
            NetcodeMessaging.OnUnnamedMessage -= read;
        }
    }
}
