using System.Net;
using System.Net.Sockets;
using Orvik;

namespace KilnEngine.Orvik3D.UdpNetExtension;

/// <summary>
/// A UDP listener that turns each notice into an event for the native engine, sent by <see cref="handlerSceneObject"/>
/// through the second event wire, which delivers nothing in this system.
/// </summary>
public sealed class UdpEventListenerProxy : IUdpEventListener
{
    /// <summary>What the listeners keep in one run of the engine.</summary>
    internal sealed class Kept
    {
        public SceneObject? handlerSceneObject;
    }

    static Kept State => AreaState<global::KilnEngine.Orvik.HostComponentsState>.Current.UdpEventListenerProxy;

    /// <summary>The sender of every event that any listener proxy relays in the run.</summary>
    public static SceneObject? handlerSceneObject => State.handlerSceneObject;

    public static void AddUdpNetEventHandlerTo(SceneObject? sceneObject) => State.handlerSceneObject = sceneObject;

    public void OnPeerConnected(UdpPeer peer) => Send("onPeerConnected", peer);

    public void OnPeerDisconnected(UdpPeer peer, UdpDisconnectInfo disconnectInfo) => Send("onPeerDisconnected", peer, disconnectInfo);

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Send("onNetworkError", endPoint, socketError);

    public void OnNetworkReceive(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod) => Send("onNetworkReceive", peer, reader, deliveryMethod);

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType) =>
        Send("onNetworkReceiveUnconnected", remoteEndPoint, reader, messageType);

    public void OnNetworkLatencyUpdate(UdpPeer peer, int latency) => Send("onNetworkLatencyUpdate", peer, latency);

    public void OnConnectionRequest(UdpConnectionRequest request) => Send("onConnectionRequest", request);

    static void Send(string eventName, params object?[] arguments) => KilnEvents2.SendToNative(eventName, handlerSceneObject, arguments);
}
