/*
 * Stores and reads integers, floats and strings under string keys by way of the static Preferences
 * class. Nothing is cached here, so a read asks Preferences each time, and Save is a separate call
 * that none of the setters makes.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 9, Tests = KindTests.LookupsFirst)]
static class PreferencesEntries
{
    /// <summary>
    /// Preferences is used only through static calls, so a script that constructs one gets a
    /// ServiceObject carrying the name "Preferences" instead.
    /// </summary>
    [Entry(1164, "G5336", NewHandle = true)] public static ServiceObject New() => new(nameof(Preferences));
    [Entry(1165, "G5337")] public static void SetInt(string? key, int value) => Preferences.SetInt(key, value);
    [Entry(1166, "G5338")] public static int GetIntOr(string? key, int fallback) => Preferences.GetInt(key, fallback);
    /// <summary>
    /// Without a fallback argument, the value for a missing key is left to Preferences; GetIntOr
    /// lets the caller choose it.
    /// </summary>
    [Entry(1167, "G5339")] public static int GetInt(string? key) => Preferences.GetInt(key);
    [Entry(1168, "G5340")] public static void SetFloat(string? key, float value) => Preferences.SetFloat(key, value);
    [Entry(1169, "G5341")] public static float GetFloatOr(string? key, float fallback) => Preferences.GetFloat(key, fallback);
    [Entry(1170, "G5342")] public static float GetFloat(string? key) => Preferences.GetFloat(key);
    [Entry(1171, "G5343")] public static void SetString(string? key, string? value) => Preferences.SetString(key, value);
    /// <summary>
    /// The result may be null because the caller's fallback may be; GetString promises a string.
    /// </summary>
    [Entry(1172, "G5344")] public static string? GetStringOr(string? key, string? fallback) => Preferences.GetString(key, fallback);
    [Entry(1173, "G5345")] public static string GetString(string? key) => Preferences.GetString(key);
    [Entry(1174, "G5346")] public static bool HasKey(string? key) => Preferences.HasKey(key);
    [Entry(1175, "G5347")] public static void DeleteKey(string? key) => Preferences.DeleteKey(key);
    [Entry(1176, "G5348")] public static void DeleteAll() => Preferences.DeleteAll();
    [Entry(1177, "G5349")] public static void Save() => Preferences.Save();
}
