using Orvik.Android;

namespace NativeScript;

/// <summary>The Android display metrics: 0 on any other platform.</summary>
[Entries(Part = 16)]
static class DisplayMetricsAndroidEntries
{
    [Entry(458, "G14813")] public static int GetDensityDPI() => DisplayMetricsAndroid.DensityDPI;
    [Entry(459, "G14814")] public static float GetXDPI() => DisplayMetricsAndroid.XDPI;
    [Entry(460, "G14815")] public static float GetYDPI() => DisplayMetricsAndroid.YDPI;
    [Entry(461, "G14816")] public static float GetScaledDensity() => DisplayMetricsAndroid.ScaledDensity;
}
