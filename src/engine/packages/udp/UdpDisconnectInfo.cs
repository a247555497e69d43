using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Why a UDP peer was disconnected.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UdpDisconnectInfo
{
    public UdpDisconnectReason reason;
    public System.Net.Sockets.SocketError socketErrorCode;
    /// <summary>The packet reader with the data that came along, or none; a stored record keeps it alive.</summary>
    public UdpPacketReader? additionalData;
}
