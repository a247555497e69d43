using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class NetcodeTickDataEntries
{
    [Entry(704, "G8675", NewHandle = true)] public static NetcodeTickData New() => new();
    [Entry(705, "G8676")] public static int GetTickId(NetcodeTickData self) => self.TickId;
    [Entry(706, "G8677")] public static void SetTickId(NetcodeTickData self, int value) => self.TickId = value;
    [Entry(707, "G8679")] public static void Increment(NetcodeTickData self, string fieldName, int count) => self.Increment(fieldName, count);
    [Entry(708, "G8680")] public static int GetData(NetcodeTickData self, string fieldName) => self.GetData(fieldName);
    [Entry(709, "G8681")] public static bool HasData(NetcodeTickData self, string fieldName) => self.HasData(fieldName);
    [Entry(710, "G8682")] public static void Reset(NetcodeTickData self) => self.Reset();
}
