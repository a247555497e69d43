using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Orvik;
using Scripting.Engine;

namespace KilnEngine.Orvik;

/// <summary>
/// Reads an OBJ model (positions, texture coordinates, normals, polygon faces, material groups) and its MTL
/// materials (diffuse colour, opacity, diffuse texture) from streams, and builds one scene object that shows it:
/// a mesh with a sub-mesh per material group. A damaged line (a bad number, an index outside the lists) fails the
/// read with its line number. OBJ is right-handed: x is mirrored, so that the model faces the same way in this
/// left-handed world and its faces keep their corner order as front faces.
/// </summary>
sealed class ObjModelReader
{
    /// <summary>Vertices and indices beyond these are refused: a model is read whole into memory.</summary>
    public const int MaximumVertices = 1 << 22, MaximumLines = 1 << 24;

    readonly List<Vector3> positions = [], normals = [];
    readonly List<Vector2> coordinates = [];
    readonly List<Vector3> outPositions = [], outNormals = [];
    readonly List<Vector2> outCoordinates = [];
    readonly Dictionary<(int, int, int), int> corners = [];
    readonly List<(string Material, List<int> Triangles)> groups = [];
    readonly Dictionary<string, (Color Colour, string? Texture)> materials = new(StringComparer.Ordinal);

    /// <summary>Reads the materials of an MTL file; a later OBJ read uses them by name.</summary>
    public void ReadMaterials(Stream mtl)
    {
        string? current = null;
        var colour = new Color(1f, 1f, 1f, 1f);
        string? texture = null;
        void Keep()
        {
            if (current is not null)
                materials[current] = (colour, texture);
        }
        foreach (var (number, words) in Lines(mtl))
        {
            switch (words[0])
            {
                case "newmtl":
                    Keep();
                    current = words.Length > 1 ? string.Join(' ', words, 1, words.Length - 1) : "";
                    colour = new Color(1f, 1f, 1f, 1f);
                    texture = null;
                    break;
                case "Kd":
                    colour = new Color(Number(words, 1, number), Number(words, 2, number), Number(words, 3, number), colour.a);
                    break;
                case "d":
                    colour.a = Number(words, 1, number);
                    break;
                case "Tr":
                    colour.a = 1f - Number(words, 1, number);
                    break;
                case "map_Kd":
                    texture = words[^1];
                    break;
            }
        }
        Keep();
    }

    /// <summary>Reads the model and builds its scene object, named after <paramref name="name"/>.</summary>
    public SceneObject Read(Stream obj, string name)
    {
        var current = Group("");
        foreach (var (number, words) in Lines(obj))
        {
            switch (words[0])
            {
                case "v":
                    positions.Add(new Vector3(-Number(words, 1, number), Number(words, 2, number), Number(words, 3, number)));
                    break;
                case "vt":
                    coordinates.Add(new Vector2(Number(words, 1, number), words.Length > 2 ? Number(words, 2, number) : 0f));
                    break;
                case "vn":
                    normals.Add(new Vector3(-Number(words, 1, number), Number(words, 2, number), Number(words, 3, number)));
                    break;
                case "usemtl":
                    current = Group(words.Length > 1 ? string.Join(' ', words, 1, words.Length - 1) : "");
                    break;
                case "f":
                    Face(words, current, number);
                    break;
            }
        }
        return Build(name);
    }

    List<int> Group(string material)
    {
        foreach (var (m, triangles) in groups)
            if (m == material)
                return triangles;
        var made = new List<int>();
        groups.Add((material, made));
        return made;
    }

    /// <summary>A polygon becomes a fan of triangles round its first corner.</summary>
    void Face(string[] words, List<int> triangles, int line)
    {
        if (words.Length < 4)
            throw new InvalidDataException($"OBJ line {line}: a face needs at least three corners.");
        var first = Corner(words[1], line);
        var previous = Corner(words[2], line);
        for (var i = 3; i < words.Length; i++)
        {
            var next = Corner(words[i], line);
            triangles.Add(first);
            triangles.Add(previous);
            triangles.Add(next);
            previous = next;
        }
    }

    /// <summary>One corner "v", "v/vt", "v//vn" or "v/vt/vn"; negative numbers count back from the last one read.</summary>
    int Corner(string text, int line)
    {
        var parts = text.Split('/');
        var p = Index(parts[0], positions.Count, line);
        var t = parts.Length > 1 && parts[1].Length > 0 ? Index(parts[1], coordinates.Count, line) : -1;
        var n = parts.Length > 2 && parts[2].Length > 0 ? Index(parts[2], normals.Count, line) : -1;
        if (corners.TryGetValue((p, t, n), out var known))
            return known;
        if (outPositions.Count >= MaximumVertices)
            throw new InvalidDataException($"OBJ line {line}: the model has more than {MaximumVertices} corners.");
        outPositions.Add(positions[p]);
        outCoordinates.Add(t >= 0 ? coordinates[t] : default);
        outNormals.Add(n >= 0 ? normals[n] : default);
        corners[(p, t, n)] = outPositions.Count - 1;
        return outPositions.Count - 1;
    }

    static int Index(string text, int count, int line)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) || i == 0)
            throw new InvalidDataException($"OBJ line {line}: \"{text}\" is not a vertex number.");
        var at = i > 0 ? i - 1 : count + i;
        if (at < 0 || at >= count)
            throw new InvalidDataException($"OBJ line {line}: vertex {i} does not exist ({count} read so far).");
        return at;
    }

    SceneObject Build(string name)
    {
        var mesh = new Mesh { Name = name };
        if (outPositions.Count > 65535)
            mesh.IndexFormat = MeshIndexWidth.UInt32;
        mesh.SetVertices(outPositions);
        mesh.SetUVs(0, outCoordinates);
        var anyNormal = normals.Count > 0;
        if (anyNormal)
            mesh.SetNormals(outNormals);
        var used = groups.FindAll(g => g.Triangles.Count > 0);
        mesh.SubMeshCount = Math.Max(1, used.Count);
        for (var i = 0; i < used.Count; i++)
            mesh.SetTriangles(used[i].Triangles, i);
        if (!anyNormal)
            mesh.RecalculateNormals();
        mesh.RecalculateBounds();

        var made = new SceneObject(name);
        made.AddComponent<MeshFilter>().SharedMesh = mesh;
        var shown = new Material[Math.Max(1, used.Count)];
        for (var i = 0; i < shown.Length; i++)
            shown[i] = MaterialOf(i < used.Count ? used[i].Material : "");
        made.AddComponent<MeshRenderer>().SharedMaterials = shown;
        return made;
    }

    Material MaterialOf(string name)
    {
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Lit)) { Name = name.Length > 0 ? name : "obj default" };
        if (materials.TryGetValue(name, out var found))
        {
            material.SetColor("_Color", found.Colour);
            if (found.Texture is { } file && TextureOf(file) is { } texture)
                material.SetTexture("_MainTex", texture);
        }
        return material;
    }

    /// <summary>
    /// A material's texture file is asked of the module-invocation stub, which has no module to ask: the
    /// material then stays untextured.
    /// </summary>
    static Texture2D? TextureOf(string file)
    {
        var plain = Path.GetFileName(file.Replace('\\', '/'));
        if (LoadFromModule.InvokeStaticMethod("Assemblies-Orvik", "Orvik.UOrvikKilnBridge", "getFileAsTStream", [plain]) is not TStream stream || stream._data is null)
            return null;
        var texture = new Texture2D(2, 2);
        return Path.GetExtension(plain).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" or ".tga" or ".bmp" && texture.LoadImage(stream._data) ? texture : null;
    }

    static IEnumerable<(int Number, string[] Words)> Lines(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true, leaveOpen: true);
        var count = 0;
        while (reader.ReadLine() is { } line)
        {
            if (++count > MaximumLines)
                throw new InvalidDataException($"The file has more than {MaximumLines} lines.");
            var hash = line.IndexOf('#');
            var words = (hash >= 0 ? line[..hash] : line).Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
                yield return (count, words);
        }
    }

    static float Number(string[] words, int at, int line)
    {
        if (at >= words.Length || !float.TryParse(words[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new InvalidDataException($"OBJ line {line}: a finite number is missing after \"{words[0]}\".");
        return value;
    }
}
