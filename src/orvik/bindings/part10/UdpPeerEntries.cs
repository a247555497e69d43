using System;
using System.Net;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpPeerEntries
{
    [Entry(719, "G6926")] public static int GetConnectionState(UdpPeer self) => (int)self.ConnectionState;
    [Entry(720, "G6927")] public static int GetPing(UdpPeer self) => self.Ping;
    [Entry(721, "G6928")] public static int GetMtu(UdpPeer self) => self.Mtu;
    [Entry(722, "G6929")] public static long GetRemoteTimeDelta(UdpPeer self) => self.RemoteTimeDelta;
    [Entry(723, "G6930")] public static DateTime GetRemoteUtcTime(UdpPeer self) => self.RemoteUtcTime;
    [Entry(724, "G6931")] public static int GetTimeSinceLastPacket(UdpPeer self) => self.TimeSinceLastPacket;
    [Entry(725, "G6932")] public static IPEndPoint GetEndPoint(UdpPeer self) => self.EndPoint;
    [Entry(726, "G6933")] public static UdpManager GetManager(UdpPeer self) => self.Manager;
    [Entry(727, "G6934")] public static int GetId(UdpPeer self) => self.Id;
    [Entry(728, "G6935")] public static object? GetTag(UdpPeer self) => self.Tag;
    [Entry(729, "G6936")] public static void SetTag(UdpPeer self, object? value) => self.Tag = value;
    [Entry(730, "G6938")] public static UdpStatistics GetStatistics(UdpPeer self) => self.Statistics;
    [Entry(731, "G6939")] public static int GetPacketsCountInReliableQueue(UdpPeer self, byte channelNumber, bool ordered) => self.GetPacketsCountInReliableQueue(channelNumber, ordered);
    [Entry(732, "G6940")] public static int GetMaxSinglePacketSize(UdpPeer self, UdpDeliveryMethod deliveryMethod) => self.GetMaxSinglePacketSize(deliveryMethod);
    [Entry(733, "G6941")] public static void SendBytesWithDeliveryEvent(UdpPeer self, byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData) => self.SendWithDeliveryEvent(data, channelNumber, deliveryMethod, userData);
    [Entry(734, "G6942")] public static void SendRangeWithDeliveryEvent(UdpPeer self, byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData) => self.SendWithDeliveryEvent(data, start, length, channelNumber, deliveryMethod, userData);
    [Entry(735, "G6943")] public static void SendWriterWithDeliveryEvent(UdpPeer self, UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData) => self.SendWithDeliveryEvent(writer, channelNumber, deliveryMethod, userData);
    [Entry(736, "G6944")] public static void SendBytes(UdpPeer self, byte[] data, UdpDeliveryMethod deliveryMethod) => self.Send(data, deliveryMethod);
    [Entry(737, "G6945")] public static void SendWriter(UdpPeer self, UdpDataWriter writer, UdpDeliveryMethod deliveryMethod) => self.Send(writer, deliveryMethod);
    [Entry(738, "G6946")] public static void SendRange(UdpPeer self, byte[] data, int start, int length, UdpDeliveryMethod deliveryMethod) => self.Send(data, start, length, deliveryMethod);
    [Entry(739, "G6947")] public static void SendBytesOnChannel(UdpPeer self, byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod) => self.Send(data, channelNumber, deliveryMethod);
    [Entry(740, "G6948")] public static void SendWriterOnChannel(UdpPeer self, UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod) => self.Send(writer, channelNumber, deliveryMethod);
    [Entry(741, "G6949")] public static void SendRangeOnChannel(UdpPeer self, byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod) => self.Send(data, start, length, channelNumber, deliveryMethod);
    [Entry(742, "G6950")] public static void DisconnectBytes(UdpPeer self, byte[]? data) => self.Disconnect(data);
    [Entry(743, "G6951")] public static void DisconnectWriter(UdpPeer self, UdpDataWriter writer) => self.Disconnect(writer);
    [Entry(744, "G6952")] public static void DisconnectRange(UdpPeer self, byte[]? data, int start, int count) => self.Disconnect(data, start, count);
    [Entry(745, "G6953")] public static void Disconnect(UdpPeer self) => self.Disconnect();
}
