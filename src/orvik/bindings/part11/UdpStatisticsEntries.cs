/*
 * Exposes a UdpStatistics object as a flat set of static calls. New makes the object, and every
 * other entry takes it as self and forwards to the member that does the work. No counter is kept
 * here, so two objects never share totals through this class, and any rule about how counts change
 * belongs to UdpStatistics.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Number and G code climb together here: 615 plus 7970 gives G8585, and 629 plus 7970 gives G8599.
/// </summary>
[Entries(Part = 11)]
static class UdpStatisticsEntries
{
    [Entry(615, "G8585", NewHandle = true)] public static UdpStatistics New() => new();
    [Entry(616, "G8586")] public static long GetPacketsSent(UdpStatistics self) => self.PacketsSent;
    [Entry(617, "G8587")] public static long GetPacketsReceived(UdpStatistics self) => self.PacketsReceived;
    [Entry(618, "G8588")] public static long GetBytesSent(UdpStatistics self) => self.BytesSent;
    [Entry(619, "G8589")] public static long GetBytesReceived(UdpStatistics self) => self.BytesReceived;
    [Entry(620, "G8590")] public static long GetPacketLoss(UdpStatistics self) => self.PacketLoss;
    /// <summary>
    /// Hands the percentage over as a long, so a caller gets whole numbers only.
    /// </summary>
    [Entry(621, "G8591")] public static long GetPacketLossPercent(UdpStatistics self) => self.PacketLossPercent;
    [Entry(622, "G8592")] public static void Reset(UdpStatistics self) => self.Reset();
    [Entry(623, "G8593")] public static void IncrementPacketsSent(UdpStatistics self) => self.IncrementPacketsSent();
    [Entry(624, "G8594")] public static void IncrementPacketsReceived(UdpStatistics self) => self.IncrementPacketsReceived();
    [Entry(625, "G8595")] public static void AddBytesSent(UdpStatistics self, long bytesSent) => self.AddBytesSent(bytesSent);
    [Entry(626, "G8596")] public static void AddBytesReceived(UdpStatistics self, long bytesReceived) => self.AddBytesReceived(bytesReceived);
    [Entry(627, "G8597")] public static void IncrementPacketLoss(UdpStatistics self) => self.IncrementPacketLoss();
    [Entry(628, "G8598")] public static void AddPacketLoss(UdpStatistics self, long packetLoss) => self.AddPacketLoss(packetLoss);
    [Entry(629, "G8599")] public static string Summary(UdpStatistics self) => self.ToString();
}
