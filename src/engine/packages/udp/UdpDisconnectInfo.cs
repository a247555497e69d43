using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Why a UDP peer was disconnected.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UdpDisconnectInfo
{
    public UdpDisconnectReason Reason;
    public System.Net.Sockets.SocketError SocketErrorCode;
    // The packet reader with the data that came along: an id for now; the UDP area makes it a reference.
    public int AdditionalData;
}
