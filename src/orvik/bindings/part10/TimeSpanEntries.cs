using System;
using Orvik;

namespace NativeScript;

/// <summary>Time spans: one signed count of 100-nanosecond ticks. Results that leave the tick range fail.</summary>
[Entries(Part = 10)]
[BoxPair(1184, typeof(TimeSpan))]
static class TimeSpanEntries
{
    [Entry(1135, "G7369")] public static void Release(int handle) => Bindings.StructStore<TimeSpan>.Remove(handle);
    [Entry(1136, "G7370")] public static TimeSpan FromTicksNew(long ticks) => new(ticks);
    [Entry(1137, "G7371")] public static TimeSpan NewHms(int hours, int minutes, int seconds) => TimeSpans.FromParts(0, hours, minutes, seconds);
    [Entry(1138, "G7372")] public static TimeSpan NewDhms(int days, int hours, int minutes, int seconds) => TimeSpans.FromParts(days, hours, minutes, seconds);
    [Entry(1139, "G7373")] public static TimeSpan NewDhmsMs(int days, int hours, int minutes, int seconds, int milliseconds) => TimeSpans.FromParts(days, hours, minutes, seconds, milliseconds);
    [Entry(1140, "G7374")] public static long Ticks(TimeSpan self) => self.Ticks;
    [Entry(1141, "G7375")] public static int Days(TimeSpan self) => self.Days;
    [Entry(1142, "G7376")] public static int Hours(TimeSpan self) => self.Hours;
    [Entry(1143, "G7377")] public static int Milliseconds(TimeSpan self) => self.Milliseconds;
    [Entry(1144, "G7378")] public static int Minutes(TimeSpan self) => self.Minutes;
    [Entry(1145, "G7379")] public static int Seconds(TimeSpan self) => self.Seconds;
    [Entry(1146, "G7380")] public static double TotalDays(TimeSpan self) => TimeSpans.TotalDays(self);
    [Entry(1147, "G7381")] public static double TotalHours(TimeSpan self) => TimeSpans.TotalHours(self);
    [Entry(1148, "G7382")] public static double TotalMilliseconds(TimeSpan self) => TimeSpans.TotalMilliseconds(self);
    [Entry(1149, "G7383")] public static double TotalMinutes(TimeSpan self) => TimeSpans.TotalMinutes(self);
    [Entry(1150, "G7384")] public static double TotalSeconds(TimeSpan self) => TimeSpans.TotalSeconds(self);
    [Entry(1151, "G7385")] public static long TicksPerMillisecond() => TimeSpan.TicksPerMillisecond;
    [Entry(1152, "G7386")] public static long TicksPerSecond() => TimeSpan.TicksPerSecond;
    [Entry(1153, "G7387")] public static long TicksPerMinute() => TimeSpan.TicksPerMinute;
    [Entry(1154, "G7388")] public static long TicksPerHour() => TimeSpan.TicksPerHour;
    [Entry(1155, "G7389")] public static long TicksPerDay() => TimeSpan.TicksPerDay;
    [Entry(1156, "G7390")] public static TimeSpan Zero() => TimeSpan.Zero;
    [Entry(1157, "G7391")] public static TimeSpan MaxValue() => TimeSpan.MaxValue;
    [Entry(1158, "G7392")] public static TimeSpan MinValue() => TimeSpan.MinValue;
    [Entry(1159, "G7393")] public static TimeSpan Add(ref TimeSpan self, TimeSpan ts) => self.Add(ts);
    [Entry(1160, "G7394")] public static int Compare(TimeSpan t1, TimeSpan t2) => TimeSpan.Compare(t1, t2);
    [Entry(1161, "G7395")] public static int CompareToObject(ref TimeSpan self, object? value) => TimeSpans.CompareTo(self, value);
    [Entry(1162, "G7396")] public static int CompareTo(ref TimeSpan self, TimeSpan value) => self.CompareTo(value);
    [Entry(1163, "G7397")] public static TimeSpan FromDays(double value) => TimeSpans.FromDays(value);
    [Entry(1164, "G7398")] public static TimeSpan Duration(ref TimeSpan self) => self.Duration();
    [Entry(1165, "G7399")] public static TimeSpan FromHours(double value) => TimeSpans.FromHours(value);
    [Entry(1166, "G7400")] public static TimeSpan FromMilliseconds(double value) => TimeSpans.FromMilliseconds(value);
    [Entry(1167, "G7401")] public static TimeSpan FromMinutes(double value) => TimeSpans.FromMinutes(value);
    [Entry(1168, "G7402")] public static TimeSpan Negate(ref TimeSpan self) => self.Negate();
    [Entry(1169, "G7403")] public static TimeSpan FromSeconds(double value) => TimeSpans.FromSeconds(value);
    [Entry(1170, "G7404")] public static TimeSpan Subtract(ref TimeSpan self, TimeSpan ts) => self.Subtract(ts);
    [Entry(1171, "G7405")] public static TimeSpan Multiply(ref TimeSpan self, double factor) => self.Multiply(factor);
    [Entry(1172, "G7406")] public static TimeSpan Divide(ref TimeSpan self, double divisor) => self.Divide(divisor);
    [Entry(1173, "G7407")] public static double Ratio(ref TimeSpan self, TimeSpan ts) => self.Divide(ts);
    [Entry(1174, "G7408")] public static TimeSpan FromTicks(long value) => TimeSpan.FromTicks(value);
    [Entry(1175, "G7409")] public static TimeSpan Parse(string s) => TimeSpan.Parse(s);
    [Entry(1176, "G7410")] public static bool TryParse(string? s, ref TimeSpan result) => TimeSpan.TryParse(s, out result);
    [Entry(1177, "G7411")] public static string Text(ref TimeSpan self) => self.ToString();
    [Entry(1178, "G7412")] public static string TextWithFormat(ref TimeSpan self, string? format) => self.ToString(format);
    [Entry(1179, "G7413")] public static TimeSpan Difference(TimeSpan t1, TimeSpan t2) => t1 - t2;
    [Entry(1180, "G7414")] public static TimeSpan Sum(TimeSpan t1, TimeSpan t2) => t1 + t2;
    [Entry(1181, "G7415")] public static TimeSpan Product(TimeSpan timeSpan, double factor) => timeSpan * factor;
    [Entry(1182, "G7416")] public static TimeSpan Quotient(TimeSpan timeSpan, double divisor) => timeSpan / divisor;
    [Entry(1183, "G7417")] public static double RatioOf(TimeSpan t1, TimeSpan t2) => t1 / t2;
}
