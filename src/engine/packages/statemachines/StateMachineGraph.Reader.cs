/*
 * Turns parsed JSON into typed values and fails with a StateMachineDataException that names the
 * place. A Reader wraps one object; its typed methods fetch keys through Optional, which notes
 * each key so that a closing call to End can refuse what nobody asked for. Paths grow as reading
 * descends, as in "graph.states[2].position[1]", because Array and Numbers append an index. The
 * static helpers after the class read and write number arrays and rectangles. A Reader holds a
 * JsonElement, so it works only while the JsonDocument behind it is not disposed.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;

namespace KilnEngine;

public static partial class StateMachineGraph
{
    /// <summary>Reads the keys of one JSON object; <see cref="End"/> fails on any key that was not read.</summary>
    sealed class Reader
    {
        readonly JsonElement element;
        readonly HashSet<string> read = new(StringComparer.Ordinal);

        public Reader(JsonElement element, string at)
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new StateMachineDataException($"{at}: an object is needed, not {Show(element)}.");
            this.element = element;
            At = at;
        }

        public string At { get; }

        public JsonElement? Optional(string key)
        {
            // The key is noted even when it is absent or null, because End asks whether the caller
            // knows the key, not whether it had a value.
            read.Add(key);
            // A JSON null counts as absent, so the typed methods fall back to their defaults for
            // it instead of failing.
            return element.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;
        }

        public string? Text(string key) => Optional(key) switch
        {
            null => null,
            { ValueKind: JsonValueKind.String } value => value.GetString(),
            var other => throw Wrong(key, "a text", other.Value),
        };

        /// <summary>
        /// An empty text fails like a missing key, so names taken through here have at least one
        /// character.
        /// </summary>
        public string RequiredText(string key) =>
            Text(key) is { Length: > 0 } text ? text : throw new StateMachineDataException($"{At}: '{key}' is missing or empty.");

        public bool Bool(string key) => Optional(key) switch
        {
            null => false,
            { ValueKind: JsonValueKind.True } => true,
            { ValueKind: JsonValueKind.False } => false,
            var other => throw Wrong(key, "true or false", other.Value),
        };

        /// <summary>
        /// Absent gives 0, but 2.5 or 3000000000 fails TryGetInt32 and is refused rather than
        /// rounded or wrapped.
        /// </summary>
        public int Int(string key) => Optional(key) switch
        {
            null => 0,
            { ValueKind: JsonValueKind.Number } value when value.TryGetInt32(out var number) => number,
            var other => throw Wrong(key, "a whole number", other!.Value),
        };

        public float Float(string key) => Optional(key) switch
        {
            null => 0f,
            { } value => Number(value, $"{At}.{key}"),
        };

        /// <summary>
        /// TryParse also accepts numeric texts, so IsDefined is needed: without it "99" would pass
        /// as a member that does not exist. Names are matched with their case, and an absent key
        /// gives the zero value.
        /// </summary>
        public T Enum<T>(string key) where T : struct, System.Enum => Optional(key) switch
        {
            null => default,
            { ValueKind: JsonValueKind.String } value when System.Enum.TryParse<T>(value.GetString(), out var member) && System.Enum.IsDefined(member) => member,
            var other => throw Wrong(key, "one of " + string.Join(", ", System.Enum.GetNames<T>()), other!.Value),
        };

        /// <summary>The items of an array under the key, each with where it is; none when the key is absent.</summary>
        public List<(JsonElement Item, string Where)> Array(string key)
        {
            var items = new List<(JsonElement, string)>();
            if (Optional(key) is not { } value)
                return items;
            if (value.ValueKind != JsonValueKind.Array)
                throw Wrong(key, "an array", value);
            int i = 0;
            // The index goes into the path, so the third item of "states" in "graph" is reported
            // as "graph.states[2]".
            foreach (var item in value.EnumerateArray())
                items.Add((item, $"{At}.{key}[{i++}]"));
            return items;
        }

        /// <summary>
        /// Call this after the last read of the object; a key read later would still count as
        /// unknown here.
        /// </summary>
        public void End()
        {
            foreach (var property in element.EnumerateObject())
            {
                if (!read.Contains(property.Name))
                    throw new StateMachineDataException($"{At}: the key '{property.Name}' is not known here.");
            }
        }

        StateMachineDataException Wrong(string key, string wanted, JsonElement found) =>
            new($"{At}.{key}: {wanted} is needed, not {Show(found)}.");
    }

    /// <summary>
    /// A number too large for a float can parse as infinity, which is why the finite check follows
    /// TryGetSingle.
    /// </summary>
    static float Number(JsonElement value, string at) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw new StateMachineDataException($"{at}: a finite number is needed, not {Show(value)}.");

    /// <summary>A fixed number of finite numbers, written as an array.</summary>
    static float[] Numbers(JsonElement value, int count, string at)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new StateMachineDataException($"{at}: an array of {count} numbers is needed, not {Show(value)}.");
        var numbers = new float[count];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            numbers[i] = Number(item, $"{at}[{i}]");
            i++;
        }
        return numbers;
    }

    static Rect ReadRect(JsonElement value, string at)
    {
        // The order x, y, width, height is the one WriteRect uses, so both must change together.
        var n = Numbers(value, 4, at);
        return new Rect { x = n[0], y = n[1], width = n[2], height = n[3] };
    }

    static void WriteRect(Utf8JsonWriter json, Rect r) => WriteNumbers(json, r.x, r.y, r.width, r.height);

    static void WriteNumbers(Utf8JsonWriter json, params ReadOnlySpan<float> numbers)
    {
        json.WriteStartArray();
        foreach (var n in numbers)
            json.WriteNumberValue(n);
        json.WriteEndArray();
    }

    // Long texts are cut in failures: a damaged file must not flood the log.
    static string Show(JsonElement value)
    {
        // GetRawText throws on an undefined element, so that case gets a word of its own.
        var text = value.ValueKind == JsonValueKind.Undefined ? "nothing" : value.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
