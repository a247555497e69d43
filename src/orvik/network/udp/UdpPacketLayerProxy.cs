using System.Net;

namespace KilnEngine.Orvik3D.UdpNetExtension;

/// <summary>The program's own packet layer: it reserves its extra bytes per packet and leaves every packet as it is.</summary>
public sealed class UdpPacketLayerProxy(int extraPacketSizeForLayer) : UdpPacketLayer(extraPacketSizeForLayer)
{
    public override void ProcessInboundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length) { }

    public override void ProcessOutBoundPacket(SocketAddress remoteAddress, ref byte[] data, ref int offset, ref int length) { }

    public UdpPacketLayer GetAsPacketLayer() => this;
}
