using System;
using System.Collections.Generic;

namespace Orvik;

/// <summary>Custom analytics events of the native side, handed to the analytics service.</summary>
static class KilnAnalytics
{
    /// <summary>
    /// An event with key/value data: a missing value is "", an empty key is skipped. A key given twice, or a
    /// missing key, fails: the data is a map.
    /// </summary>
    public static bool AnalyticsEventKeyValue(string eventName, string?[]? keys, string?[]? values)
    {
        Dictionary<string, string>? data = null;
        if (keys is not null)
        {
            data = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0; i < keys.Length; i++)
            {
                var key = keys[i] ?? throw new ArgumentException($"Analytics event {eventName}: key {i} is missing.", nameof(keys));
                if (key.Length == 0)
                    continue;
                var value = values is not null && i < values.Length ? values[i] ?? "" : "";
                if (!data.TryAdd(key, value))
                    throw new ArgumentException($"Analytics event {eventName}: the key {key} is given twice.", nameof(keys));
            }
        }
        return PlatformServices.Analytics.Send(eventName, data);
    }

    public static bool AnalyticsEvent(string eventName) => PlatformServices.Analytics.Send(eventName, null);

    public static bool AnalyticsEvent(string eventName, string? value) =>
        PlatformServices.Analytics.Send(eventName, new Dictionary<string, string> { ["value"] = value ?? "" });

    public static void EnableCustomEvent(string eventName, bool enabled) => PlatformServices.Analytics.EnableCustomEvent(eventName, enabled);

    public static void FlushEvents() => PlatformServices.Analytics.Flush();
}
