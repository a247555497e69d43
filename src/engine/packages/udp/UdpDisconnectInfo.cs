using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Why a UDP peer was disconnected, and the bytes that came along (a rejection's or a disconnect's data).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UdpDisconnectInfo
{
    public UdpDisconnectReason reason;
    public SocketError socketErrorCode;
    /// <summary>A reader over the data sent with the rejection or the disconnect; null when none came.</summary>
    public UdpPacketReader? additionalData;
}
