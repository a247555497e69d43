using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpPacketLayerEntries
{
    [Entry(767, "G6975")] public static int GetExtraPacketSizeForLayer(UdpPacketLayer self) => self.ExtraPacketSizeForLayer;
}
