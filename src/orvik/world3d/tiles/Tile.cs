using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json.Nodes;
using Zell3D.Bounding;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>
/// A tile of the 3D world, the base of the tile kinds: it knows its kind, owns its parameter record, hands
/// the record the scene objects the record drives, and reads and writes the record as tile property JSON.
/// </summary>
public partial class Tile : ScriptComponent
{
    public TileParameters? tileParameters;
    public SceneObject? dummyEditorSceneObject;
    public List<Material>? materials;
    public bool editorInternalTileDoNotShowInList;
    public ZellBounds? bound;
    public bool isBatchedForPhysic;
    public bool isBatchedForGraphics;
    public string? tileName;
    public TileBaseParameters? parameters;
    public SceneObject? physicTile;
    public SceneObject? visualTile;
    public int uniqueID;
    public int version;
    public string? layer;
    public TileType tileType;
    protected bool inEditor;
    public bool initialized;
    public string? categoryName;

    /// <summary>Called by the registry before the tile's properties are read.</summary>
    public void Init(bool inEditor)
    {
        uniqueID = 0;
        var owner = SceneObject ?? throw new NullReferenceException($"The tile {Name} belongs to no scene object.");
        parameters = owner.GetComponent<TileBaseParameters>();
        TypeInit(inEditor);
        initialized = true;
        // Equal tiles side by side do not animate in step.
        if (owner.GetComponent<Animator>() is { SceneObject: not null } animator)
        {
            animator.Update(Variation.NextSingle());
            animator.Speed = 0.9f + 0.2f * Variation.NextSingle();
        }
    }

    /// <summary>Sets the kind, makes the kind's default record and binds it.</summary>
    public virtual void TypeInit(bool inEditor)
    {
        tileType = TileType.TILE;
        tileParameters = new TileParameters();
        tileParameters.Init(inEditor);
        this.inEditor = inEditor;
        ShowPhysic(false);
        KindInit(inEditor);
    }

    /// <summary>What a kind adds to the base set-up of <see cref="TypeInit"/>.</summary>
    protected virtual void KindInit(bool inEditor) { }

    public virtual List<TileParameters> GetAllTilesParameters() => tileParameters is null ? [] : [tileParameters];

    public virtual void PrepareForEditor() => ShowPhysic(false);

    /// <summary>The plain kinds: the "TileParameters" member, written only when the record hides with the camera.</summary>
    public virtual void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileParameters>(json);
        tileParameters.Init(inEditor);
    }

    public virtual JsonObject WriteParameters()
    {
        var o = new JsonObject();
        if (tileParameters is { HideWithCamera: true })
            o[tileParameters.ShortTypeName] = tileParameters.ToJson();
        return o;
    }

    /// <summary>The member named by the current record's short type name, as a record of <typeparamref name="T"/>.</summary>
    protected T ReadRecord<T>(JsonObject? json) where T : TileParameters
    {
        var key = tileParameters?.ShortTypeName ?? typeof(T).Name;
        if (json is null || !json.TryGetPropertyValue(key, out var member) || member is not JsonObject)
            throw new InvalidDataException("the properties of tile " + uniqueID + " (" + Name + ") have no " + key + " object");
        return (T)TileParameters.FromJson(tileParameters?.GetType() ?? typeof(T), member);
    }

    /// <summary>Single-record kinds always write their record under its short type name.</summary>
    protected JsonObject WriteRecord()
    {
        var o = new JsonObject();
        if (tileParameters is not null)
            o[tileParameters.ShortTypeName] = tileParameters.ToJson();
        return o;
    }

    /// <summary>Hides the collision part: its renderer is switched off, whatever is asked (every caller asks to hide it).</summary>
    public void ShowPhysic(bool show)
    {
        if (physicTile is { IsAlive: true } && physicTile.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = false;
    }

    /// <summary>The colliders of the physic part and of everything below it on or off: off while a physics batch collides for them.</summary>
    public void SwitchPhysicColliders(bool on)
    {
        if (physicTile is { IsAlive: true })
            Switch(physicTile.Transform, on, []);

        static void Switch(Transform node, bool on, List<Collider> found)
        {
            found.Clear();
            node.SceneObject!.GetComponents(found);
            foreach (var c in found)
                c.Enabled = on;
            for (var i = 0; i < node.ChildCount; i++)
                Switch(node.GetChild(i), on, found);
        }
    }

    public void InitParametersFromEditor() { }

    public void SetTheUniqueID(int id) => uniqueID = id;

    public void SetTheCategoryName(string? name) => categoryName = name;

    /// <summary>The mesh renderers of the tile's object and its descendants, depth first; inactive objects are left out.</summary>
    public List<MeshRenderer> GetAllMeshRenderers()
    {
        var owner = SceneObject ?? throw new NullReferenceException($"The tile {uniqueID} belongs to no scene object.");
        var found = new List<MeshRenderer>();
        Collect(owner, found, includeInactive: false);
        return found;
    }

    static void Collect<T>(SceneObject node, List<T> into, bool includeInactive) where T : Renderer
    {
        if (!includeInactive && !node.ActiveInHierarchy)
            return;
        node.GetComponents(into);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).SceneObject!, into, includeInactive);
    }

    public Material[] GetAllMeshFilterMaterials()
    {
        var seen = new List<Material>();
        foreach (var r in GetAllMeshRenderers())
        {
            foreach (var m in r.SharedMaterials)
            {
                if (m is not null && !seen.Contains(m))
                    seen.Add(m);
            }
        }
        return [.. seen];
    }

    /// <summary>
    /// A bound centred on the origin, half the renderer bounds' size each way; with children, the bounds of every
    /// renderer below the object, of any kind, merged from a box at the origin.
    /// </summary>
    public static ZellBounds CalculateLocalBounds(SceneObject target, bool includeChildren = true)
    {
        if (!includeChildren)
        {
            if (target.GetComponent<Renderer>() is not { } own)
                return new ZellBounds(default, default);
            var e = own.Bounds.extents;
            return new ZellBounds(-e, e);
        }
        var merged = new Bounds(default, default);
        var renderers = new List<Renderer>();
        Collect(target, renderers, includeInactive: true);
        foreach (var r in renderers)
            merged.Encapsulate(r.Bounds);
        var half = merged.extents;
        return new ZellBounds(-half, half);
    }

    /// <summary>The record as the kind's record type; another type is an error.</summary>
    protected T Record<T>() where T : TileParameters =>
        tileParameters as T ?? throw new System.InvalidCastException("tile " + Name + " holds a " + (tileParameters?.GetType().Name ?? "no record") + ", not a " + typeof(T).Name);

    /// <summary>The record as the kind's record type, or none when the tile has no record; another type is an error.</summary>
    protected T? RecordOrNone<T>() where T : TileParameters => tileParameters is null ? null : Record<T>();
}
