using Zell3D.Client;
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Threading;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The host's sections of the file of stored settings ("reportMail", "world3d", "samples"), which it shares with
/// the preference store (<see cref="StoredSettings"/>): the host only reads them, and the store's writes keep them.
/// A section or value of the wrong kind is named once in a warning, with the kind that goes there, and its
/// default holds.
/// </summary>
static class SettingsSections
{
    static readonly Lock gate = new();
    /// <summary>What SettingsSections keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly HashSet<string> told = new(StringComparer.Ordinal);
    }

    static Kept State => AreaState<HostFilesState>.Current.SettingsSections;

    /// <summary>A copy of the object named <paramref name="name"/> at the top of <paramref name="file"/>; null without one.</summary>
    public static SettingsSection? Read(string? file, string name)
    {
        using JsonDocument? document = StoredSettings.Open(file);
        if (document is null || !document.RootElement.TryGetProperty(name, out JsonElement section))
            return null;
        if (section.ValueKind == JsonValueKind.Object)
            return new SettingsSection(file!, name, section.Clone());
        WrongKind(file!, name, section, "an object");
        return null;
    }

    /// <summary>Says once for the file and key that <paramref name="value"/> is not what goes there.</summary>
    internal static void WrongKind(string file, string key, JsonElement value, string expected)
    {
        lock (gate)
        {
            if (!State.told.Add(file + "\n" + key))
                return;
        }
        Log.Warning($"The settings file {file} gives \"{key}\" as {StoredSettings.KindOf(value)}, where {expected} goes: its default holds.");
    }
}

/// <summary>One section of the settings file, read by key; a value of the wrong kind reads as none and is named once.</summary>
readonly record struct SettingsSection(string File, string Name, JsonElement Values)
{
    /// <summary>True for true; false when missing, false or of another kind.</summary>
    public bool Switch(string key)
    {
        if (Value(key) is not { } value || value.ValueKind == JsonValueKind.False)
            return false;
        if (value.ValueKind == JsonValueKind.True)
            return true;
        Wrong(key, value, "true or false");
        return false;
    }

    /// <summary>The text under the key; null when missing or of another kind.</summary>
    public string? Text(string key)
    {
        if (Value(key) is not { } value)
            return null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString();
        Wrong(key, value, "a text");
        return null;
    }

    /// <summary>The whole number from <paramref name="least"/> to <paramref name="most"/> under the key; null when missing or not one.</summary>
    public int? Number(string key, int least, int most)
    {
        if (Value(key) is not { } value)
            return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && number >= least && number <= most)
            return number;
        Wrong(key, value, $"a whole number from {least} to {most}");
        return null;
    }

    JsonElement? Value(string key) => Values.TryGetProperty(key, out JsonElement value) ? value : null;

    void Wrong(string key, JsonElement value, string expected) => SettingsSections.WrongKind(File, Name + "." + key, value, expected);
}
