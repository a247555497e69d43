using System.Collections.Generic;
using System.IO;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class NetcodeMessagingEntries
{
    [Entry(842, "G7066")] public static void AddOnUnnamedMessage(UnnamedMessageCallback? callback) => NetcodeMessaging.OnUnnamedMessage += callback;
    [Entry(843, "G7068")] public static void RemoveOnUnnamedMessage(UnnamedMessageCallback? callback) => NetcodeMessaging.OnUnnamedMessage -= callback;
    [Entry(844, "G7070")] public static void SendUnnamedMessageToList(List<ulong> clientIds, NetcodeBuffer buffer, NetcodeChannel channel) => NetcodeMessaging.SendUnnamedMessage(clientIds, buffer, channel);
    [Entry(845, "G7071")] public static void SendUnnamedMessage(ulong clientId, NetcodeBuffer buffer, NetcodeChannel channel) => NetcodeMessaging.SendUnnamedMessage(clientId, buffer, channel);
    [Entry(846, "G7072")] public static void RegisterNamedMessageHandler(string name, NamedMessageCallback callback) => NetcodeMessaging.RegisterNamedMessageHandler(name, callback);
    [Entry(847, "G7073")] public static void UnregisterNamedMessageHandler(string name) => NetcodeMessaging.UnregisterNamedMessageHandler(name);
    [Entry(848, "G7074")] public static void SendNamedMessage(string name, ulong clientId, Stream stream, NetcodeChannel channel) => NetcodeMessaging.SendNamedMessage(name, clientId, stream, channel);
    [Entry(849, "G7075")] public static void SendNamedMessageToList(string name, List<ulong> clientIds, Stream stream, NetcodeChannel channel) => NetcodeMessaging.SendNamedMessage(name, clientIds, stream, channel);
}
