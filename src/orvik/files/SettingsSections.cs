using Zell3D.Client;
using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Collections.Immutable;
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

    /// <summary>
    /// The names the program reads: the host's sections with their keys, and the preference store's sections, whose
    /// keys are the library's own (null).
    /// </summary>
    static readonly FrozenDictionary<string, ImmutableArray<string>?> Known = new Dictionary<string, ImmutableArray<string>?>(StringComparer.Ordinal)
    {
        ["world3d"] = ["graphicBatch", "physicBatch"],
        ["reportMail"] = ["host", "port", "address", "displayName", "password", "trustedCertificate"],
        ["samples"] = ["levelsFolder", "adsAppKey"],
        [Preferences.SectionNames[0]] = null,
        [Preferences.SectionNames[1]] = null,
        [Preferences.SectionNames[2]] = null,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>A copy of the object named <paramref name="name"/> at the top of <paramref name="file"/>; null without one.</summary>
    public static SettingsSection? Read(string? file, string name)
    {
        using JsonDocument? document = StoredSettings.Open(file);
        if (document is null)
            return null;
        TellUnknown(file!, document.RootElement);
        if (!document.RootElement.TryGetProperty(name, out JsonElement section))
            return null;
        if (section.ValueKind == JsonValueKind.Object)
            return new SettingsSection(file!, name, section.Clone());
        WrongKind(file!, name, section, "an object");
        return null;
    }

    /// <summary>
    /// Names, once a run for each file, the sections and keys of the host's sections that nothing reads (a slip of
    /// the hand such as "graphicsBatch" would leave its switch off without a word), with the name meant where one is
    /// near; they are kept in the file as they stand.
    /// </summary>
    static void TellUnknown(string file, JsonElement root)
    {
        lock (gate)
        {
            if (!State.told.Add("\0names\n" + file))
                return;
        }
        foreach (JsonProperty section in root.EnumerateObject())
        {
            if (!Known.TryGetValue(section.Name, out ImmutableArray<string>? keys))
            {
                Unknown(file, section.Name, Near(section.Name, Known.Keys));
                continue;
            }
            if (keys is not { } names || section.Value.ValueKind != JsonValueKind.Object)
                continue;
            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                if (!names.Contains(entry.Name))
                    Unknown(file, section.Name + "." + entry.Name, Near(entry.Name, names) is { } meant ? section.Name + "." + meant : null);
            }
        }
    }

    static void Unknown(string file, string name, string? meant) =>
        Log.Warning($"The settings file {file} has \"{name}\", which this program does not read{(meant is null ? "" : $" (\"{meant}\" is one it reads)")}: it is kept as it stands.");

    /// <summary>The known name that <paramref name="name"/> is a slip of: the same but for the case, or two letters apart at most.</summary>
    static string? Near(string name, IEnumerable<string> known)
    {
        foreach (string candidate in known)
        {
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase) || candidate.Length > 3 && Distance(candidate, name) <= 2)
                return candidate;
        }
        return null;
    }

    // Letters put in, left out or changed to turn one name into the other.
    static int Distance(string a, string b)
    {
        if (Math.Abs(a.Length - b.Length) > 2)
            return 3;
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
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
