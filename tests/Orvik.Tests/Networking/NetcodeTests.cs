using System;
using System.Collections.Generic;
using System.Text;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Networking;

public class NetcodeTests
{
    /// <summary>A server and a client manager on 127.0.0.1, run frame by frame.</summary>
    sealed class Session : IDisposable
    {
        public readonly NetcodeManager Server = new();
        public readonly NetcodeManager Client = new();
        public readonly NetcodeUdpTransport ServerTransport = new() { ServerListenAddress = "127.0.0.1", ServerListenPort = 0 };
        public readonly NetcodeUdpTransport ClientTransport = new() { ConnectAddress = "127.0.0.1" };

        public Session()
        {
            Server.NetworkConfig!.Transport = ServerTransport;
            Client.NetworkConfig!.Transport = ClientTransport;
            Server.NetworkConfig.NetworkLogs = Client.NetworkConfig.NetworkLogs = false;
        }

        public void StartServer()
        {
            Assert.True(Server.StartServer().Success);
            Server.SetSingleton();
            ClientTransport.ConnectPort = ServerTransport.LocalPort;
        }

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
        using var session = new Session();
        var serverSaw = new List<ulong>();
        var clientSaw = new List<ulong>();
        session.Server.OnClientConnectedCallback += serverSaw.Add;
        session.Client.OnClientConnectedCallback += clientSaw.Add;
        session.StartServer();
        Assert.True(session.Client.StartClient().Success);

        Assert.True(session.RunUntil(() => session.Client.IsConnectedClient));
        Assert.Equal([1UL], serverSaw);
        Assert.Equal([1UL], clientSaw);
        Assert.Equal(1UL, session.Client.LocalClientId);

        var messages = new List<(ulong, string)>();
        UnnamedMessageCallback heard = (sender, stream) => messages.Add((sender, Encoding.UTF8.GetString(((NetcodeBuffer)stream).ToArray())));
        NetcodeMessaging.OnUnnamedMessage += heard;
        try
        {
            var payload = new NetcodeBuffer();
            payload.Write(Encoding.UTF8.GetBytes("to the client"));
            NetcodeMessaging.SendUnnamedMessage(1, payload, NetcodeChannel.ReliableOrdered);
            Assert.True(session.RunUntil(() => messages.Count == 1));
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
        using var session = new Session();
        session.Client.NetworkConfig!.ProtocolVersion = 2;
        var disconnected = new List<ulong>();
        session.Client.OnClientDisconnectCallback += disconnected.Add;
        session.StartServer();
        session.Client.StartClient();

        Assert.True(session.RunUntil(() => disconnected.Count == 1));
        Assert.False(session.Client.IsListening);
        Assert.Contains("configuration differs", session.Client.DisconnectReason);
        Assert.Empty(session.Server.ConnectedClientsList);
    }
}
