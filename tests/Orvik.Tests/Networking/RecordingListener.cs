/*
 * Stores what a UDP manager reports in plain lists, in order of arrival, for tests to read
 * afterwards. Payloads are read out inside the callback, so a test holds byte arrays and need not
 * touch the packet reader later. The lists have no lock, so callbacks and the test's own reads
 * must not overlap on different threads.
 */
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using KilnEngine;

namespace Orvik.Tests.Networking;

/// <summary>Keeps what a UDP manager tells it; accepts requests that carry its key, when it has one.</summary>
sealed class RecordingListener(string? key = "key") : IUdpEventListener, IUdpDeliveryEventListener, IUdpNtpEventListener
{
    public readonly List<UdpPeer> Connected = new();
    public readonly List<(UdpPeer Peer, UdpDisconnectInfo Info, byte[] Data)> Disconnected = new();
    public readonly List<(UdpPeer Peer, byte[] Data, UdpDeliveryMethod Method)> Received = new();
    public readonly List<(IPEndPoint From, byte[] Data, UdpUnconnectedMessageKind Kind)> Unconnected = new();
    public readonly List<UdpConnectionRequest> Requests = new();
    public readonly List<object?> Delivered = new();
    public readonly List<NtpPacket> Times = new();
    public readonly List<SocketError> Errors = new();
    public readonly List<int> Latencies = new();

    public void OnPeerConnected(UdpPeer peer) => Connected.Add(peer);

    /// <summary>
    /// A disconnect without extra data is stored with an empty array, not null, so Data can be
    /// compared in either case.
    /// </summary>
    public void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo) =>
        Disconnected.Add((peer, disconnectInfo, disconnectInfo.additionalData?.GetRemainingBytes() ?? []));

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Errors.Add(socketError);

    public void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod) =>
        Received.Add((peer, reader.GetRemainingBytes(), deliveryMethod));

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) =>
        Unconnected.Add((remoteEndPoint, reader.GetRemainingBytes(), messageType));

    public void OnNetworkLatencyUpdate(UdpPeer peer, int latency) => Latencies.Add(latency);

    /// <summary>
    /// The request is stored before it is answered, so one with a wrong key is listed too. With a
    /// null key it stays unanswered, and a test can call Accept on it later.
    /// </summary>
    public void OnConnectionRequest(UdpConnectionRequest request)
    {
        Requests.Add(request);
        if (key is not null)
            request.AcceptIfKey(key);
    }

    /// <summary>
    /// User data is added as it is, null included, so the count equals the number of delivery
    /// notices.
    /// </summary>
    public void OnMessageDelivered(UdpPeer peer, object? userData) => Delivered.Add(userData);

    public void OnNtpResponse(NtpPacket packet) => Times.Add(packet);
}
