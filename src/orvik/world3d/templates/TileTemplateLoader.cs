/*
 * Builds an object tree from a JSON template in two passes. Node first walks the JSON depth-first,
 * creating objects and components, recording nodes by name and queueing each component that was
 * written as an object. Load then runs SetFields over that queue, turning JSON values into field
 * values through Value. The split lets a field refer to a node that appears later in the template.
 * Malformed content ends the load with an exception.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;
using KilnEngine;

namespace Orvik3D;

/// <summary>
/// Object templates of asset archives (".prefab"), as a tree of nodes:
/// {"name", "position": [x, y, z], "rotation": [x, y, z] degrees, "scale": [x, y, z], "layer": n, "active": bool,
///  "mesh": a primitive shape or a model of the archive, "material": a material of the archive,
///  "light": {"kind", "range", "intensity", "color": [r, g, b, a], "spotAngle"},
///  "components": ["Kind", {"kind": "Kind", "field": value or "@node name"}], "children": [nodes]}.
/// A component field given as "@name" takes the node of that name (or its component of the field's kind).
/// The template comes back inactive, as a template is.
/// </summary>
static class TileTemplateLoader
{
    const int MaxNodes = 4096;

    public static EngineObject[] Load(in AssetFile file)
    {
        // The depth limit also bounds the recursion in Node. Each generation of children costs two
        // levels, an array and an object, so a node of generation 16 sits at depth 31 and one of
        // generation 17, at depth 33, is refused by the parser.
        using var document = JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { MaxDepth = 32 });
        var nodes = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        // The queued elements point into the parsed document, so they must be used before it is
        // disposed at the end of Load.
        var pending = new List<(Component, JsonElement)>();
        var root = Node(document.RootElement, null, file, nodes, pending);
        root.SetActive(false);
        // Replaces only the object's own name; references to the root still use the name written
        // in the JSON.
        root.Name = file.ObjectName;
        foreach (var (component, fields) in pending)
            SetFields(component, fields, nodes);
        return [root];
    }

    static SceneObject Node(JsonElement e, Transform? parent, AssetFile file, Dictionary<string, SceneObject> nodes, List<(Component, JsonElement)> pending)
    {
        if (nodes.Count >= MaxNodes)
            throw new InvalidDataException("the template has more than " + MaxNodes + " nodes");
        var name = e.TryGetProperty("name", out var n) ? n.GetString() ?? "node" : "node";
        var made = new SceneObject(name);
        // The root is switched off before it gets components or children, so the whole tree is
        // built under an inactive object.
        if (parent is null)
            made.SetActive(false);
        else
            made.Transform.SetParent(parent, false);
        nodes.TryAdd(name, made);
        if (e.TryGetProperty("position", out var p))
            made.Transform.LocalPosition = Vector(p);
        if (e.TryGetProperty("rotation", out var r))
            made.Transform.LocalRotation = Quaternion.Euler(Vector(r));
        if (e.TryGetProperty("scale", out var s))
            made.Transform.LocalScale = Vector(s);
        if (e.TryGetProperty("layer", out var layer))
            made.Layer = layer.GetInt32();
        if (e.TryGetProperty("mesh", out var mesh))
            made.AddComponent<MeshFilter>().SharedMesh = Mesh(mesh.GetString() ?? "", file);
        if (e.TryGetProperty("material", out var material))
        {
            var path = material.GetString() ?? "";
            (made.GetComponent<MeshRenderer>() ?? made.AddComponent<MeshRenderer>()).SharedMaterial =
                file.Archive.LoadAsset<Material>(path) ?? throw new InvalidDataException("the material " + path + " is not in the archive");
        }
        if (e.TryGetProperty("light", out var light))
            Light(made.AddComponent<Light>(), light);
        if (e.TryGetProperty("components", out var components))
        {
            foreach (var c in components.EnumerateArray())
            {
                // An entry is either a bare kind name or an object that must have "kind"; only the
                // object form can carry fields.
                var kindName = c.ValueKind == JsonValueKind.String ? c.GetString() : c.GetProperty("kind").GetString();
                var kind = Kind(kindName ?? "");
                var added = made.AddComponent(kind);
                if (c.ValueKind == JsonValueKind.Object)
                    pending.Add((added, c));
            }
        }
        if (e.TryGetProperty("children", out var children))
        {
            foreach (var child in children.EnumerateArray())
                Node(child, made.Transform, file, nodes, pending);
        }
        // The root's own "active" value is ignored, since a template is inactive whatever it says.
        if (e.TryGetProperty("active", out var active) && !active.GetBoolean() && parent is not null)
            made.SetActive(false);
        return made;
    }

    /// <summary>
    /// Primitive names are tried first and hide an archive model of the same name. The match is
    /// case-sensitive: "Cube" gives the primitive, "cube" is looked up in the archive.
    /// </summary>
    static Mesh Mesh(string name, AssetFile file) =>
        Enum.TryParse<PrimitiveShape>(name, out var shape) ? PrimitiveMeshes.Of(shape)
        : file.Archive.LoadAsset<Mesh>(name) ?? throw new InvalidDataException("the mesh " + name + " is neither a primitive nor in the archive");

    static void Light(Light light, JsonElement e)
    {
        // A missing kind means a point light, while an unknown one throws. The other values, when
        // missing, stay as the new component has them.
        light.Kind = e.TryGetProperty("kind", out var k) ? Enum.Parse<LightKind>(k.GetString() ?? "Point") : LightKind.Point;
        if (e.TryGetProperty("range", out var range))
            light.Range = range.GetSingle();
        if (e.TryGetProperty("intensity", out var intensity))
            light.Intensity = intensity.GetSingle();
        if (e.TryGetProperty("spotAngle", out var angle))
            light.SpotAngle = angle.GetSingle();
        // Alpha is optional: [1, 0.5, 0] gives an alpha of 1. Fewer than three numbers throw.
        if (e.TryGetProperty("color", out var c))
            light.Color = new Color(c[0].GetSingle(), c[1].GetSingle(), c[2].GetSingle(), c.GetArrayLength() > 3 ? c[3].GetSingle() : 1f);
    }

    // The component kinds a template may name: the 3D world's and the engine's, by their short names.
    static Type Kind(string name)
    {
        // This program's own assembly is searched first, so its type wins when both have one of
        // the same short name.
        foreach (var assembly in new[] { typeof(TileTemplateLoader).Assembly, typeof(EngineObject).Assembly })
        {
            foreach (var t in assembly.GetTypes())
            {
                // Namespaces play no part in the match, and abstract types are passed over because
                // they cannot be created.
                if (t.Name == name && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
                    return t;
            }
        }
        throw new InvalidDataException("the template names the component kind " + name + ", which this program does not have");
    }

    static void SetFields(Component component, JsonElement e, Dictionary<string, SceneObject> nodes)
    {
        foreach (var member in e.EnumerateObject())
        {
            // Already used to choose the component's type, so a field called "kind" cannot be set
            // from a template.
            if (member.Name == "kind")
                continue;
            // Finds fields only, not properties. Private fields count when the component's own
            // class declares them, but not when a base class does.
            var field = component.GetType().GetField(member.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                ?? throw new InvalidDataException(component.GetType().Name + " has no field " + member.Name);
            field.SetValue(component, Value(field.FieldType, member.Value, nodes));
        }
    }

    static object? Value(Type type, JsonElement v, Dictionary<string, SceneObject> nodes)
    {
        // Tested before the field's type, so text starting with "@" is a reference even for a
        // string field.
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { } text && text.StartsWith('@'))
        {
            var node = nodes.TryGetValue(text[1..], out var found) ? found : throw new InvalidDataException("the template has no node " + text[1..]);
            if (type == typeof(SceneObject))
                return node;
            if (type == typeof(Transform))
                return node.Transform;
            return node.GetComponent(type) ?? throw new InvalidDataException("the node " + text[1..] + " has no " + type.Name);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var item in v.EnumerateArray())
                list.Add(Value(type.GetGenericArguments()[0], item, nodes));
            return list;
        }
        // Vectors are written as [x, y, z], a form the JSON deserializer would not accept for this
        // type.
        if (type == typeof(Vector3))
            return Vector(v);
        // Default JSON options apply, so an enum without its own converter is given as a number,
        // and a value that does not fit throws.
        return v.Deserialize(type);
    }

    /// <summary>
    /// Needs at least three numbers and ignores further ones; a shorter array throws.
    /// </summary>
    static Vector3 Vector(JsonElement v) => new(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle());
}
