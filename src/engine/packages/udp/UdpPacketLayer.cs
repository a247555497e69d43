using System;
using System.Net;


namespace KilnEngine;

/// <summary>
/// Sees every datagram just before it leaves and just after it arrives, and may change it in place (a checksum,
/// a cipher). It may add up to <see cref="ExtraPacketSizeForLayer"/> bytes; the manager keeps that room free.
/// </summary>
public abstract class UdpPacketLayer(int extraPacketSizeForLayer)
{
    public int ExtraPacketSizeForLayer { get; } = extraPacketSizeForLayer >= 0 && extraPacketSizeForLayer < UdpProtocol.SafeMtu / 2
        ? extraPacketSizeForLayer
        : throw new ArgumentOutOfRangeException(nameof(extraPacketSizeForLayer), extraPacketSizeForLayer, $"a packet layer may add 0 to {UdpProtocol.SafeMtu / 2 - 1} bytes");

    /// <summary>Turns a received datagram back into a packet; a length of 0 or less drops it.</summary>
    public abstract void ProcessInboundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length);

    /// <summary>Turns a packet into the datagram to send; the array has room for the extra bytes.</summary>
    public abstract void ProcessOutBoundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length);
}
