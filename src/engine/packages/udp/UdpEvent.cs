/*
 * Holds one queued notice of any kind: Kind tells which it is, and the other fields carry the
 * values for it.
 */
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

enum UdpEventKind : byte
{
    Connect,
    Disconnect,
    Receive,
    ReceiveUnconnected,
    Error,
    LatencyUpdate,
    ConnectionRequest,
    MessageDelivered,
    NtpResponse,
}

/// <summary>One notice waiting in the manager's queue; pooled, so its fields are cleared on reuse.</summary>
sealed class UdpEvent
{
    public UdpEventKind Kind;
    public UdpPeer? Peer;
    public IPEndPoint? EndPoint;
    public UdpPacketReader? Reader;
    public UdpDeliveryMethod DeliveryMethod;
    public UdpUnconnectedMessageKind UnconnectedKind;
    public UdpDisconnectInfo DisconnectInfo;
    public int Latency;
    public SocketError SocketError;
    public UdpConnectionRequest? Request;
    public object? UserData;
    public NtpPacket? NtpPacket;

    /// <summary>
    /// Drops the references, so a pooled event keeps no peer, reader or request alive; Kind,
    /// Latency, SocketError and the two other enum fields keep their old values, so set those the
    /// new notice uses.
    /// </summary>
    public void Clear()
    {
        Peer = null;
        EndPoint = null;
        Reader = null;
        DisconnectInfo = default;
        Request = null;
        UserData = null;
        NtpPacket = null;
    }
}
