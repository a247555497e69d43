using System.Collections.Generic;
using Orvik;

namespace NativeScript;

/// <summary>The host service facade: start-up notices, texts read back, folders, log, quit, frame rate and clipboard.</summary>
[Entries(Part = 16)]
static class UOrvikKilnBridgeEntries
{
    [Entry(416, "G14771")] public static void SetOrvikInitialized() => UOrvikKilnBridge.SetOrvikInitialized();
    [Entry(417, "G14772")] public static void SetOrvikBridgeCreated() => UOrvikKilnBridge.SetOrvikBridgeCreated();
    [Entry(418, "G14773")] public static void AskForKeyboardInputs() => UOrvikKilnBridge.AskForKeyboardInputs();
    [Entry(419, "G14774")] public static void SendCommandToJavascript(string? str) => UOrvikKilnBridge.SendCommandToJavascript(str);
    [Entry(420, "G14775")] public static void Log(string? log) => UOrvikKilnBridge.Log(log);
    [Entry(421, "G14776")] public static void GetStringFromHandle(int handle) => UOrvikKilnBridge.GetStringFromHandle(handle);
    [Entry(422, "G14777")] public static string GetStreamingAssetsPath() => UOrvikKilnBridge.GetStreamingAssetsPath();
    [Entry(423, "G14778")] public static string GetPersistentDataPath() => UOrvikKilnBridge.GetPersistentDataPath();
    [Entry(424, "G14779")] public static string GetTemporaryCachePath() => UOrvikKilnBridge.GetTemporaryCachePath();
    [Entry(425, "G14780")] public static void Quit(string? reason) => UOrvikKilnBridge.Quit(reason);
    [Entry(426, "G14781")] public static void PrintMemoryStats(string? when) => UOrvikKilnBridge.PrintMemoryStats(when);
    [Entry(427, "G14782")] public static void SetTargetFrameRate(int fps) => UOrvikKilnBridge.SetTargetFrameRate(fps);
    [Entry(428, "G14783")] public static string GetPremium() => UOrvikKilnBridge.GetPremium();
    [Entry(429, "G14784")] public static string GetGameToConnectIfLogin() => UOrvikKilnBridge.GetGameToConnectIfLogin();
    [Entry(430, "G14785")] public static void SetClipboard(string? clipboard) => UOrvikKilnBridge.SetClipboard(clipboard);
    [Entry(431, "G14786")] public static string GetClipboard() => UOrvikKilnBridge.GetClipboard();
    [Entry(432, "G14787")] public static void ShowLogViewer() => UOrvikKilnBridge.ShowLogViewer();
    [Entry(433, "G14788")] public static void SetCrashReportProperties(List<string> keys, List<string> values) => UOrvikKilnBridge.SetCrashReportProperties(keys, values);
}
