using System.Net;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpConnectionRequestEntries
{
    [Entry(746, "G6954")] public static UdpDataReader GetData(UdpConnectionRequest self) => self.Data;
    [Entry(747, "G6955")] public static IPEndPoint GetRemoteEndPoint(UdpConnectionRequest self) => self.RemoteEndPoint;
    [Entry(748, "G6956")] public static UdpPeer? AcceptIfKey(UdpConnectionRequest self, string key) => self.AcceptIfKey(key);
    [Entry(749, "G6957")] public static UdpPeer? Accept(UdpConnectionRequest self) => self.Accept();
    [Entry(750, "G6958")] public static void RejectRangeForce(UdpConnectionRequest self, byte[]? rejectData, int start, int length, bool force) => self.Reject(rejectData, start, length, force);
    [Entry(751, "G6959")] public static void RejectRange(UdpConnectionRequest self, byte[]? rejectData, int start, int length) => self.Reject(rejectData, start, length);
    [Entry(752, "G6960")] public static void RejectForceRange(UdpConnectionRequest self, byte[]? rejectData, int start, int length) => self.RejectForce(rejectData, start, length);
    [Entry(753, "G6961")] public static void RejectForce(UdpConnectionRequest self) => self.RejectForce();
    [Entry(754, "G6962")] public static void RejectForceBytes(UdpConnectionRequest self, byte[]? rejectData) => self.RejectForce(rejectData);
    [Entry(755, "G6963")] public static void RejectForceWriter(UdpConnectionRequest self, UdpDataWriter writer) => self.RejectForce(writer);
    [Entry(756, "G6964")] public static void Reject(UdpConnectionRequest self) => self.Reject();
    [Entry(757, "G6965")] public static void RejectBytes(UdpConnectionRequest self, byte[]? rejectData) => self.Reject(rejectData);
    [Entry(758, "G6966")] public static void RejectWriter(UdpConnectionRequest self, UdpDataWriter writer) => self.Reject(writer);
}
