using System;
using System.IO;
using System.Text;
using Orvik;

namespace KilnEngine.Orvik3D.NetcodeExtension;

/// <summary>
/// Turns the netcode manager's client notices and unnamed messages into events for the native engine, sent by
/// <see cref="handlerSceneObject"/> through the second event wire, which delivers nothing in this system.
/// </summary>
public sealed class NetcodeEventListenerProxy
{
    /// <summary>What the listener keeps in one run of the engine.</summary>
    internal sealed class Kept
    {
        public SceneObject? handlerSceneObject;
        public BinaryReaderWrapper? mess;
    }

    static Kept State => AreaState<global::KilnEngine.Orvik.HostComponentsState>.Current.NetcodeEventListenerProxy;

    /// <summary>The sender of the events, for the run.</summary>
    public static SceneObject? handlerSceneObject => State.handlerSceneObject;

    /// <summary>The reader of the last unnamed message of the run.</summary>
    public static BinaryReaderWrapper? mess => State.mess;

    /// <summary>Remembers the sender, then subscribes to the singleton manager and to unnamed messages; each call subscribes again.</summary>
    public static void AddNetcodeEventHandlerTo(SceneObject? sceneObject)
    {
        State.handlerSceneObject = sceneObject;
        var manager = NetcodeManager.Singleton ?? throw new InvalidOperationException("no netcode manager is the singleton: the listener has nothing to listen to");
        manager.OnClientConnectedCallback += OnClientConnected;
        manager.OnClientDisconnectCallback += OnClientDisconnected;
        NetcodeMessaging.OnUnnamedMessage += onUnnamedMessage;
    }

    public static void OnClientConnected(ulong clientId) => KilnEvents2.SendToNative("onClientConnectedCallback", handlerSceneObject, [clientId]);

    public static void OnClientDisconnected(ulong clientId) => KilnEvents2.SendToNative("onClientDisconnectCallback", handlerSceneObject, [clientId]);

    public static void onUnnamedMessage(ulong clientId, Stream stream)
    {
        var reader = new BinaryReaderWrapper(new BinaryReader(stream, Encoding.UTF8));
        State.mess = reader;
        Log.Write("clientId=" + clientId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " mess = " + reader);
        onUnnamedMessage(clientId, reader);
    }

    public static void onUnnamedMessage(ulong clientId, BinaryReaderWrapper reader) => KilnEvents2.SendToNative("onUnnamedMessage", handlerSceneObject, [clientId, reader]);
}
