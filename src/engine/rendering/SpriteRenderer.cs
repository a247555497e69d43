using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws a sprite in the 2D world, tinted by its colour, flipped as asked, and in sliced or tiled mode stretched or
/// repeated to its draw size around the sprite's borders. Sorts by sorting layer, then order, then distance.
/// </summary>
public partial class SpriteRenderer : Renderer
{
    /// <summary>What SpriteRenderer keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal new sealed class Kept
    {
        public Material? defaultMaterial;
        public Material? litMaterial;
    }

    static Kept State => AreaState<RenderingState>.Current.SpriteRenderer;

    static readonly int mainTexId = ShaderProperties.ToId("_MainTex");

    [Stored] Sprite? sprite;
    [Stored] SpriteDrawKind drawMode;
    [Stored] Vector2 size = Vector2.One;
    [Stored] float adaptiveModeThreshold = 0.5f;
    [Stored] SpriteTilingKind tileMode;
    [Stored] Color color = Color.White;
    [Stored] SpriteMaskKind maskInteraction;
    [Stored] bool flipX;
    [Stored] bool flipY;
    [Stored] SpriteSortAnchor sortPoint;

    readonly List<UiActionSpriteCallback> spriteChanged = [];
    readonly PropertySheet values = new();
    Mesh? mesh;
    // What the mesh was made from; a change of any of these makes it again.
    (Sprite? Sprite, int Version, SpriteDrawKind Mode, Vector2 Size, SpriteTilingKind Tiles, float Threshold, bool FlipX, bool FlipY, Color Color) made;

    public SpriteRenderer() => SharedMaterial = DefaultMaterial;

    /// <summary>The material sprites are drawn with unless given another: alpha blended, unlit.</summary>
    public static Material DefaultMaterial =>
        State.defaultMaterial is { IsAlive: true } m ? m : State.defaultMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite)) { Name = "Sprites-Default" };

    /// <summary>The material that sprites with the default material draw with while any 2D light shines.</summary>
    public static Material LitDefaultMaterial =>
        State.litMaterial is { IsAlive: true } m ? m : State.litMaterial = new Material(ShaderLibrary.Get("Kiln/SpriteLit")) { Name = "Sprite-Lit-Default" };

    public Sprite? Sprite
    {
        get => sprite is { IsAlive: true } ? sprite : null;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            if (value is not null && drawMode == SpriteDrawKind.Simple)
                size = value.Size;
            // One callback that fails is logged and the others still hear of the change, which stands.
            // A callback may unregister others: the index stays within what is left.
            for (int i = spriteChanged.Count - 1; i >= 0; i = Math.Min(i, spriteChanged.Count) - 1)
            {
                try
                {
                    spriteChanged[i](this);
                }
                catch (Exception failure)
                {
                    Log.Exception(failure);
                }
            }
        }
    }

    public SpriteDrawKind DrawMode
    {
        get => drawMode;
        set => drawMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no sprite draw mode.");
    }

    /// <summary>The size in world units that sliced and tiled modes fill; the sprite's own size in simple mode.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = float.IsFinite(value.x) && float.IsFinite(value.y) ? value : throw new ArgumentException($"A sprite draw size must be finite, not {value.x} x {value.y}.");
    }

    /// <summary>In adaptive tiling, the part of a tile past which the stretched tiles make room for one more (0.01 to 1).</summary>
    public float AdaptiveModeThreshold { get => adaptiveModeThreshold; set => adaptiveModeThreshold = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 1f) : throw new ArgumentException($"A tiling threshold must be finite, not {value}."); }

    public SpriteTilingKind TileMode
    {
        get => tileMode;
        set => tileMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no sprite tile mode.");
    }

    public Color Color { get => color; set => color = value; }

    /// <summary>Kept: there are no sprite masks, so the sprite draws whatever this says.</summary>
    public SpriteMaskKind MaskInteraction { get => maskInteraction; set => maskInteraction = value; }

    public bool FlipX { get => flipX; set => flipX = value; }

    public bool FlipY { get => flipY; set => flipY = value; }

    public SpriteSortAnchor SpriteSortPoint { get => sortPoint; set => sortPoint = value; }

    /// <summary>Runs <paramref name="callback"/> with this renderer each time its sprite changes.</summary>
    public void RegisterSpriteChangeCallback(UiActionSpriteCallback callback) => spriteChanged.Add(callback ?? throw new ArgumentNullException(nameof(callback)));

    public void UnregisterSpriteChangeCallback(UiActionSpriteCallback callback) => spriteChanged.Remove(callback);

    protected override Bounds GeometryBounds()
    {
        if (Sprite is not { } s)
            return default;
        if (drawMode == SpriteDrawKind.Simple)
            return s.Bounds;
        Vector2 p = new(s.Pivot.x / s.Rect.width, s.Pivot.y / s.Rect.height);
        return new Bounds(new Vector3(size.x * (0.5f - p.x), size.y * (0.5f - p.y), 0f), new Vector3(MathF.Abs(size.x), MathF.Abs(size.y), 0f));
    }

    // Sprite geometry is small and its key has many parts: its bounds are measured every time.
    protected override long GeometryStamp() => ++boundsTick;

    long boundsTick;

    internal override void CollectDraws(List<DrawRecord> into)
    {
        if (Sprite is not { } s || MaterialSpan.Length == 0 || MaterialSpan[0] is not { IsAlive: true } material)
            return;
        if (material == State.defaultMaterial && SceneLighting2D.Any)
            material = LitDefaultMaterial;
        Mesh m = Geometry(s);
        BindTextures(s);
        var draw = DrawRecord.Of(m, LocalToWorldMatrix, material, 0, -1, values);
        draw.Layer = SceneObject!.Layer;
        if (caster is not { IsAlive: true } || caster.SceneObject != SceneObject)
            caster = SceneObject.GetComponent<ShadowCaster2D>();
        if (caster is { IsActiveAndEnabled: true })
            draw.OwnShadowEdges = caster.OwnEdges;
        into.Add(draw);
    }

    ShadowCaster2D? caster;

    // The sprite's quad and its textures, so that a material of the caller's samples the sprite as it is drawn.
    internal override bool DrawnGeometry(int subMesh, out Mesh? mesh, out PropertySheet? values)
    {
        mesh = null;
        values = null;
        if (Sprite is not { } s)
            return false;
        BindTextures(s);
        mesh = Geometry(s);
        values = this.values;
        return true;
    }

    /// <summary>The sprite's centre, or its pivot (the transform's position) when it sorts by its pivot.</summary>
    internal override Vector3 SortPoint(in Bounds bounds) => sortPoint == SpriteSortAnchor.Pivot && SceneObject is not null ? Transform.Position : bounds.center;

    Sprite? boundSprite;

    // The sprite's texture under _MainTex and its secondary textures under their own names, so that a shader
    // property of such a name samples them. Another sprite's names go with it.
    void BindTextures(Sprite s)
    {
        if (!ReferenceEquals(boundSprite, s))
        {
            values.Clear();
            boundSprite = s;
        }
        foreach ((int id, Texture2D? texture) in s.SecondaryTextureIds)
        {
            Texture? live = texture is { IsAlive: true } ? texture : null;
            if (!values.TryGet(id, out PropertyValue was) || !ReferenceEquals(was.Reference, live))
                values.SetTexture(id, live);
        }
        values.SetTexture(mainTexId, s.Texture);
    }

    Mesh Geometry(Sprite s)
    {
        // In linear space the tint is linear light, like a material colour.
        Color tint = GraphicsDevice.DrawsLinear ? color.Linear : color;
        var key = (s, s.GeometryVersion, drawMode, size, tileMode, adaptiveModeThreshold, flipX, flipY, tint);
        if (mesh is { IsAlive: true } && made == key)
            return mesh;
        made = key;
        mesh ??= new Mesh { Name = "sprite" };
        SpriteGeometry.Fill(mesh, s, drawMode, size, tileMode, adaptiveModeThreshold, flipX, flipY, tint);
        return mesh;
    }

    internal override void DestroyStep()
    {
        if (mesh is not null)
            DestroyNow(mesh);
        base.DestroyStep();
    }
}
