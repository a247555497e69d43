using System.IO;
using KilnEngine;
using KilnEngine.Orvik3D.NetcodeExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class NetcodeEventListenerProxyEntries
{
    [Entry(905, "G7131", NewHandle = true)] public static NetcodeEventListenerProxy New() => new();
    [Entry(906, "G7132")] public static void AddNetcodeEventHandlerTo(SceneObject? sceneObject) => NetcodeEventListenerProxy.AddNetcodeEventHandlerTo(sceneObject);
    [Entry(907, "G7133")] public static void OnClientDisconnected(ulong clientId) => NetcodeEventListenerProxy.OnClientDisconnected(clientId);
    [Entry(908, "G7134")] public static void OnClientConnected(ulong clientId) => NetcodeEventListenerProxy.OnClientConnected(clientId);
    [Entry(909, "G7135")] public static void OnUnnamedMessageStream(ulong clientId, Stream stream) => NetcodeEventListenerProxy.onUnnamedMessage(clientId, stream);
    [Entry(910, "G7136")] public static void OnUnnamedMessage(ulong clientId, BinaryReaderWrapper reader) => NetcodeEventListenerProxy.onUnnamedMessage(clientId, reader);
}
