using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>Small readers of the map files' JSON values: each names what it expected when the text holds something else.</summary>
static class MapJson
{
    // A member named twice is damage, and refused while parsing rather than at the first look at its object.
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The document of a map file; text that is no JSON, or an object with a member named twice, fails with the JSON error.</summary>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Strict);

    public static IEnumerable<JsonNode?> Array(JsonNode? node, string what) =>
        node is JsonArray array ? array : node is null ? [] : throw new InvalidDataException(what + " is not a JSON array");

    public static string? Text(JsonNode? node) => node is JsonValue value ? value.ToString() : null;

    /// <summary>A number, or a text of one; a value that is none, or not finite, is refused.</summary>
    public static float Float(JsonNode? node, float otherwise = 0f)
    {
        if (node is not JsonValue value)
            return otherwise;
        if (!value.TryGetValue(out float f) && !float.TryParse(value.ToString(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out f))
            throw new InvalidDataException($"\"{value}\" is not a number");
        return float.IsFinite(f) ? f : throw new InvalidDataException($"{value} is not a finite number");
    }

    /// <summary>A whole number of 32 bits, or a text of one; anything else is refused.</summary>
    public static int Int(JsonNode? node, int otherwise = 0)
    {
        if (node is not JsonValue value)
            return otherwise;
        if (value.TryGetValue(out int i) || int.TryParse(value.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i))
            return i;
        throw new InvalidDataException($"\"{value}\" is not a whole number of 32 bits");
    }

    public static bool Bool(JsonNode? node, bool otherwise = false) =>
        node is JsonValue value && value.TryGetValue(out bool b) ? b : otherwise;

    public static Vector3 Vector(JsonNode? node) =>
        node is JsonObject o ? new Vector3(Float(o["x"]), Float(o["y"]), Float(o["z"])) : default;

    public static JsonObject VectorNode(Vector3 v) => new() { ["x"] = v.x, ["y"] = v.y, ["z"] = v.z };

    /// <summary>The member values of an object in document order: the compact forms take their values by position.</summary>
    public static List<JsonNode?> Values(JsonNode? node, string what)
    {
        if (node is not JsonObject o)
            throw new InvalidDataException(what + " is not a JSON object");
        var values = new List<JsonNode?>(o.Count);
        foreach (var member in o)
            values.Add(member.Value);
        return values;
    }
}
