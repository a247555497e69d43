using System;

namespace KilnEngine;

/// <summary>What a netcode transport tells its manager while it polls.</summary>
public interface INetcodeTransportHandler
{
    /// <summary>On the server, for each connection request: null accepts, a text rejects with that reason.</summary>
    string? Approve(ReadOnlySpan<byte> connectionData);

    /// <summary>The connection data a client sends with its request.</summary>
    byte[] ConnectionPayload();

    void OnTransportConnected(ulong clientId);

    void OnTransportDisconnected(ulong clientId, string reason);

    void OnTransportData(ulong clientId, ReadOnlySpan<byte> data);
}

/// <summary>Carries a netcode manager's messages between the server and its clients. The server is client id 0.</summary>
public abstract class NetcodeTransport : ScriptComponent
{
    public const ulong ServerClientId = 0;

    public abstract NetcodeSocketTasks StartServer(INetcodeTransportHandler handler);

    public abstract NetcodeSocketTasks StartClient(INetcodeTransportHandler handler);

    public abstract void Send(ulong clientId, ReadOnlySpan<byte> data, NetcodeChannel channel);

    /// <summary>Takes in what arrived and reports it to the handler, on the calling thread.</summary>
    public abstract void Receive();

    /// <summary>Sends acknowledgements, resends and pings due after <paramref name="elapsedMilliseconds"/>.</summary>
    public abstract void Flush(int elapsedMilliseconds);

    public abstract void DisconnectRemoteClient(ulong clientId);

    public abstract void Shutdown();

    /// <summary>The host the client connected to, or "" on a server.</summary>
    public abstract string ConnectedHost { get; }
}
