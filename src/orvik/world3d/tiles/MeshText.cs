using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>
/// The mesh text of map files: {"vertices", "triangles", "normals", "uvs"}, each a text of numbers joined by
/// "u" within a vector and "o" between items. A mesh without vertices reads back as an empty mesh.
/// </summary>
public static class MeshText
{
    /// <summary>The mesh as the JSON object that stands in a record, its four texts in order.</summary>
    public static JsonObject Node(Mesh mesh) => new()
    {
        ["vertices"] = Vector3ToString(mesh.Vertices),
        ["triangles"] = IntToString(mesh.Triangles),
        ["normals"] = Vector3ToString(mesh.Normals),
        ["uvs"] = Vector2ToString(mesh.Uv),
    };

    public static Mesh Read(string text) =>
        text.Length == 0 ? new Mesh() : Read(Zell3D.Utils.MapJson.Parse(text));

    /// <summary>
    /// A mesh from its JSON object, its four texts taken by position; a text holding that object (as older
    /// properties files have it) is read the same way, and none gives an empty mesh.
    /// </summary>
    public static Mesh Read(JsonNode? node)
    {
        if (node is JsonValue value && value.TryGetValue(out string? text))
            return Read(text);
        if (node is null)
            return new Mesh();
        var values = Zell3D.Utils.MapJson.Values(node, "a mesh text");
        string At(int i) => i < values.Count ? Zell3D.Utils.MapJson.Text(values[i]) ?? "" : "";
        var mesh = new Mesh();
        if (At(0).Length == 0)
            return mesh;
        mesh.Vertices = StringToVector3(At(0));
        mesh.Triangles = StringToInt(At(1));
        mesh.Normals = StringToVector3(At(2));
        mesh.Uv = StringToVector2(At(3));
        return mesh;
    }

    public static string Vector3ToString(Vector3[] items)
    {
        var text = new StringBuilder();
        foreach (var v in items)
        {
            if (text.Length > 0)
                text.Append('o');
            text.Append(F(v.x)).Append('u').Append(F(v.y)).Append('u').Append(F(v.z));
        }
        return text.ToString();
    }

    public static string Vector2ToString(Vector2[] items)
    {
        var text = new StringBuilder();
        foreach (var v in items)
        {
            if (text.Length > 0)
                text.Append('o');
            text.Append(F(v.x)).Append('u').Append(F(v.y));
        }
        return text.ToString();
    }

    public static string IntToString(int[] items) => string.Join('o', items);

    public static Vector3[] StringToVector3(string text)
    {
        var list = new List<Vector3>();
        foreach (var item in Items(text))
        {
            var c = Components(item, 3);
            list.Add(new Vector3(c[0], c[1], c[2]));
        }
        return [.. list];
    }

    public static Vector2[] StringToVector2(string text)
    {
        var list = new List<Vector2>();
        foreach (var item in Items(text))
        {
            var c = Components(item, 2);
            list.Add(new Vector2(c[0], c[1]));
        }
        return [.. list];
    }

    public static int[] StringToInt(string text)
    {
        var list = new List<int>();
        foreach (var item in Items(text))
            list.Add(int.Parse(item, CultureInfo.InvariantCulture));
        return [.. list];
    }

    static string[] Items(string text) => text.Length == 0 ? [] : text.Split('o');

    static float[] Components(string item, int count)
    {
        var parts = item.Split('u');
        if (parts.Length < count)
            throw new InvalidDataException("the mesh text item \"" + item + "\" has fewer than " + count + " numbers");
        var c = new float[count];
        for (var i = 0; i < count; i++)
            c[i] = float.Parse(parts[i], CultureInfo.InvariantCulture);
        return c;
    }

    static string F(float f) => f.ToString(CultureInfo.InvariantCulture);
}
