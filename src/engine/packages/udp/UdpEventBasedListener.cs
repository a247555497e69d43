/*
 * Turns calls on three listener interfaces into C# events: each On method hands its arguments
 * unchanged to the subscribers of its event. They run on the calling thread, in the order added,
 * before the On method returns. The subscriber lists are the only state.
 */
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>A UDP listener that raises one event per notice; a callback added twice runs twice.</summary>
public sealed class UdpEventBasedListener : IUdpEventListener, IUdpDeliveryEventListener, IUdpNtpEventListener
{
    public event PeerConnectedCallback? PeerConnectedEvent;
    public event PeerDisconnectedCallback? PeerDisconnectedEvent;
    public event UdpNetworkErrorCallback? NetworkErrorEvent;
    public event NetworkReceiveCallback? NetworkReceiveEvent;
    public event NetworkReceiveUnconnectedCallback? NetworkReceiveUnconnectedEvent;
    public event NetworkLatencyUpdateCallback? NetworkLatencyUpdateEvent;
    public event ConnectionRequestCallback? ConnectionRequestEvent;
    public event DeliveryEventCallback? DeliveryEvent;
    public event NtpResponseCallback? NtpResponseEvent;

    /// <summary>
    /// Null drops all subscribers at once, whoever added them; a raise already under way still
    /// finishes its old list.
    /// </summary>
    public void ClearPeerConnectedEvent() => PeerConnectedEvent = null;
    public void ClearPeerDisconnectedEvent() => PeerDisconnectedEvent = null;
    public void ClearNetworkErrorEvent() => NetworkErrorEvent = null;
    public void ClearNetworkReceiveEvent() => NetworkReceiveEvent = null;
    public void ClearNetworkReceiveUnconnectedEvent() => NetworkReceiveUnconnectedEvent = null;
    public void ClearNetworkLatencyUpdateEvent() => NetworkLatencyUpdateEvent = null;
    public void ClearConnectionRequestEvent() => ConnectionRequestEvent = null;
    public void ClearDeliveryEvent() => DeliveryEvent = null;
    public void ClearNtpResponseEvent() => NtpResponseEvent = null;

    /// <summary>
    /// With no subscriber the call does nothing. An exception from one callback skips those after
    /// it and reaches the caller.
    /// </summary>
    public void OnPeerConnected(UdpPeer peer) => PeerConnectedEvent?.Invoke(peer);
    public void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo) => PeerDisconnectedEvent?.Invoke(peer, disconnectInfo);
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => NetworkErrorEvent?.Invoke(endPoint, socketError);
    /// <summary>
    /// Subscribers share one reader: if the first reads an int32, the second starts 4 bytes further
    /// on.
    /// </summary>
    public void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod) => NetworkReceiveEvent?.Invoke(peer, reader, deliveryMethod);
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) => NetworkReceiveUnconnectedEvent?.Invoke(remoteEndPoint, reader, messageType);
    public void OnNetworkLatencyUpdate(UdpPeer peer, int latency) => NetworkLatencyUpdateEvent?.Invoke(peer, latency);
    /// <summary>
    /// Without a subscriber the request is neither accepted nor rejected here.
    /// </summary>
    public void OnConnectionRequest(UdpConnectionRequest request) => ConnectionRequestEvent?.Invoke(request);
    public void OnMessageDelivered(UdpPeer peer, object? userData) => DeliveryEvent?.Invoke(peer, userData);
    public void OnNtpResponse(NtpPacket packet) => NtpResponseEvent?.Invoke(packet);
}
