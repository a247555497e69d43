using Orvik;

namespace NativeScript;

/// <summary>The main component: focus and pause, memory test hooks, deep links, failure switches and the saved log.</summary>
[Entries(Part = 16)]
static class KilnMainEntries
{
    [Entry(434, "G14789")] public static void IsFocused(ref int focused) => KilnMain.IsFocused(ref focused);
    [Entry(435, "G14790")] public static void IsPaused(ref int paused) => KilnMain.IsPaused(ref paused);
    [Entry(436, "G14791")] public static void doForceMallocKiln(int MB) => KilnMain.doForceMallocKiln(MB);
    [Entry(437, "G14792")] public static bool isSteam() => KilnMain.isSteam();
    [Entry(438, "G14793")] public static uint GetSteamId() => KilnMain.GetSteamId();
    [Entry(439, "G14794")] public static string GetPersonaName() => KilnMain.GetPersonaName();
    [Entry(440, "G14795")] public static string GetEnteredGamepadTextInput() => KilnMain.GetEnteredGamepadTextInput();
    [Entry(441, "G14796")] public static void doForceDeallocKiln(int MB) => KilnMain.doForceDeallocKiln(MB);
    [Entry(442, "G14797")] public static void doForceMallocUnmanagedArray(int MB) => KilnMain.doForceMallocUnmanagedArray(MB);
    [Entry(443, "G14798")] public static void doForceUnallocUnmanagedArray(int MB) => KilnMain.doForceUnallocUnmanagedArray(MB);
    [Entry(444, "G14799")] public static string GetDeepLinkDatas() => KilnMain.GetDeepLinkDatas();
    [Entry(445, "G14800")] public static void clearDeepLinkData() => KilnMain.clearDeepLinkData();
    [Entry(446, "G14801")] public static void SetTryCatchOnOrvik(bool enable) => KilnMain.DoTryCatchOnOrvik(enable);
    [Entry(447, "G14802")] public static void TestFunc() => KilnMain.TestFunc();
    [Entry(448, "G14803")] public static void ForceQuit() => KilnMain.ForceQuit();
    [Entry(449, "G14804")] public static void RestartAndroid() => KilnMain.RestartAndroid();
    [Entry(450, "G14805")] public static void ClearLog() => KilnMain.ClearLog();
    [Entry(451, "G14806", NewHandle = true)] public static string[] GetLog() => KilnMain.GetLog();
    [Entry(452, "G14807")] public static void CreateDirectory(string directory) => KilnMain.CreateDirectory(LibraryPath.Named(directory));
    [Entry(453, "G14808")] public static void SendException([NoneAsEmpty] string exception) => KilnMain.SendException(exception);
    [Entry(454, "G14809")] public static void SetExceptionReportEnabled(bool enable) => KilnMain.EnableExceptionReport(enable);
    [Entry(455, "G14810")] public static void SetExceptionReportEnabledSendScreenBuffer(bool enable) => KilnMain.EnableExceptionReportSendScreenBuffer(enable);
}
