using System;
using System.Text.Json.Nodes;
using Zell3D.Bounding;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>
/// The values a map author sets on a tile, which a record applies to the scene objects its tile hands it.
/// Records are stored per tile as the tile property JSON: one member per value field, named like the field.
/// </summary>
public class TileParameters
{
    protected bool inEditor;
    public ZellBounds dynamicBounds = new(default, default);
    public int dynamicBoundsMaxExtent;
    public bool hasDynamicBounds;

    /// <summary>The tile hides when the camera comes close; also decides whether a plain tile writes its record.</summary>
    public bool HideWithCamera;

    public bool InEditor => inEditor;

    public virtual void RecalculateDynamicBounds() { }

    public virtual void Update() { }

    public virtual void Init(bool inEditor) => this.inEditor = inEditor;

    public virtual void CopyParametersTo(TileParameters? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.inEditor = inEditor;
    }

    public void DoSetHideWithCamera(bool value) => HideWithCamera = value;

    /// <summary>The short type name that keys the record in a tile's property object.</summary>
    public string ShortTypeName => GetType().Name;

    public JsonObject ToJson() => TilePropertyJson.Write(this);

    /// <summary>A record of <paramref name="kind"/> from its JSON object; missing members keep the new record's values.</summary>
    public static TileParameters FromJson(Type kind, JsonNode? json) => TilePropertyJson.Read(kind, json);

    /// <summary>Fails with the kind asked for when the record is of another type.</summary>
    protected static T Same<T>(TileParameters? other) where T : TileParameters
    {
        ArgumentNullException.ThrowIfNull(other);
        return other as T ?? throw new InvalidCastException("a " + typeof(T).Name + " cannot copy into a " + other.GetType().Name);
    }
}
