using System;
using System.Globalization;
using KilnEngine;

namespace Orvik;

/// <summary>Sets the crash-report attributes the native side gives, followed by the device's memory and storage figures.</summary>
sealed class CrashReportBridge : ScriptComponent
{
    const string Missing = "empty";

    /// <summary>
    /// Keys with their values (a value missing at the end is "empty", a missing one inside ""); empty keys are
    /// skipped. Then the fixed figures, replaced on every call. Without a client nothing happens at all.
    /// </summary>
    public static void SetCrashReportProperties(string?[] keys, string?[] values)
    {
        if (!PlatformServices.HasCrashReports)
            return;
        var client = PlatformServices.CrashReports;
        for (int i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            if (string.IsNullOrEmpty(key))
                continue;
            client.SetAttribute(key, i < values.Length ? values[i] ?? "" : Missing);
        }
        var main = KilnMain.Instance;
        client.SetAttribute("System.GC.GetTotalMemory", Number(GC.GetTotalMemory(false)));
        client.SetAttribute("lastMemoryUsageChangedLevel", main?.lastMemoryUsageChangedLevel ?? "");
        client.SetAttribute("worstMemoryUsageChangedLevel", (main?.worstMemoryUsageChangedLevel ?? MemoryLevel.Unknown).ToString());
        client.SetAttribute("getNativeHeapAllocatedSize", Number(Android.AndroidOrvik.GetNativeHeapAllocatedSize()));
        client.SetAttribute("getNativeHeapSize", Number(Android.AndroidOrvik.GetNativeHeapSize()));
        client.SetAttribute("getNativeHeapFreeSize", Number(Android.AndroidOrvik.GetNativeHeapFreeSize()));
        try
        {
            var lines = Android.AndroidOrvik.GetMemInfo();
            for (int n = 0; n < lines.Length; n++)
                client.SetAttribute("/proc/meminfo " + n.ToString(CultureInfo.InvariantCulture), lines[n]);
            client.SetAttribute("android.os.StatFs", Number(Android.AndroidOrvik.GetAndroidStatFS()));
        }
        catch (Exception)
        {
            client.SetAttribute("memorylog problem", "true");
        }
    }

    static string Number(long value) => value.ToString(CultureInfo.GetCultureInfo("en-US"));
}
