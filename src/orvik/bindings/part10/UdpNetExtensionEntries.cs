using KilnEngine;
using KilnEngine.Orvik3D.UdpNetExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpNetExtensionEntries
{
    [Entry(602, "G6786", NewHandle = true)] public static KilnEngine.Orvik3D.UdpNetExtension.UdpNetExtension New() => new();
    [Entry(603, "G6787")] public static void SendToPeers(UdpDataWriter? writer, UdpDeliveryMethod deliveryMethod, UdpPeer?[] peers) => KilnEngine.Orvik3D.UdpNetExtension.UdpNetExtension.SendToPeers(writer, deliveryMethod, peers);
}
