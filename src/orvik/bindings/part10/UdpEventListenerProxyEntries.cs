using System.Net;
using KilnEngine;
using KilnEngine.Orvik3D.UdpNetExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpEventListenerProxyEntries
{
    [Entry(759, "G6967", NewHandle = true)] public static UdpEventListenerProxy New() => new();
    [Entry(760, "G6968")] public static void AddUdpNetEventHandlerTo(SceneObject? sceneObject) => UdpEventListenerProxy.AddUdpNetEventHandlerTo(sceneObject);
    [Entry(761, "G6969")] public static void OnConnectionRequest(UdpEventListenerProxy self, UdpConnectionRequest request) => self.OnConnectionRequest(request);
    [Entry(762, "G6970")] public static void OnNetworkLatencyUpdate(UdpEventListenerProxy self, UdpPeer peer, int latency) => self.OnNetworkLatencyUpdate(peer, latency);
    [Entry(763, "G6971")] public static void OnNetworkReceive(UdpEventListenerProxy self, UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod) => self.OnNetworkReceive(peer, reader, deliveryMethod);
    [Entry(764, "G6972")] public static void OnNetworkReceiveUnconnected(UdpEventListenerProxy self, IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) => self.OnNetworkReceiveUnconnected(remoteEndPoint, reader, messageType);
    [Entry(765, "G6973")] public static void OnPeerConnected(UdpEventListenerProxy self, UdpPeer peer) => self.OnPeerConnected(peer);
    [Entry(766, "G6974")] public static void OnPeerDisconnected(UdpEventListenerProxy self, UdpPeer peer, UdpDisconnectInfo disconnectInfo) => self.OnPeerDisconnected(peer, disconnectInfo);
}
