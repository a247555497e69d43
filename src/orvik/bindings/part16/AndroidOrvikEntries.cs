using Orvik.Android;

namespace NativeScript;

/// <summary>Device queries and folders; figures that cannot be read are -1.</summary>
[Entries(Part = 16)]
static class AndroidOrvikEntries
{
    [Entry(474, "G14829")] public static string GetAndroidId() => AndroidOrvik.GetAndroidId();
    [Entry(475, "G14830")] public static int GetAndroidVersionCode() => AndroidOrvik.GetAndroidVersionCode();
    [Entry(476, "G14831")] public static string GetAndroidVersionName() => AndroidOrvik.GetAndroidVersionName();
    [Entry(477, "G14832")] public static bool GetAndroidJavaClassExists(string? className) => AndroidOrvik.GetAndroidJavaClassExists(className);
    [Entry(478, "G14833")] public static bool GetAndroidJavaFuncExists(string? className, string? sig) => AndroidOrvik.GetAndroidJavaFuncExists(className, sig);
    [Entry(479, "G14834")] public static bool GetAndroidStaticJavaFuncExists(string? className, string? sig) => AndroidOrvik.GetAndroidStaticJavaFuncExists(className, sig);
    [Entry(480, "G14835")] public static string GetAndroidTemporaryCachePath() => AndroidOrvik.GetAndroidTemporaryCachePath();
    [Entry(481, "G14836")] public static string GetAndroidFilesPath() => AndroidOrvik.GetAndroidFilesPath();
    [Entry(482, "G14837")] public static void GoogleInAppReview() => AndroidOrvik.GoogleInAppReview();
    [Entry(485, "G14840")] public static long GetNativeHeapAllocatedSize() => AndroidOrvik.GetNativeHeapAllocatedSize();
    [Entry(486, "G14841")] public static long GetNativeHeapSize() => AndroidOrvik.GetNativeHeapSize();
    [Entry(487, "G14842")] public static long GetNativeHeapFreeSize() => AndroidOrvik.GetNativeHeapFreeSize();
    [Entry(488, "G14843", NewHandle = true)] public static string[] GetMemInfo() => AndroidOrvik.GetMemInfo();
    [Entry(489, "G14844")] public static long GetAndroidStatFS() => AndroidOrvik.GetAndroidStatFS();
}
