using KilnEngine;
using KilnEngine.Orvik3D.NetcodeExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class NetcodeMessagingProxyEntries
{
    [Entry(911, "G7137", NewHandle = true)] public static NetcodeMessagingProxy New() => new();
    [Entry(912, "G7138")] public static void SendUnnamedMessageToMany(ulong[] clientIds, BinaryWriterWrapper writer, NetcodeChannel channel) => NetcodeMessagingProxy.SendUnnamedMessage(clientIds, writer, channel);
    [Entry(913, "G7139")] public static void SendUnnamedMessage(ulong clientId, BinaryWriterWrapper writer, NetcodeChannel channel) => NetcodeMessagingProxy.SendUnnamedMessage(clientId, writer, channel);
}
