using System;

namespace KilnEngine;

/// <summary>
/// A rectangle of a 2D texture drawn as a picture of the 2D world: its size in world units is its size in pixels
/// over its pixels per unit, placed so that its pivot is at the origin. Its geometry is a quad until replaced.
/// </summary>
public partial class Sprite : EngineObject
{
    Texture2D texture;
    Rect rect;
    Vector2 pivot;
    float pixelsPerUnit;
    Vector4 border;
    Vector2[] vertices = [];
    ushort[] triangles = [];
    Vector2[] uvs = [];

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, SpriteMeshKind meshKind)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        MeshKind = meshKind;
        Name = texture.Name;
        MakeQuad();
    }

    /// <summary>A copy of <paramref name="original"/> over the same texture, with its own geometry and extras.</summary>
    internal Sprite(Sprite original)
    {
        texture = original.texture;
        rect = original.rect;
        pivot = original.pivot;
        pixelsPerUnit = original.pixelsPerUnit;
        border = original.border;
        MeshKind = original.MeshKind;
        vertices = (Vector2[])original.vertices.Clone();
        triangles = (ushort[])original.triangles.Clone();
        uvs = (Vector2[])original.uvs.Clone();
        secondaryTextures = (SpriteExtraTexture[])original.secondaryTextures.Clone();
        dataAssets.AddRange(original.dataAssets);
        foreach (Vector2[] shape in original.physicsShapes)
            physicsShapes.Add((Vector2[])shape.Clone());
    }

    /// <summary>
    /// A sprite of <paramref name="rect"/> (pixels) of <paramref name="texture"/>, its pivot given as a fraction of the rectangle
    /// (0.5, 0.5 is the centre), <paramref name="pixelsPerUnit"/> texture pixels to a world unit, borders left, bottom, right, top in pixels.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, uint extrude = 0,
        SpriteMeshKind meshKind = SpriteMeshKind.Tight, Vector4 border = default, bool generateFallbackPhysicsShape = true,
        SpriteExtraTexture[]? secondaryTextures = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.ThrowIfDestroyed();
        if (!float.IsFinite(rect.x) || !float.IsFinite(rect.y) || !(rect.width > 0f) || !(rect.height > 0f) || !float.IsFinite(rect.width) || !float.IsFinite(rect.height)
            || rect.x < 0f || rect.y < 0f || rect.x + rect.width > texture.Width + 0.001f || rect.y + rect.height > texture.Height + 0.001f)
            throw new ArgumentException($"A sprite's rectangle ({rect.x}, {rect.y}, {rect.width} x {rect.height}) must lie within its {texture.Width} x {texture.Height} texture and have a size.");
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Pixels per unit must be above 0, not {pixelsPerUnit}.");
        if (!Enum.IsDefined(meshKind))
            throw new ArgumentOutOfRangeException(nameof(meshKind), $"{(int)meshKind} is no sprite mesh type.");
        if (!float.IsFinite(pivot.x) || !float.IsFinite(pivot.y))
            throw new ArgumentException($"A sprite's pivot must be finite, not {pivot.x}, {pivot.y}.");
        if (!(border.x >= 0f && border.y >= 0f && border.z >= 0f && border.w >= 0f) || !(border.x + border.z <= rect.width && border.y + border.w <= rect.height))
            throw new ArgumentException($"A sprite's borders ({border.x}, {border.y}, {border.z}, {border.w}) must be at least 0 and fit its rectangle.");
        var sprite = new Sprite(texture, rect, new Vector2(pivot.x * rect.width, pivot.y * rect.height), pixelsPerUnit, border, meshKind);
        if (generateFallbackPhysicsShape)
            sprite.AddFallbackPhysicsShape();
        if (secondaryTextures is not null)
            sprite.secondaryTextures = (SpriteExtraTexture[])secondaryTextures.Clone();
        return sprite;
    }

    public Texture2D Texture => texture;

    /// <summary>The rectangle on the texture, in pixels.</summary>
    public Rect Rect => rect;

    public Rect TextureRect => rect;

    public Vector2 TextureRectOffset => Vector2.Zero;

    /// <summary>The pivot in pixels from the rectangle's bottom left.</summary>
    public Vector2 Pivot => pivot;

    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>Left, bottom, right and top borders in pixels, which sliced and tiled drawing keep.</summary>
    public Vector4 Border => border;

    public SpriteMeshKind MeshKind { get; }

    public bool Packed => false;
    public SpritePackingKind PackingMode => SpritePackingKind.Rectangle;
    public SpritePackingTurn PackingRotation => SpritePackingTurn.None;
    public float SpriteAtlasTextureScale => 1f;

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The box of its rectangle in world units around the pivot; flat, of depth 0.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector2 min = new(-pivot.x / pixelsPerUnit, -pivot.y / pixelsPerUnit);
            Vector2 size = Size;
            return new Bounds(new Vector3(min.x + size.x * 0.5f, min.y + size.y * 0.5f, 0f), new Vector3(size.x, size.y, 0f));
        }
    }

    /// <summary>Vertex positions in world units, relative to the pivot.</summary>
    public Vector2[] Vertices => (Vector2[])vertices.Clone();

    public ushort[] Triangles => (ushort[])triangles.Clone();

    /// <summary>Texture coordinates of the vertices, 0 to 1 over the whole texture.</summary>
    public Vector2[] Uv => (Vector2[])uvs.Clone();

    internal ReadOnlySpan<Vector2> VertexSpan => vertices;
    internal ReadOnlySpan<ushort> TriangleSpan => triangles;
    internal ReadOnlySpan<Vector2> UvSpan => uvs;

    /// <summary>Changes whenever the geometry does, so that renderers know to make their meshes again.</summary>
    internal int GeometryVersion { get; private set; }

    /// <summary>Replaces the geometry: vertices in pixels of the rectangle (from its bottom left), within it.</summary>
    public void OverrideGeometry(Vector2[] pixelVertices, ushort[] newTriangles)
    {
        ArgumentNullException.ThrowIfNull(pixelVertices);
        ArgumentNullException.ThrowIfNull(newTriangles);
        if (newTriangles.Length % 3 != 0)
            throw new ArgumentException($"Triangles come in threes of indices; {newTriangles.Length} is not.");
        foreach (Vector2 v in pixelVertices)
        {
            if (!(v.x >= 0f && v.x <= rect.width && v.y >= 0f && v.y <= rect.height))
                throw new ArgumentException($"Vertex ({v.x}, {v.y}) lies outside the sprite's {rect.width} x {rect.height} rectangle.");
        }
        foreach (ushort t in newTriangles)
        {
            if (t >= pixelVertices.Length)
                throw new ArgumentException($"Triangle index {t} names no vertex of the {pixelVertices.Length} given.");
        }
        vertices = new Vector2[pixelVertices.Length];
        uvs = new Vector2[pixelVertices.Length];
        for (int i = 0; i < pixelVertices.Length; i++)
        {
            Vector2 p = pixelVertices[i];
            vertices[i] = new Vector2((p.x - pivot.x) / pixelsPerUnit, (p.y - pivot.y) / pixelsPerUnit);
            uvs[i] = new Vector2((rect.x + p.x) / texture.Width, (rect.y + p.y) / texture.Height);
        }
        triangles = (ushort[])newTriangles.Clone();
        GeometryVersion++;
    }

    void MakeQuad()
    {
        OverrideGeometry([new(0f, 0f), new(rect.width, 0f), new(rect.width, rect.height), new(0f, rect.height)], [0, 1, 2, 0, 2, 3]);
    }
}
