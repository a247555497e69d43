/*
 * Gives callers access to the reason and the additional data of a UdpDisconnectInfo, with setters
 * writing through ref.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 1)]
[BoxPair(34, typeof(UdpDisconnectInfo))]
static class UdpDisconnectInfoEntries
{
    [Entry(29, "G2048")] public static void Release(int handle) => Bindings.StructStore<UdpDisconnectInfo>.Remove(handle);
    [Entry(30, "G2049")] public static UdpDisconnectReason GetReason(UdpDisconnectInfo self) => self.reason;
    [Entry(31, "G2050")] public static void SetReason(ref UdpDisconnectInfo self, UdpDisconnectReason value) => self.reason = value;
    [Entry(32, "G2052")] public static UdpPacketReader? GetAdditionalData(UdpDisconnectInfo self) => self.additionalData;
    /// <summary>
    /// The value arrives as a plain object and is narrowed by Arg.ExactlyOrNull, so the field
    /// receives a UdpPacketReader or null.
    /// </summary>
    [Entry(33, "G2053")] public static void SetAdditionalData(ref UdpDisconnectInfo self, object? value) => self.additionalData = Arg.ExactlyOrNull<UdpPacketReader>(value);
}
