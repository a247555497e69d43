using System;
using System.Net;
using KilnEngine;

namespace Orvik.Tests.Networking;

/// <summary>
/// A server and a client manager on 127.0.0.1 in manual mode, pumped in steps of virtual time: every wait is
/// bounded by a step count, so a test that fails ends instead of hanging.
/// </summary>
sealed class LoopbackPair : IDisposable
{
    public readonly RecordingListener ServerEvents;
    public readonly RecordingListener ClientEvents = new(null);
    public readonly UdpManager Server;
    public readonly UdpManager Client;

    public LoopbackPair(string? serverKey = "key", UdpPacketLayer? serverLayer = null, UdpPacketLayer? clientLayer = null)
    {
        ServerEvents = new RecordingListener(serverKey);
        Server = new UdpManager(ServerEvents, serverLayer) { AutoRecycle = true, ChannelsCount = 4 };
        Client = new UdpManager(ClientEvents, clientLayer) { AutoRecycle = true, ChannelsCount = 4 };
        if (!Server.StartInManualMode("127.0.0.1", "::1", 0) || !Client.StartInManualMode("127.0.0.1", "::1", 0))
            throw new InvalidOperationException("could not bind two sockets on 127.0.0.1");
    }

    public IPEndPoint ServerEndPoint => new(IPAddress.Loopback, Server.LocalPort);

    /// <summary>Pumps both ends in steps of <paramref name="stepMs"/> until the condition holds; false after <paramref name="steps"/>.</summary>
    public bool PumpUntil(Func<bool> done, int steps = 2000, int stepMs = 10)
    {
        for (var i = 0; i < steps; i++)
        {
            Step(stepMs);
            if (done())
                return true;
        }
        return false;
    }

    public void Step(int stepMs = 10)
    {
        Client.ManualReceive();
        Server.ManualReceive();
        Client.ManualUpdate(stepMs);
        Server.ManualUpdate(stepMs);
        Client.ManualReceive();
        Server.ManualReceive();
        Client.PollEvents();
        Server.PollEvents();
    }

    public UdpPeer Connect(string key = "key")
    {
        var peer = Client.Connect(ServerEndPoint, key) ?? throw new InvalidOperationException("no peer");
        if (!PumpUntil(() => peer.ConnectionState == UdpConnectionState.Connected && ServerEvents.Connected.Count > 0))
            throw new InvalidOperationException("the connection did not come up: " + peer.ConnectionState);
        return peer;
    }

    public void Dispose()
    {
        Client.Stop(false);
        Server.Stop(false);
    }
}
