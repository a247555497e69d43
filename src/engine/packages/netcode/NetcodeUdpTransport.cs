/*
 * Translates between a netcode manager's client ids and the peers of a UDP manager. StartServer
 * and StartClient both go through Begin, which resets the state and creates the UDP manager, then
 * bind a socket. After that the owner calls Receive and Flush regularly; they poll the UDP
 * manager, whose events come back through the listener methods and on to the handler. Shutdown
 * must come before another start, since Begin refuses while a UDP manager is held.
 */
using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The netcode transport over the UDP library, which a manager uses unless its configuration names another. It
/// runs its UDP manager in manual mode, driven by the netcode update on the main thread.
/// </summary>
public sealed class NetcodeUdpTransport : NetcodeTransport, IUdpEventListener
{
    /// <summary>
    /// Doubles as the running flag: null means stopped, which Begin, Receive and Flush test.
    /// </summary>
    UdpManager? udp;
    INetcodeTransportHandler? handler;
    bool server;
    /// <summary>
    /// Starts at 1 because 0 is the server. Ids are not reused within a run: if clients 1 and 2
    /// join and 1 leaves, the next one gets 3.
    /// </summary>
    ulong nextClientId = 1;
    /// <summary>
    /// The inverse of peers; an entry must be added to or removed from both together.
    /// </summary>
    readonly Dictionary<UdpPeer, ulong> ids = new();
    readonly Dictionary<ulong, UdpPeer> peers = new();

    public string ConnectAddress { get; set; } = "127.0.0.1";
    public int ConnectPort { get; set; } = 7777;
    public string ServerListenAddress { get; set; } = "0.0.0.0";

    /// <summary>0 lets the system pick a port; <see cref="LocalPort"/> then says which.</summary>
    public int ServerListenPort { get; set; } = 7777;

    public int LocalPort => udp?.LocalPort ?? 0;

    /// <summary>The UDP manager underneath, while started.</summary>
    public UdpManager? Manager => udp;

    public override string ConnectedHost => server || udp is null ? "" : ConnectAddress;

    public override NetcodeSocketTasks StartServer(INetcodeTransportHandler netcode)
    {
        Begin(netcode, true);
        var bound = udp!.StartInManualMode(ServerListenAddress, "::", ServerListenPort);
        // Dropping the unbound manager lets a later start pass the check in Begin.
        if (!bound)
            udp = null;
        return new NetcodeSocketTasks(NetcodeTransportTask.Done(bound, bound ? "" : $"could not listen on {ServerListenAddress}:{ServerListenPort}"));
    }

    public override NetcodeSocketTasks StartClient(INetcodeTransportHandler netcode)
    {
        Begin(netcode, false);
        // Port 0 lets the system pick the client's local port.
        if (!udp!.StartInManualMode("0.0.0.0", "::", 0))
        {
            udp = null;
            return new NetcodeSocketTasks(NetcodeTransportTask.Done(false, "could not bind a socket"));
        }
        var writer = new UdpDataWriter();
        writer.Put(netcode.ConnectionPayload());
        var peer = udp.Connect(ConnectAddress, ConnectPort, writer);
        if (peer is null)
            return new NetcodeSocketTasks(NetcodeTransportTask.Done(false, $"the host {ConnectAddress} has no address"));
        // Entered before the connection is up, because OnPeerDisconnected ignores unknown peers
        // and a failed attempt could otherwise not be reported.
        ids[peer] = ServerClientId;
        peers[ServerClientId] = peer;
        return new NetcodeSocketTasks(NetcodeTransportTask.Done(true));
    }

    void Begin(INetcodeTransportHandler netcode, bool asServer)
    {
        // Checked before anything is reset, so a second start leaves the running session's maps
        // intact.
        if (udp is not null)
            throw new InvalidOperationException("the netcode transport runs already");
        handler = netcode;
        server = asServer;
        nextClientId = 1;
        ids.Clear();
        peers.Clear();
        // Six channels cover the numbers 0 to 5, which Send passes on as UDP channel numbers. A
        // new netcode channel needs a higher count here and a case in MethodOf.
        udp = new UdpManager(this) { ChannelsCount = 6, AutoRecycle = true };
    }

    public override void Send(ulong clientId, ReadOnlySpan<byte> data, NetcodeChannel channel)
    {
        if (!peers.TryGetValue(clientId, out var peer))
            throw new ArgumentException($"no client {clientId} is connected", nameof(clientId));
        peer.Send(data, (byte)channel, MethodOf(channel), null);
    }

    /// <summary>
    /// Internal and ReliableOrdered share a delivery method but stay on separate UDP channels,
    /// since Send also passes the channel's own number.
    /// </summary>
    static UdpDeliveryMethod MethodOf(NetcodeChannel channel) => channel switch
    {
        NetcodeChannel.Internal or NetcodeChannel.ReliableOrdered => UdpDeliveryMethod.ReliableOrdered,
        NetcodeChannel.ReliableUnordered => UdpDeliveryMethod.ReliableUnordered,
        NetcodeChannel.ReliableSequenced => UdpDeliveryMethod.ReliableSequenced,
        NetcodeChannel.Unreliable => UdpDeliveryMethod.Unreliable,
        NetcodeChannel.Sequenced => UdpDeliveryMethod.Sequenced,
        _ => throw new ArgumentOutOfRangeException(nameof(channel), (byte)channel, "the netcode channels are numbered 0 to 5"),
    };

    public override void Receive()
    {
        if (udp is null)
            return;
        udp.ManualReceive();
        udp.PollEvents();
    }

    public override void Flush(int elapsedMilliseconds)
    {
        udp?.ManualUpdate(elapsedMilliseconds);
        // Polls again so that events raised by the update reach the handler now, not at the next
        // Receive.
        udp?.PollEvents();
    }

    public override void DisconnectRemoteClient(ulong clientId)
    {
        if (!peers.TryGetValue(clientId, out var peer))
            throw new ArgumentException($"no client {clientId} is connected", nameof(clientId));
        // The maps stay as they are here; OnPeerDisconnected removes the id once the event
        // arrives.
        peer.Disconnect();
    }

    public override void Shutdown()
    {
        udp?.Stop(true);
        udp = null;
        ids.Clear();
        peers.Clear();
    }

    void IUdpEventListener.OnConnectionRequest(UdpConnectionRequest request)
    {
        var data = request.Data;
        // Runs before the peer has a client id; an accepted one gets it in OnPeerConnected.
        var reason = handler!.Approve(data.RawData.AsSpan(data.UserDataOffset, data.UserDataSize));
        if (reason is null)
            request.Accept();
        else
            request.Reject(Encoding.UTF8.GetBytes(reason));
    }

    void IUdpEventListener.OnPeerConnected(UdpPeer peer)
    {
        // A client's only peer is the server, which StartClient has already entered in the maps.
        if (!server)
        {
            handler!.OnTransportConnected(ServerClientId);
            return;
        }
        var id = nextClientId++;
        // Both maps are filled before the handler hears of the client, so it can send to the new
        // id from within its callback.
        ids[peer] = id;
        peers[id] = peer;
        handler!.OnTransportConnected(id);
    }

    void IUdpEventListener.OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo)
    {
        // Finds the id and forgets it in one step. A peer that never got one, and so was never
        // announced, is skipped.
        if (!ids.Remove(peer, out var id))
            return;
        peers.Remove(id);
        var reason = disconnectInfo.reason.ToString();
        // Bytes sent along with the disconnect are appended as UTF-8 text, the encoding
        // OnConnectionRequest uses for a rejection: "full" adds ": full" to the reason's name.
        if (disconnectInfo.additionalData is { AvailableBytes: > 0 } data)
            reason += ": " + Encoding.UTF8.GetString(data.RawData.AsSpan(data.Position, data.AvailableBytes));
        handler!.OnTransportDisconnected(id, reason);
    }

    void IUdpEventListener.OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod)
    {
        // Data from a peer without an id is dropped, as the handler could not tell whose it is.
        if (ids.TryGetValue(peer, out var id))
            handler!.OnTransportData(id, reader.RawData.AsSpan(reader.Position, reader.AvailableBytes));
    }

    /// <summary>
    /// The listener interface requires these three events, but the netcode handler has no
    /// counterpart for them.
    /// </summary>
    void IUdpEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    void IUdpEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) { }
    void IUdpEventListener.OnNetworkLatencyUpdate(UdpPeer peer, int latency) { }
}
