using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Small settings under text keys: integers, floats and texts, one value a key (writing a key with another
/// kind replaces its value). They live in one JSON file, <see cref="ApplicationPaths.SettingsFile"/>, read on
/// first use and replaced as a whole (written beside it, then renamed over it) on <see cref="Save"/> and when
/// the engine stops. A file that cannot be read is set aside under a new name, never overwritten.
/// </summary>
public static class Preferences
{
    /// <summary>The longest key, and the longest text value, in characters.</summary>
    public const int MaxKeyLength = 1024;
    public const int MaxTextLength = 1 << 20;

    /// <summary>The most keys the store holds.</summary>
    public const int MaxKeys = 100_000;

    enum Kind { Int, Float, Text }

    readonly record struct Value(Kind Kind, long Number, double Real, string? Text);

    static readonly Lock gate = new();
    static Dictionary<string, Value>? values;
    static bool changed;

    public static void SetInt(string? key, int value) => Put(key, new Value(Kind.Int, value, 0, null));

    public static void SetFloat(string? key, float value) => Put(key, new Value(Kind.Float, 0, value, null));

    public static void SetString(string? key, string? value)
    {
        value ??= "";
        if (value.Length > MaxTextLength)
            throw new PreferenceStoreException($"A preference text holds at most {MaxTextLength} characters, not {value.Length}.");
        Put(key, new Value(Kind.Text, 0, 0, value));
    }

    /// <summary>The integer under the key, else <paramref name="fallback"/> (also when the key holds another kind).</summary>
    public static int GetInt(string? key, int fallback = 0) => Read(key, out Value v) && v.Kind == Kind.Int ? (int)v.Number : fallback;

    public static float GetFloat(string? key, float fallback = 0f) => Read(key, out Value v) && v.Kind == Kind.Float ? (float)v.Real : fallback;

    /// <summary>The text under the key, else <paramref name="fallback"/>, which may be no text.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string? key, string? fallback = "") => Read(key, out Value v) && v.Kind == Kind.Text ? v.Text! : fallback;

    public static bool HasKey(string? key) => Read(key, out _);

    public static void DeleteKey(string? key)
    {
        RequireKey(key);
        lock (gate)
            changed |= Loaded().Remove(key);
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            Dictionary<string, Value> all = Loaded();
            changed |= all.Count > 0;
            all.Clear();
        }
    }

    /// <summary>Writes the store to its file now, replacing the file in one step.</summary>
    public static void Save()
    {
        lock (gate)
        {
            Write(Loaded(), ApplicationPaths.SettingsFile);
            changed = false;
        }
    }

    internal static void SaveIfChanged()
    {
        lock (gate)
        {
            if (values is null || !changed)
                return;
            try
            {
                Write(values, ApplicationPaths.SettingsFile);
                changed = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be saved to {ApplicationPaths.SettingsFile}: {failure.Message}");
            }
        }
    }

    /// <summary>Forgets what was read, so that the next use reads the file again (after the folders changed).</summary>
    internal static void Reset()
    {
        lock (gate)
        {
            values = null;
            changed = false;
        }
    }

    static void Put(string? key, Value value)
    {
        RequireKey(key);
        lock (gate)
        {
            Dictionary<string, Value> all = Loaded();
            if (all.Count >= MaxKeys && !all.ContainsKey(key))
                throw new PreferenceStoreException($"The preferences hold {MaxKeys} keys already.");
            all[key] = value;
            changed = true;
        }
    }

    static bool Read(string? key, out Value value)
    {
        RequireKey(key);
        lock (gate)
            return Loaded().TryGetValue(key, out value);
    }

    static void RequireKey([System.Diagnostics.CodeAnalysis.NotNull] string? key)
    {
        if (key is null)
            throw new ArgumentNullException(nameof(key), "A preference needs a key.");
        if (key.Length > MaxKeyLength)
            throw new ArgumentException($"A preference key holds at most {MaxKeyLength} characters, not {key.Length}.", nameof(key));
    }

    static Dictionary<string, Value> Loaded()
    {
        if (values is not null)
            return values;
        string file = ApplicationPaths.SettingsFile;
        values = new Dictionary<string, Value>(StringComparer.Ordinal);
        if (!File.Exists(file))
            return values;
        try
        {
            ReadFile(File.ReadAllBytes(file), values);
        }
        // A value of the wrong form (a fraction or a text where a whole number goes, bytes that are no UTF-8) is
        // damage too: the file goes aside whole rather than leave some of its values read.
        catch (Exception failure) when (failure is JsonException or InvalidDataException or FormatException or InvalidOperationException
            or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(file, failure.Message);
        }
        return values;
    }

    // The file: {"int": {"key": 1}, "float": {"key": 0.5}, "text": {"key": "a"}}.
    static void ReadFile(byte[] bytes, Dictionary<string, Value> into)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file holds no JSON object");
        foreach (JsonProperty group in document.RootElement.EnumerateObject())
        {
            if (group.Value.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"\"{group.Name}\" holds no object");
            foreach (JsonProperty entry in group.Value.EnumerateObject())
            {
                into[entry.Name] = group.Name switch
                {
                    "int" => new Value(Kind.Int, entry.Value.GetInt32(), 0, null),
                    "float" => new Value(Kind.Float, 0, ReadReal(entry.Value), null),
                    "text" => new Value(Kind.Text, 0, 0, entry.Value.GetString() ?? throw new InvalidDataException($"\"{entry.Name}\" holds no text")),
                    _ => throw new InvalidDataException($"\"{group.Name}\" is no kind of preference"),
                };
            }
        }
    }

    // Floats that JSON cannot hold as numbers are written as texts.
    static double ReadReal(JsonElement value) => value.ValueKind == JsonValueKind.String
        ? value.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            var other => throw new InvalidDataException($"\"{other}\" is no number"),
        }
        : value.GetDouble();

    static void Write(Dictionary<string, Value> all, string file)
    {
        string folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, "." + Path.GetFileName(file) + "." + Environment.ProcessId + ".new");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteGroup(json, all, Kind.Int, "int");
            WriteGroup(json, all, Kind.Float, "float");
            WriteGroup(json, all, Kind.Text, "text");
            json.WriteEndObject();
            json.Flush();
            stream.Flush(flushToDisk: true);
        }
        // A rename within one folder replaces the file in one step: a reader sees the old file or the new one.
        File.Move(temporary, file, overwrite: true);
    }

    static void WriteGroup(Utf8JsonWriter json, Dictionary<string, Value> all, Kind kind, string name)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in all)
        {
            if (value.Kind != kind)
                continue;
            switch (kind)
            {
                case Kind.Int: json.WriteNumber(key, value.Number); break;
                case Kind.Float when double.IsFinite(value.Real): json.WriteNumber(key, (float)value.Real); break;
                case Kind.Float: json.WriteString(key, double.IsNaN(value.Real) ? "NaN" : value.Real > 0 ? "Infinity" : "-Infinity"); break;
                default: json.WriteString(key, value.Text); break;
            }
        }
        json.WriteEndObject();
    }

    static void SetAside(string file, string reason)
    {
        string aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        try
        {
            File.Move(file, aside);
            Log.Warning($"The preferences in {file} could not be read ({reason}); the file is kept as {aside} and the store starts empty.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences in {file} could not be read ({reason}) nor set aside ({failure.Message}).");
        }
    }
}
