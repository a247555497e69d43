using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>What a sprite carries besides its picture: secondary textures, data asset objects and physics shapes.</summary>
public partial class Sprite
{
    SpriteExtraTexture[] secondaryTextures = [];
    readonly List<DataAsset> dataAssets = [];
    readonly List<Vector2[]> physicsShapes = [];

    public int SecondaryTextureCount => secondaryTextures.Length;

    (int Id, Texture2D? Texture)[]? secondaryTextureIds;

    /// <summary>The named secondary textures with the shader property ids of their names, for binding when drawn.</summary>
    internal (int Id, Texture2D? Texture)[] SecondaryTextureIds => secondaryTextureIds ??= NamedSecondaryTextures();

    (int Id, Texture2D? Texture)[] NamedSecondaryTextures()
    {
        var named = new List<(int, Texture2D?)>();
        foreach (SpriteExtraTexture t in secondaryTextures)
        {
            if (!string.IsNullOrEmpty(t.name))
                named.Add((ShaderProperties.ToId(t.name), t.texture));
        }
        return [.. named];
    }

    /// <summary>Copies the secondary textures into <paramref name="into"/> from its start, as many as fit; returns how many the sprite has.</summary>
    public int GetSecondaryTextures(SpriteExtraTexture[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Array.Copy(secondaryTextures, into, Math.Min(into.Length, secondaryTextures.Length));
        return secondaryTextures.Length;
    }

    public uint DataAssetCount => (uint)dataAssets.Count;

    /// <summary>Copies the attached data asset objects into <paramref name="into"/> from its start, as many as fit; returns how many there are.</summary>
    public uint GetDataAssets(DataAsset?[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        for (int i = 0; i < into.Length && i < dataAssets.Count; i++)
            into[i] = dataAssets[i];
        return (uint)dataAssets.Count;
    }

    /// <summary>Attaches <paramref name="asset"/>; false for none, a destroyed one or one already attached.</summary>
    public bool AddDataAsset(DataAsset? asset)
    {
        if (asset is not { IsAlive: true } || dataAssets.Contains(asset))
            return false;
        dataAssets.Add(asset);
        return true;
    }

    public bool RemoveDataAssetAt(uint index)
    {
        if (index >= dataAssets.Count)
            return false;
        dataAssets.RemoveAt((int)index);
        return true;
    }

    /// <summary>Puts <paramref name="asset"/> at <paramref name="index"/>, in place of the one there or after the last; false otherwise.</summary>
    public bool SetDataAsset(DataAsset? asset, uint index)
    {
        if (asset is not { IsAlive: true } || index > dataAssets.Count)
            return false;
        if (index == dataAssets.Count)
            dataAssets.Add(asset);
        else
            dataAssets[(int)index] = asset;
        return true;
    }

    public int PhysicsShapeCount => physicsShapes.Count;

    public int GetPhysicsShapePointCount(int shapeIndex) => Shape(shapeIndex).Length;

    /// <summary>The points of one physics shape, in world units about the pivot, into <paramref name="into"/> (emptied first); returns their number.</summary>
    public int GetPhysicsShape(int shapeIndex, List<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Vector2[] shape = Shape(shapeIndex);
        into.Clear();
        into.AddRange(shape);
        return shape.Length;
    }

    Vector2[] Shape(int index) =>
        index >= 0 && index < physicsShapes.Count ? physicsShapes[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"The sprite has physics shapes 0 to {physicsShapes.Count - 1}, not {index}.");

    /// <summary>The outline of the rectangle, for a sprite made without shapes of its own.</summary>
    void AddFallbackPhysicsShape()
    {
        float x0 = -pivot.x / pixelsPerUnit, y0 = -pivot.y / pixelsPerUnit;
        float x1 = x0 + rect.width / pixelsPerUnit, y1 = y0 + rect.height / pixelsPerUnit;
        physicsShapes.Add([new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)]);
    }
}
