using System.Net;
using KilnEngine;

namespace Orvik.Tests.Networking;

/// <summary>A packet layer that scrambles every byte and appends one check byte; a datagram that fails the check is dropped.</summary>
sealed class XorLayer(byte key) : UdpPacketLayer(1)
{
    public int Dropped;

    public override void ProcessOutBoundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length)
    {
        byte sum = 0;
        for (var i = offset; i < offset + length; i++)
        {
            sum += data[i];
            data[i] ^= key;
        }
        data[offset + length] = sum;
        length++;
    }

    public override void ProcessInboundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length)
    {
        length--;
        byte sum = 0;
        for (var i = offset; i < offset + length; i++)
        {
            data[i] ^= key;
            sum += data[i];
        }
        if (sum != data[offset + length])
        {
            Dropped++;
            length = 0;
        }
    }
}
