/*
 * Plugs the map formats into System.Text.Json. Reading turns the current value into a JsonNode and
 * hands it to the code that knows the form: ZellEditorObjectJSONConverter for placed objects,
 * PartitionFile for partition objects, MapJson for vectors. Writing builds a node there and copies
 * it to the writer. Meshes are the exception: MeshConverter holds its own text coding, in which
 * Join and Split are the two opposite halves. The converters keep no state between calls.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using KilnEngine;
using Zell3D.Editor;

namespace Zell3D.Utils;

/// <summary>A placed object in its short form, for exactly <see cref="ZellEditorObject"/> (not its subclasses).</summary>
sealed class PlacedObjectConverter : JsonConverter<ZellEditorObject>
{
    /// <summary>
    /// The exact type test matters because ZellEditorFullObjectForPartition derives from
    /// ZellEditorObject but is stored under other member names and may carry a kind, so it must go
    /// to PartitionObjectConverter.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(ZellEditorObject);

    public override ZellEditorObject Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ZellEditorObjectJSONConverter.Read(JsonNode.Parse(ref reader));

    public override void Write(Utf8JsonWriter writer, ZellEditorObject value, JsonSerializerOptions options) =>
        ZellEditorObjectJSONConverter.Write(value).WriteTo(writer);
}

/// <summary>A partition object in its short form, for exactly <see cref="ZellEditorFullObjectForPartition"/>.</summary>
sealed class PartitionObjectConverter : JsonConverter<ZellEditorFullObjectForPartition>
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(ZellEditorFullObjectForPartition);

    public override ZellEditorFullObjectForPartition Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        PartitionFile.ReadObject(JsonNode.Parse(ref reader));

    public override void Write(Utf8JsonWriter writer, ZellEditorFullObjectForPartition value, JsonSerializerOptions options) =>
        PartitionFile.WriteObject(value).WriteTo(writer);
}

/// <summary>A 3-vector as {"x", "y", "z"}, its computed properties left out.</summary>
sealed class Vector3Converter : JsonConverter<Vector3>
{
    /// <summary>
    /// A missing "x", "y" or "z" reads as 0, and a value that is no JSON object gives the zero
    /// vector; a component that is present but not a finite number throws.
    /// </summary>
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => MapJson.Vector(JsonNode.Parse(ref reader));

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) => MapJson.VectorNode(value).WriteTo(writer);
}

/// <summary>
/// A mesh as four texts, {"vertices", "triangles", "normals", "uvs"}: vectors joined by "o", their components by
/// "u". Read by position; a mesh without vertices reads back empty.
/// </summary>
sealed class MeshConverter : JsonConverter<Mesh>
{
    public override Mesh Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Member names are not looked at, so the order vertices, triangles, normals, uvs is the
        // format itself and Write must keep to it.
        List<JsonNode?> values = MapJson.Values(JsonNode.Parse(ref reader), "a mesh");
        var mesh = new Mesh();
        string vertices = values.Count > 0 ? MapJson.Text(values[0]) ?? "" : "";
        // Without vertices the other three texts are not parsed at all, so damage in them goes
        // unreported.
        if (vertices.Length == 0)
            return mesh;
        // A missing, null or non-scalar member becomes "", which the parsers below turn into an
        // empty array.
        string Value(int at) => values.Count > at ? MapJson.Text(values[at]) ?? "" : "";
        mesh.Vertices = StringToVector3(vertices);
        mesh.Triangles = StringToInt(Value(1));
        mesh.Normals = StringToVector3(Value(2));
        mesh.Uv = StringToVector2(Value(3));
        return mesh;
    }

    public override void Write(Utf8JsonWriter writer, Mesh value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("vertices", Vector3ToString(value.Vertices));
        writer.WriteString("triangles", IntToString(value.Triangles));
        writer.WriteString("normals", Vector3ToString(value.Normals));
        writer.WriteString("uvs", Vector2ToString(value.Uv));
        writer.WriteEndObject();
    }

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on every machine. A finite number
    /// written this way has digits, signs, "." and "E" but no "u" or "o", so it cannot be mistaken
    /// for a separator.
    /// </summary>
    static string Number(float f) => f.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The vectors (1, 2, 3) and (4, 5.5, 6) become "1u2u3o4u5.5u6".
    /// </summary>
    public static string Vector3ToString(Vector3[] vectors) => Join(vectors.Length, (text, i) =>
        text.Append(Number(vectors[i].x)).Append('u').Append(Number(vectors[i].y)).Append('u').Append(Number(vectors[i].z)));

    public static string Vector2ToString(Vector2[] vectors) => Join(vectors.Length, (text, i) =>
        text.Append(Number(vectors[i].x)).Append('u').Append(Number(vectors[i].y)));

    public static string IntToString(int[] values) => Join(values.Length, (text, i) => text.Append(values[i].ToString(CultureInfo.InvariantCulture)));

    static string Join(int count, Action<StringBuilder, int> item)
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            // The separator goes before every item but the first, so there is none at the end,
            // where Split would see an empty last item and refuse it. No items give "".
            if (i > 0)
                text.Append('o');
            item(text, i);
        }
        return text.ToString();
    }

    public static Vector3[] StringToVector3(string text) => Split(text, 3, c => new Vector3(c[0], c[1], c[2]));

    public static Vector2[] StringToVector2(string text) => Split(text, 2, c => new Vector2(c[0], c[1]));

    /// <summary>
    /// The empty text is caught first because splitting it yields one empty item, which would be
    /// refused as a number. "0o1o2" gives 0, 1, 2.
    /// </summary>
    public static int[] StringToInt(string text) => text.Length == 0 ? [] : Array.ConvertAll(text.Split('o'), item =>
        int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new InvalidDataException($"\"{item}\" in a mesh's indices is not a whole number"));

    /// <summary>
    /// Turns a joined text back into vectors, the first bad item ending the whole read with an
    /// exception. With three components, "1u2u3o4u5u6" gives two items of three parts.
    /// </summary>
    static T[] Split<T>(string text, int components, Func<float[], T> make)
    {
        if (text.Length == 0)
            return [];
        string[] items = text.Split('o');
        var made = new T[items.Length];
        // One buffer serves all items and is overwritten by the next, so make has to copy the
        // numbers out and must not keep the array.
        var c = new float[components];
        for (int i = 0; i < items.Length; i++)
        {
            string[] parts = items[i].Split('u');
            // Too few parts are refused, as in "1u2" for a 3-vector; surplus parts are ignored, so
            // "1u2u3u4" reads as (1, 2, 3).
            if (parts.Length < components)
                throw new InvalidDataException($"\"{items[i]}\" in a mesh's text has {parts.Length} of {components} components");
            for (int k = 0; k < components; k++)
            {
                // NumberStyles.Float allows no thousands separators, so "1,5" is refused instead
                // of being read as 15. The finite test is needed as well, since "NaN" and "1e50"
                // parse without error, the latter as infinity.
                if (!float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out c[k]) || !float.IsFinite(c[k]))
                    throw new InvalidDataException($"\"{parts[k]}\" in a mesh's text is not a finite number");
            }
            made[i] = make(c);
        }
        return made;
    }
}
