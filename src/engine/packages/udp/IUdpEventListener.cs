using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>What a UDP manager tells its listener, on the thread that polls it (or at once, for unsynced events).</summary>
public interface IUdpEventListener
{
    void OnPeerConnected(UdpPeer peer);

    void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo);

    void OnNetworkError(IPEndPoint endPoint, SocketError socketError);

    /// <summary>The reader is the manager's; recycle it when done unless the manager recycles by itself.</summary>
    void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod);

    void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType);

    /// <summary>The peer's latency, in ms, after each answered ping.</summary>
    void OnNetworkLatencyUpdate(UdpPeer peer, int latency);

    /// <summary>Answer with one of the request's accept or reject operations, now or later.</summary>
    void OnConnectionRequest(UdpConnectionRequest request);
}

/// <summary>A listener that also hears when a reliable send with a delivery event has arrived.</summary>
public interface IUdpDeliveryEventListener
{
    void OnMessageDelivered(UdpPeer peer, object? userData);
}

/// <summary>A listener that also hears the answers to the manager's time requests.</summary>
public interface IUdpNtpEventListener
{
    void OnNtpResponse(NtpPacket packet);
}
