using KilnEngine;

namespace NativeScript;

/// <summary>Screen resolutions, displays and refresh rates, and the enumeration pairs between them.</summary>
[Entries(Part = 2)]
[BoxPair(8, typeof(ScreenResolution))]
[BoxPair(10, typeof(FullScreenMode))]
[BoxPair(12, typeof(ScreenOrientation))]
[BoxPair(48, typeof(IntRect))]
[BoxPair(61, typeof(DisplayInfo))]
[BoxPair(71, typeof(RefreshRate))]
[BoxPair(73, typeof(LogOption))]
[BoxPair(75, typeof(System.Text.RegularExpressions.RegexOptions))]
[BoxPair(77, typeof(CoordinateSpace))]
static class ScreenAndDisplayEntries
{
    [Entry(0, "G2247")] public static void ReleaseResolution(int handle) => Bindings.StructStore<ScreenResolution>.Remove(handle);
    [Entry(1, "G2248")] public static int GetResolutionWidth(ScreenResolution self) => self.width;
    [Entry(2, "G2249")] public static void SetResolutionWidth(ref ScreenResolution self, int value) => self.width = value;
    [Entry(3, "G2250")] public static int GetResolutionHeight(ScreenResolution self) => self.height;
    [Entry(4, "G2251")] public static void SetResolutionHeight(ref ScreenResolution self, int value) => self.height = value;
    [Entry(5, "G2252")] public static RefreshRate GetResolutionRefreshRate(ScreenResolution self) => self.refreshRate;
    [Entry(6, "G2253")] public static void SetResolutionRefreshRate(ref ScreenResolution self, RefreshRate value) => self.refreshRate = value;
    [Entry(7, "G2255")] public static string ResolutionText(ref ScreenResolution self) => self.ToString();
    [Entry(47, "G2287")] public static void ReleaseIntRect(int handle) => Bindings.StructStore<IntRect>.Remove(handle);
    [Entry(50, "G2288")] public static void ReleaseDisplay(int handle) => Bindings.StructStore<DisplayInfo>.Remove(handle);
    [Entry(51, "G2289")] public static int GetDisplayWidth(DisplayInfo self) => self.width;
    [Entry(52, "G2290")] public static void SetDisplayWidth(ref DisplayInfo self, int value) => self.width = value;
    [Entry(53, "G2291")] public static int GetDisplayHeight(DisplayInfo self) => self.height;
    [Entry(54, "G2292")] public static void SetDisplayHeight(ref DisplayInfo self, int value) => self.height = value;
    [Entry(55, "G2293")] public static RefreshRate GetDisplayRefreshRate(DisplayInfo self) => self.refreshRate;
    [Entry(56, "G2294")] public static void SetDisplayRefreshRate(ref DisplayInfo self, RefreshRate value) => self.refreshRate = value;
    [Entry(57, "G2296")] public static IntRect GetWorkArea(DisplayInfo self) => self.workArea;
    [Entry(58, "G2297")] public static void SetWorkArea(ref DisplayInfo self, IntRect value) => self.workArea = value;
    [Entry(59, "G2299")] public static string? GetDisplayName(DisplayInfo self) => self.name;
    [Entry(60, "G2300")] public static void SetDisplayName(ref DisplayInfo self, string? value) => self.name = value;
    [Entry(63, "G2301")] public static void ReleaseRefreshRate(int handle) => Bindings.StructStore<RefreshRate>.Remove(handle);
    [Entry(64, "G2302")] public static double RateValue(RefreshRate self) => self.Value;
    [Entry(65, "G2303")] public static uint GetNumerator(RefreshRate self) => self.numerator;
    [Entry(66, "G2304")] public static void SetNumerator(ref RefreshRate self, uint value) => self.numerator = value;
    [Entry(67, "G2306")] public static uint GetDenominator(RefreshRate self) => self.denominator;
    [Entry(68, "G2307")] public static void SetDenominator(ref RefreshRate self, uint value) => self.denominator = value;
    [Entry(69, "G2309")] public static int CompareRates(ref RefreshRate self, RefreshRate other) => self.CompareTo(other);
    [Entry(70, "G2310")] public static string RateText(ref RefreshRate self) => self.ToString();
}
