/*
 * Gives scripts the loading screen switch and call, a test of whether a handle exists, a heap
 * usage report and JSON conversion of engine objects. The first group goes to static members of
 * InternalExtensions, while both JSON entries go to StoredJson.
 */
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 9)]
static class InternalExtensionsEntries
{
    [Entry(1887, "G6100", NewHandle = true)] public static InternalExtensions New() => new();
    [Entry(1888, "G6101")] public static bool GetUseLoadingScreen() => InternalExtensions.useLoadingScreen;
    [Entry(1889, "G6102")] public static void SetUseLoadingScreen(bool value) => InternalExtensions.useLoadingScreen = value;
    [Entry(1890, "G6104")] public static bool Exists(int handle) => InternalExtensions.Exists(handle);
    [Entry(1891, "G6105")] public static void ShowLoadingScreen(bool show) => InternalExtensions.ShowLoadingScreen(show);
    [Entry(1892, "G6106")] public static void DebugKilnHeapUsage() => InternalExtensions.DebugKilnHeapUsage();
    /// <summary>
    /// The exclamation mark only quiets the compiler: a null target still reaches StoredJson, which
    /// decides what happens.
    /// </summary>
    [Entry(1893, "G6107")] public static void FromJsonOverwrite(string? json, EngineObject? target) => StoredJson.FromJsonOverwrite(json, target!);
    [Entry(1894, "G6108")] public static string ToJson(EngineObject? value) => StoredJson.ToJson(value);
}
