using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;

namespace KilnEngine;

/// <summary>
/// Object templates (".prefab" files of asset archives): a tree of scene objects with their components, each
/// component's state in the JSON of its stored fields. A loaded template is an asset: it rests, inactive in the
/// hierarchy, under one hidden holder that survives scene loads, and a copy of it is a live object of the scene.
/// </summary>
/// <remarks>
/// <code>
/// {"name": "lamp", "active": true, "layer": 0, "tag": "Untagged",
///  "position": [0, 0, 0], "rotation": [0, 0, 0, 1], "scale": [1, 1, 1],
///  "components": [{"kind": "MeshFilter", "id": "body", "fields": {"shared": {"asset": "models/lamp.glb"}}},
///                 {"kind": "Light", "fields": {"range": 6}}],
///  "children": [{"name": "glow", "id": "glow", ...}]}
/// </code>
/// A reference in the fields is <c>{"asset": "name in the archive"}</c> (the first object of the field's kind that
/// the asset holds), <c>{"object": "id"}</c> (an object or component of the same template with that "id"), or
/// null for none. Component kinds are looked up by name among the registered ones: the engine's own, and any the
/// program adds with <see cref="RegisterKind"/>. The fields go by the names of the kind's stored fields; a name
/// that is none fails the load.
/// </remarks>
public static class ObjectTemplates
{
    const int MaxDepth = 24;
    const int MaxObjects = 100_000;

    static Kept State => AreaState<AssetsState>.Current.ObjectTemplates;

    /// <summary>What the templates keep in one engine run, part of <see cref="AssetsState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal);
        // Assemblies registered but not yet looked through: loading every type of an assembly is slow, and the start
        // of the program should not wait for it when no template is loaded for a while.
        public readonly List<Assembly> unread = [];
        public SceneObject? holder;
    }

    /// <summary>Lets templates add components of <paramref name="kind"/> by <paramref name="name"/>.</summary>
    public static void RegisterKind(string name, Type kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(kind);
        if (!typeof(Component).IsAssignableFrom(kind) || kind.IsAbstract)
            throw new ArgumentException($"{kind.Name} is not a kind of component that can be added.", nameof(kind));
        State.kinds[name] = kind;
    }

    /// <summary>Registers every component kind of <paramref name="assembly"/> that can be added, by its type name.</summary>
    public static void RegisterKinds(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        State.unread.Add(assembly);
    }

    /// <summary>Looks through the registered assemblies not yet read, in the order they came; a kind already known by its name stays.</summary>
    static void ReadKinds()
    {
        Kept state = State;
        List<Assembly> unread = state.unread;
        Dictionary<string, Type> kinds = state.kinds;
        for (int i = 0; i < unread.Count; i++)
        {
            foreach (Type type in unread[i].GetTypes())
            {
                if (type.IsPublic && !type.IsAbstract && !type.IsGenericTypeDefinition && typeof(Component).IsAssignableFrom(type)
                    && !typeof(Transform).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
                    kinds.TryAdd(type.Name, type);
            }
        }
        unread.Clear();
    }

    /// <summary>The loader of ".prefab" files.</summary>
    public static EngineObject[] Load(in AssetFile file)
    {
        if (State.kinds.Count == 0 && State.unread.Count == 0)
            RegisterKinds(typeof(ObjectTemplates).Assembly);
        ReadKinds();
        using JsonDocument document = JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { MaxDepth = 64 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("an object template is a JSON object");
        var build = new Build(file);
        SceneObject root = build.Shell(document.RootElement, Holder().Transform, 0);
        root.Name = file.ObjectName;
        try
        {
            build.Fill();
        }
        catch
        {
            EngineObject.DestroyNow(root);
            throw;
        }
        return [root];
    }

    /// <summary>The hidden, inactive object under which every loaded template rests.</summary>
    static SceneObject Holder()
    {
        if (State.holder is { IsAlive: true } kept)
            return kept;
        var made = new SceneObject("object templates") { HideFlags = ObjectHideFlags.HideAndDontSave };
        made.SetActive(false);
        EngineObject.KeepAcrossSceneLoads(made);
        return State.holder = made;
    }

    /// <summary>One template being read: the shells first, then the fields, so that references reach any object of the tree.</summary>
    sealed class Build(AssetFile file)
    {
        readonly AssetArchive archive = file.Archive;
        readonly Dictionary<string, EngineObject> byId = new(StringComparer.Ordinal);
        readonly List<(JsonElement Fields, Component Target)> pending = [];
        int count;

        public SceneObject Shell(JsonElement source, Transform parent, int depth)
        {
            if (depth > MaxDepth)
                throw new InvalidDataException($"the template nests deeper than {MaxDepth} objects");
            if (++count > MaxObjects)
                throw new InvalidDataException($"the template holds more than {MaxObjects} objects");
            var made = new SceneObject(Text(source, "name") ?? "object");
            try
            {
                made.Transform.SetParent(parent, keepWorldPose: false);
                made.Layer = source.TryGetProperty("layer", out JsonElement layer) ? layer.GetInt32() : 0;
                made.Tag = Text(source, "tag") ?? SceneObject.UntaggedTag;
                Transform t = made.Transform;
                if (Numbers(source, "position", 3) is { } p)
                    t.LocalPosition = new Vector3(p[0], p[1], p[2]);
                if (Numbers(source, "rotation", 4) is { } r)
                    t.LocalRotation = new Quaternion(r[0], r[1], r[2], r[3]).Normalized;
                if (Numbers(source, "scale", 3) is { } s)
                    t.LocalScale = new Vector3(s[0], s[1], s[2]);
                Name(source, made);
                if (source.TryGetProperty("components", out JsonElement components))
                {
                    foreach (JsonElement component in Array(components, "components"))
                        AddComponent(component, made);
                }
                if (source.TryGetProperty("children", out JsonElement children))
                {
                    foreach (JsonElement child in Array(children, "children"))
                        Shell(child, t, depth + 1);
                }
                // Inactive ones stay inactive in their copies; the holder keeps the rest asleep meanwhile.
                if (source.TryGetProperty("active", out JsonElement active) && active.ValueKind == JsonValueKind.False)
                    made.SetActive(false);
            }
            catch
            {
                if (depth == 0)
                    EngineObject.DestroyNow(made);
                throw;
            }
            made.IsAsset = depth == 0;
            return made;
        }

        void AddComponent(JsonElement source, SceneObject owner)
        {
            string kindName = Text(source, "kind") ?? throw new InvalidDataException($"a component of {owner} names no kind");
            Component component;
            if (kindName is nameof(Transform))
                component = owner.Transform;
            else if (State.kinds.TryGetValue(kindName, out Type? kind))
                component = owner.GetComponent(kind) ?? owner.TryAddComponent(kind, out string? why) ?? throw new InvalidDataException(why);
            else
                throw new InvalidDataException($"the template names the component kind \"{kindName}\", which this program does not know");
            Name(source, component);
            if (source.TryGetProperty("fields", out JsonElement fields))
                pending.Add((fields, component));
        }

        void Name(JsonElement source, EngineObject target)
        {
            if (Text(source, "id") is not { } id)
                return;
            if (!byId.TryAdd(id, target))
                throw new InvalidDataException($"the id \"{id}\" is given twice");
        }

        public void Fill()
        {
            foreach ((JsonElement fields, Component target) in pending)
            {
                try
                {
                    StoredJson.Read(fields, target, Resolve, strict: true);
                }
                catch (ArgumentException failure)
                {
                    throw new InvalidDataException($"the fields of {target.GetType().Name} on {target.SceneObject?.Name}: {failure.Message}", failure);
                }
            }
        }

        EngineObject? Resolve(JsonElement reference, Type kind)
        {
            if (reference.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"a reference is an object with \"asset\" or \"object\", not {reference.GetRawText()}");
            if (Text(reference, "object") is { } id)
            {
                if (!byId.TryGetValue(id, out EngineObject? found))
                    throw new InvalidDataException($"no object of the template has the id \"{id}\"");
                // A scene object named where one of its components is wanted gives that component.
                return found is SceneObject owner && typeof(Component).IsAssignableFrom(kind) ? owner.GetComponent(kind) : found;
            }
            if (Text(reference, "asset") is { } name)
            {
                if (string.Equals(name, file.Name, StringComparison.OrdinalIgnoreCase))
                    throw new InvalidDataException("the template names itself as an asset");
                return archive.LoadAsset(name, kind) ?? throw new InvalidDataException($"the archive holds no {kind.Name} named {name}");
            }
            return null;
        }
    }

    static string? Text(JsonElement source, string name) =>
        source.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static JsonElement.ArrayEnumerator Array(JsonElement value, string name) => value.ValueKind == JsonValueKind.Array
        ? value.EnumerateArray()
        : throw new InvalidDataException($"\"{name}\" must be an array");

    static float[]? Numbers(JsonElement source, string name, int count)
    {
        if (!source.TryGetProperty(name, out JsonElement value))
            return null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new InvalidDataException($"\"{name}\" must be an array of {count} numbers");
        var numbers = new float[count];
        int i = 0;
        foreach (JsonElement n in value.EnumerateArray())
        {
            numbers[i] = n.GetSingle();
            if (!float.IsFinite(numbers[i++]))
                throw new InvalidDataException($"\"{name}\" must hold finite numbers");
        }
        return numbers;
    }
}
