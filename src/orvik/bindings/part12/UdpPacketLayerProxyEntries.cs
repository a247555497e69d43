/*
 * Makes a packet layer proxy with the given extra packet size, which is passed on unchecked, and
 * hands out the UdpPacketLayer it stands for.
 */
using KilnEngine;
using KilnEngine.Orvik3D.UdpNetExtension;

namespace NativeScript;

[Entries(Part = 12)]
static class UdpPacketLayerProxyEntries
{
    [Entry(813, "G9891", NewHandle = true)] public static UdpPacketLayerProxy New(int extraPacketSizeForLayer) => new(extraPacketSizeForLayer);
    [Entry(814, "G9892")] public static UdpPacketLayer GetAsPacketLayer(UdpPacketLayerProxy self) => self.GetAsPacketLayer();
}
