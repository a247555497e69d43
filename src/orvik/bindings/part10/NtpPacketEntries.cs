using System;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class NtpPacketEntries
{
    [Entry(604, "G6788", NewHandle = true)] public static NtpPacket New() => new();
    [Entry(605, "G6789")] public static byte[] GetBytes(NtpPacket self) => self.Bytes;
    [Entry(606, "G6790")] public static NtpLeapIndicator GetLeapIndicator(NtpPacket self) => self.LeapIndicator;
    [Entry(607, "G6791")] public static int GetVersionNumber(NtpPacket self) => self.VersionNumber;
    [Entry(608, "G6792")] public static NtpMode GetMode(NtpPacket self) => self.Mode;
    [Entry(609, "G6793")] public static int GetStratum(NtpPacket self) => self.Stratum;
    [Entry(610, "G6794")] public static int GetPoll(NtpPacket self) => self.Poll;
    [Entry(611, "G6795")] public static int GetPrecision(NtpPacket self) => self.Precision;
    [Entry(612, "G6796")] public static TimeSpan GetRootDelay(NtpPacket self) => self.RootDelay;
    [Entry(613, "G6797")] public static TimeSpan GetRootDispersion(NtpPacket self) => self.RootDispersion;
    [Entry(614, "G6798")] public static uint GetReferenceId(NtpPacket self) => self.ReferenceId;
    [Entry(615, "G6799")] public static TimeSpan GetRoundTripTime(NtpPacket self) => self.RoundTripTime;
    [Entry(616, "G6800")] public static TimeSpan GetCorrectionOffset(NtpPacket self) => self.CorrectionOffset;
    [Entry(617, "G6801")] public static NtpPacket FromServerResponse(byte[] bytes, DateTime destinationTimestamp) => NtpPacket.FromServerResponse(bytes, destinationTimestamp);
}
