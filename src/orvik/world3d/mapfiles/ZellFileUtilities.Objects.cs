using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using KilnEngine;

namespace Zell3D.Utils;

public static partial class ZellFileUtilities
{
    /// <summary>
    /// The converters of the map files, in the order they are registered for reading and for writing: placed
    /// objects, partition objects and meshes take their short forms, and a 3-vector is {"x", "y", "z"}. (The
    /// transform has no converter of its own: its text is part of the placed objects' forms.)
    /// </summary>
    public static readonly IReadOnlyList<JsonConverter> convertersRead = Converters(), convertersWrite = Converters();

    static JsonConverter[] Converters() => [new PlacedObjectConverter(), new PartitionObjectConverter(), new MeshConverter(), new Vector3Converter()];

    static JsonSerializerOptions Options(bool indented, IReadOnlyList<JsonConverter> converters)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            IndentSize = 2,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.Strict,
        };
        foreach (JsonConverter converter in converters)
            options.Converters.Add(converter);
        return options;
    }

    static readonly JsonSerializerOptions reading = Options(false, convertersRead), compact = Options(false, convertersWrite),
        indented = Options(true, convertersWrite);

    /// <summary>The JSON text of <paramref name="o"/>: members in declaration order, nulls written, enumerations as numbers.</summary>
    public static string SerializeObject(object? o) => JsonSerializer.Serialize(o, o?.GetType() ?? typeof(object), State.readableJSON ? indented : compact);

    public static string ConvertJSONObject(object? o) => SerializeObject(o);

    /// <summary>Parses with the map files' converters; text that is not JSON of that shape fails with the reader's error.</summary>
    public static T DeserializeObject<T>(string json) => JsonSerializer.Deserialize<T>(json, reading)!;

    /// <summary>No text gives a new default value (an empty list for a list); any other text is parsed.</summary>
    public static T LoadJSONFromString<T>(string? json) where T : new() => json is null ? new T() : DeserializeObject<T>(json) ?? new T();

    public static T LoadJSON<T>(string path, bool fromExternal, bool noPathModification) where T : new() =>
        LoadJSONFromString<T>(LoadJSONFile(path, fromExternal, noPathModification));

    /// <summary>The parsed file, <paramref name="loaded"/> telling whether it was found; a new default value when it was not.</summary>
    public static T LoadJSON<T>(string path, out bool loaded, bool fromExternal) where T : new()
    {
        string? text = LoadJSONFile(path, fromExternal, false);
        loaded = text is not null;
        return LoadJSONFromString<T>(text);
    }

    /// <summary>The file as one JSON object; none, with <paramref name="loaded"/> false, when it was not found.</summary>
    public static JsonObject? LoadJSON(string path, out string? json, out bool loaded, bool fromExternal)
    {
        json = LoadJSONFile(path, fromExternal, false);
        loaded = json is not null;
        if (json is null)
        {
            Log.Write("coundnt load JSON at:" + path);
            return null;
        }
        if (State.logJSON)
            Log.Write("JSON :" + path + " loaded =" + json);
        return JsonNode.Parse(json) as JsonObject ?? throw new JsonException("the JSON at " + path + " is not an object");
    }

    public static void WriteJSONObject(string path, object? o, bool toExternal) => WriteJSON(path, SerializeObject(o), toExternal);
}
