using Orvik;

namespace NativeScript;

/// <summary>Custom analytics events.</summary>
[Entries(Part = 16)]
static class KilnAnalyticsEntries
{
    [Entry(490, "G14845")] public static bool AnalyticsEventKeyValue(string eventName, string?[]? keys, string?[]? values) => KilnAnalytics.AnalyticsEventKeyValue(eventName, keys, values);
    [Entry(491, "G14846")] public static bool AnalyticsEvent(string eventName) => KilnAnalytics.AnalyticsEvent(eventName);
    [Entry(492, "G14847")] public static bool AnalyticsEventWithValue(string eventName, string? value) => KilnAnalytics.AnalyticsEvent(eventName, value);
    [Entry(493, "G14848")] public static void EnableCustomEvent(string eventName, bool enabled) => KilnAnalytics.EnableCustomEvent(eventName, enabled);
    [Entry(494, "G14849")] public static void FlushEvents() => KilnAnalytics.FlushEvents();
}
