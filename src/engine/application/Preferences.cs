using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Text.Json;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Small settings under text keys: integers, floats and texts, one value a key (writing a key with another
/// kind replaces its value). They live in the sections "int", "float" and "text" of the file of stored settings
/// (<see cref="StoredSettings"/>), read on first use and written on <see cref="Save"/> and when the engine stops;
/// a write keeps the file's other sections. Sections of the store that cannot be read leave the store empty,
/// with the file copied aside first: nothing read is ever lost. A write puts the keys set and deleted since the
/// last one into the store's sections as the file has them then, so that a key changed there in the meantime (by
/// hand, or by another run on the same file) keeps its new value unless this run changed it too. A program may
/// also have the changes written as they come (<see cref="SaveChangesSoon"/>), so that a crash of the process
/// later loses none of them.
/// </summary>
public static class Preferences
{
    /// <summary>The longest key, and the longest text value, in characters.</summary>
    public const int MaxKeyLength = 1024;
    public const int MaxTextLength = 1 << 20;

    /// <summary>The most keys the store holds.</summary>
    public const int MaxKeys = 100_000;

    internal enum Kind { Int, Float, Text }

    // The store's sections of the file, one a kind, in the order of the kinds.
    static readonly ImmutableArray<string> Sections = ["int", "float", "text"];

    /// <summary>The store's sections of the settings file: "int", "float" and "text".</summary>
    public static ImmutableArray<string> SectionNames => Sections;

    internal readonly record struct Value(Kind Kind, long Number, double Real, string? Text);

    /// <summary>What the store has read and changed since the engine started; a fresh engine reads the file again.</summary>
    internal sealed class Kept
    {
        public Dictionary<string, Value>? Values;
        // The keys set (a value) and deleted (none) since the last write, and whether every key was deleted before them.
        public readonly Dictionary<string, Value?> Pending = new(StringComparer.Ordinal);
        public bool Cleared;
        // How many times every key was deleted: a write of the changes taken before a later clear leaves it pending.
        public int Clears;
        // Whether a write of the changes on a thread of its own failed: the run's end tries again, and tells.
        public bool SoonFailed;
        // 1 while a write of the changes runs on its own thread; when the last one started (a Stopwatch timestamp, 0 for none).
        public int SoonUnderWay;
        public long SoonStarted;
        // How many writes of the store there have been: a write of changes taken before a later one is left out, as
        // that one wrote them, or newer values over them.
        public int Writes;

        public bool Changed => Cleared || Pending.Count > 0;
        // Why the store may not write its sections: they could not be read nor kept elsewhere. Null when it may.
        public string? Unwritable;
        // Why the file, read well, cannot take this run's preferences, as the start told it once. Null when it can.
        public string? Unsaved;
    }

    static Kept State => AreaState<ApplicationState>.Current.Preferences;

    static readonly Lock gate = new();

    // Held for a whole write of the file, before the gate: a write of the changes on a thread of its own holds it
    // without the gate, so that the values can be read and set meanwhile, and a later write waits for it, which would
    // otherwise put an older value over a newer one.
    static readonly Lock writing = new();

    public static void SetInt(string? key, int value) => Put(key, new Value(Kind.Int, value, 0, null));

    public static void SetFloat(string? key, float value) => Put(key, new Value(Kind.Float, 0, value, null));

    public static void SetString(string? key, string? value)
    {
        value ??= "";
        if (value.Length > MaxTextLength)
            throw new PreferenceStoreException($"A preference text holds at most {MaxTextLength} characters, not {value.Length}.");
        if (UnpairedAt(value) is int at)
            throw new PreferenceStoreException($"A preference text cannot be kept with half of a surrogate pair (at character {at}): the settings file holds whole characters only.");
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
        {
            // Also a key only the file has now: the write takes it out there.
            Loaded().Remove(key);
            State.Pending[key] = null;
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            Loaded().Clear();
            State.Pending.Clear();
            State.Cleared = true;
            State.Clears++;
        }
    }

    /// <summary>
    /// Writes the store to its file now, replacing the file in one step. A write that fails leaves the file as it was
    /// and fails with an <see cref="IOException"/> that says why.
    /// </summary>
    public static void Save()
    {
        using var turn = writing.EnterScope();
        lock (gate)
        {
            Loaded();
            if (WriteOut() is { } failure)
                throw failure;
        }
    }

    /// <summary>
    /// Tells once, as the engine starts, that the settings file is there to be read and cannot be written (made
    /// read-only by its user, or on a disk that takes no writes): the run goes on with its settings, and the
    /// preferences it changes hold for the run alone. Its end does not try to save them, nor tells it again.
    /// </summary>
    internal static void TellUnwritable()
    {
        string file = ApplicationPaths.SettingsFile;
        if (WholeFile.WhyUnwritable(file) is null)
            return;
        // Read first: a damaged file is set aside where it can be, and a new one is written at the end; one that
        // stays is told in one line with its damage.
        using (StoredSettings.Open(file))
        {
        }
        if (WholeFile.WhyUnwritable(file) is not { } why)
            return;
        State.Unsaved = why;
        if (StoredSettings.ToldUnread(file))
            return;
        Log.Warning($"The settings file {file} cannot be written ({why}): the run uses its settings, and the preferences changed in this run are not saved.");
    }

    /// <summary>
    /// What became of the run's preferences at an end that saved them, as the save answered (<paramref name="saved"/>),
    /// in words for the end's last line: changes that a settings file told unwritable at the start did not take are
    /// not said to be kept.
    /// </summary>
    internal static string Outcome(bool saved)
    {
        if (!saved)
            return "the preferences could not be saved (see the log)";
        lock (gate)
        {
            return State is { Unsaved: not null, Changed: true }
                ? "the preferences the run changed are not saved (the settings file cannot be written)"
                : "the preferences are kept";
        }
    }

    /// <summary>
    /// Writes the preferences when they changed; false when they could not be (the error is logged). A file that the
    /// start told cannot be written is left as it is.
    /// </summary>
    internal static bool SaveIfChanged()
    {
        using var turn = writing.EnterScope();
        lock (gate)
            return SaveHeld();
    }

    /// <summary>
    /// As <see cref="SaveIfChanged()"/>, from another thread than the one that may be writing them now: where that
    /// write holds the store for longer than <paramref name="wait"/> (into a pipe that nobody reads, or waiting for
    /// another program's write of the file), false, and it is left to that write.
    /// </summary>
    internal static bool SaveIfChanged(TimeSpan wait)
    {
        if (!writing.TryEnter(wait))
            return false;
        try
        {
            if (!gate.TryEnter(wait))
                return false;
            try
            {
                return SaveHeld();
            }
            finally
            {
                gate.Exit();
            }
        }
        finally
        {
            writing.Exit();
        }
    }

    /// <summary>
    /// Starts writing the preferences changed since the last write, on a thread of its own, unless nothing changed, a
    /// write of them is under way, or the last one started less than <paramref name="interval"/> ago (then a later
    /// call writes them). Called at a point where the program is in a sound state (the end of a frame), it keeps what
    /// the run set from a crash of the process that comes later: the file is always whole, the old one or the new.
    /// The values can be read and set while it writes; a failed write is told once, and the run's end tries again.
    /// </summary>
    public static void SaveChangesSoon(TimeSpan interval)
    {
        Kept state = State;
        if (Volatile.Read(ref state.SoonUnderWay) != 0 || Volatile.Read(ref state.SoonStarted) is var last and not 0 && System.Diagnostics.Stopwatch.GetElapsedTime(last) < interval)
            return;
        Kept taken;
        lock (gate)
        {
            if (state is not { Values: not null, Changed: true, Unsaved: null, Unwritable: null, SoonFailed: false })
                return;
            taken = new Kept { Values = new Dictionary<string, Value>(state.Values, StringComparer.Ordinal), Cleared = state.Cleared, Clears = state.Clears, Writes = state.Writes };
            foreach (var (key, value) in state.Pending)
                taken.Pending[key] = value;
        }
        string file = ApplicationPaths.SettingsFile;
        Volatile.Write(ref state.SoonUnderWay, 1);
        Volatile.Write(ref state.SoonStarted, System.Diagnostics.Stopwatch.GetTimestamp());
        new Thread(() => WriteTaken(state, taken, file)) { IsBackground = true, Name = "preferences" }.Start();
    }

    /// <summary>Writes the changes <paramref name="taken"/> from <paramref name="state"/>, and takes off its list those that were not changed again since.</summary>
    static void WriteTaken(Kept state, Kept taken, string file)
    {
        try
        {
            using var turn = writing.EnterScope();
            lock (gate)
            {
                if (state.Writes != taken.Writes)
                    return;
            }
            var sent = new Dictionary<string, Value?>(taken.Pending, StringComparer.Ordinal);
            try
            {
                Write(taken, file);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                    state.SoonFailed = true;
                Log.Warning($"The preferences could not be saved to {file} as they changed ({failure.Message}): the run tries again as it ends.");
                return;
            }
            lock (gate)
            {
                // After a clear, what was set again since goes to the next write whole, which writes the clear.
                if (state.Clears != taken.Clears)
                    return;
                foreach (var (key, value) in sent)
                {
                    if (state.Pending.TryGetValue(key, out Value? now) && Nullable.Equals(now, value))
                        state.Pending.Remove(key);
                }
                if (taken.Cleared)
                    state.Cleared = false;
            }
        }
        finally
        {
            Volatile.Write(ref state.SoonUnderWay, 0);
        }
    }

    static bool SaveHeld()
    {
        if (State.Unsaved is not null)
            return true;
        if (State is { Values: not null, Changed: true } && WriteOut() is { } failure)
        {
            Log.Error(failure.Message);
            return false;
        }
        return true;
    }

    // Null when written.
    static IOException? WriteOut()
    {
        string file = ApplicationPaths.SettingsFile;
        try
        {
            Write(State, file);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new IOException($"The preferences could not be saved to {file}: {failure.Message}", failure);
        }
    }

    static void Put(string? key, Value value)
    {
        RequireKey(key);
        // The file holds whole characters: such a key would come back as another one at the next start.
        if (UnpairedAt(key) is int at)
            throw new PreferenceStoreException($"A preference key cannot be kept with half of a surrogate pair (at character {at}): the settings file holds whole characters only.");
        lock (gate)
        {
            Dictionary<string, Value> all = Loaded();
            if (all.Count >= MaxKeys && !all.ContainsKey(key))
                throw new PreferenceStoreException($"The preferences hold {MaxKeys} keys already.");
            all[key] = value;
            State.Pending[key] = value;
        }
    }

    /// <summary>The position of the first surrogate without its pair, or null when the text has none.</summary>
    static int? UnpairedAt(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return i;
        }
        return null;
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
        Kept state = State;
        if (state.Values is { } values)
            return values;
        string file = ApplicationPaths.SettingsFile;
        values = state.Values = new Dictionary<string, Value>(StringComparer.Ordinal);
        using JsonDocument? document = StoredSettings.Open(file);
        if (document is null)
            return values;
        var strays = new List<Stray>();
        try
        {
            ReadSections(document.RootElement, values, strays);
        }
        // A section that is no object is damage: the store's sections are dropped whole, once a copy of the file is kept.
        catch (InvalidDataException failure)
        {
            values.Clear();
            SetAside(file, failure.Message);
            return values;
        }
        foreach (Stray stray in strays)
        {
            Log.Warning($"The settings file {file} gives \"{Sections[(int)stray.Kind]}.{stray.Key}\" as {StoredSettings.KindOf(stray.Given)}, where {Expected(stray.Kind)} goes: "
                + "the preference reads as unset, and the file keeps the value as it stands until the preference is set.");
        }
        return values;
    }

    /// <summary>
    /// A value of the wrong kind under a key of the store's sections (a text or a fraction where a whole number goes):
    /// left out of the store, named once, and written back as the file has it, so that a slip of the hand in one
    /// value costs neither that value nor the others.
    /// </summary>
    readonly record struct Stray(Kind Kind, string Key, JsonElement Given)
    {
        public string Raw { get; } = StoredSettings.PlainText(Given);
    }

    static string Expected(Kind kind) => kind switch
    {
        Kind.Int => "a whole number from -2147483648 to 2147483647",
        Kind.Float => "a number (or \"NaN\", \"Infinity\", \"-Infinity\")",
        _ => "a text",
    };

    // The store's sections: {"int": {"key": 1}, "float": {"key": 0.5}, "text": {"key": "a"}}; the file's others are
    // not its own. A value of the wrong kind goes to strays; a section that is no object fails the read.
    static void ReadSections(JsonElement root, Dictionary<string, Value> into, List<Stray> strays)
    {
        foreach (JsonProperty group in root.EnumerateObject())
        {
            int kind = Sections.IndexOf(group.Name);
            if (kind < 0)
                continue;
            if (group.Value.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"\"{group.Name}\" holds no object");
            foreach (JsonProperty entry in group.Value.EnumerateObject())
            {
                if (ReadValue((Kind)kind, entry.Value) is { } value)
                    into[entry.Name] = value;
                else
                    strays.Add(new Stray((Kind)kind, entry.Name, entry.Value.Clone()));
            }
        }
    }

    // Null for a value of another kind.
    static Value? ReadValue(Kind kind, JsonElement value) => kind switch
    {
        Kind.Int => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? new Value(Kind.Int, number, 0, null) : null,
        Kind.Float => ReadReal(value) is double real ? new Value(Kind.Float, 0, real, null) : null,
        _ => value.ValueKind == JsonValueKind.String ? new Value(Kind.Text, 0, 0, value.GetString()!) : null,
    };

    // Floats that JSON cannot hold as numbers are written as texts.
    static double? ReadReal(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.TryGetDouble(out double real) ? real : null,
        JsonValueKind.String => value.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    static void Write(Kept state, string file)
    {
        if (state.Unwritable is { } reason)
            throw new IOException(reason);
        Dictionary<string, Value> written = state.Values!;
        var strays = new List<Stray>();
        StoredSettings.Replace(file, Sections, now => written = Merged(state, now, file, strays),
            (json, name) => WriteGroup(json, written, strays, (Kind)Sections.IndexOf(name)));
        state.Pending.Clear();
        state.Cleared = false;
        state.Writes++;
    }

    /// <summary>
    /// The store's sections as the file has them now, with this run's changes since its last write on top; the values
    /// of the wrong kind there that this run left alone go to <paramref name="strays"/>, to be written back as they stand.
    /// </summary>
    static Dictionary<string, Value> Merged(Kept state, JsonElement? now, string file, List<Stray> strays)
    {
        var merged = new Dictionary<string, Value>(StringComparer.Ordinal);
        if (!state.Cleared && now is { } root)
        {
            try
            {
                ReadSections(root, merged, strays);
            }
            catch (InvalidDataException failure)
            {
                // Damaged since they were read: kept in a copy of the file, and written anew from this run's store.
                strays.Clear();
                string aside = StoredSettings.CopyAside(file);
                Log.Warning($"The preferences in {file} were changed since the start and cannot be read ({failure.Message}): the file is kept as {aside}, and the preferences are written as this run has them.");
                return state.Values!;
            }
        }
        foreach (var (key, value) in state.Pending)
        {
            if (value is { } set)
                merged[key] = set;
            else
                merged.Remove(key);
        }
        // A key set or deleted by this run replaces what stood there, of any kind; so does a good value of the same
        // key and kind later in its section.
        strays.RemoveAll(stray => state.Pending.ContainsKey(stray.Key) || merged.TryGetValue(stray.Key, out Value value) && value.Kind == stray.Kind);
        return merged;
    }

    static void WriteGroup(Utf8JsonWriter json, Dictionary<string, Value> all, List<Stray> strays, Kind kind)
    {
        json.WriteStartObject();
        foreach (Stray stray in strays)
        {
            if (stray.Kind != kind)
                continue;
            json.WritePropertyName(stray.Key);
            json.WriteRawValue(stray.Raw, skipInputValidation: true);
        }
        foreach (var (key, value) in all)
        {
            if (value.Kind != kind)
                continue;
            switch (kind)
            {
                case Kind.Int: json.WriteNumber(key, value.Number); break;
                case Kind.Float when float.IsFinite((float)value.Real): json.WriteNumber(key, (float)value.Real); break;
                // A number past a float's range (1e39, written by hand or by another program) stays as the file has it.
                case Kind.Float when double.IsFinite(value.Real): json.WriteNumber(key, value.Real); break;
                case Kind.Float: json.WriteString(key, double.IsNaN(value.Real) ? "NaN" : value.Real > 0 ? "Infinity" : "-Infinity"); break;
                default: json.WriteString(key, value.Text); break;
            }
        }
        json.WriteEndObject();
    }

    // The file goes aside as a copy, and the store's sections are written again empty, so that the next start does
    // not find the same damage; the file's other sections stay where they are.
    static void SetAside(string file, string reason)
    {
        string aside;
        try
        {
            aside = StoredSettings.CopyAside(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            State.Unwritable = $"the preferences in it could not be read ({reason}) nor copied aside, so they are not written over";
            Log.Error($"The preferences in {file} could not be read ({reason}) nor copied aside ({failure.Message}): the store starts empty, and the file is not written to.");
            return;
        }
        Log.Warning($"The preferences in {file} could not be read ({reason}): the file is kept as {aside}, and the store starts empty.");
        State.Pending.Clear();
        State.Cleared = true;
        try
        {
            Write(State, file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The damaged preferences could not be taken out of {file}: {failure.Message}");
        }
    }
}
