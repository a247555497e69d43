using System;

namespace KilnEngine;

/// <summary>
/// A UI element that shows a sprite: stretched over its rectangle, sliced by the sprite's borders (corners kept,
/// edges and centre stretched), tiled, or filled part-way in one of five ways. Without a sprite it is a plain
/// coloured rectangle.
/// </summary>
public partial class Image : UiGraphic, ILayoutElement
{
    [Stored] Sprite? sprite;
    Sprite? overrideSprite;
    [Stored] ImageDrawKind type = ImageDrawKind.Simple;
    [Stored] bool preserveAspect;
    [Stored] bool fillCenter = true;
    [Stored] ImageFillMethod fillMethod = ImageFillMethod.Radial360;
    [Stored] float fillAmount = 1f;
    [Stored] bool fillClockwise = true;
    [Stored] int fillOrigin;
    [Stored] float alphaHitTestMinimumThreshold;
    [Stored] bool useSpriteMesh;
    [Stored] float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite is { IsAlive: true } ? sprite : null;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>A sprite shown in place of <see cref="Sprite"/> while set (a control's pressed look).</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite is { IsAlive: true } ? overrideSprite : null;
        set
        {
            if (overrideSprite == value)
                return;
            overrideSprite = value;
            SetAllDirty();
        }
    }

    /// <summary>The sprite drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageDrawKind Type { get => type; set => Set(ref type, (uint)value <= 3 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no image type (0 simple, 1 sliced, 2 tiled, 3 filled).")); }
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }
    public bool FillCenter { get => fillCenter; set => Set(ref fillCenter, value); }
    public ImageFillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, (uint)value <= 4 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no fill method (0 to 4).")); }

    /// <summary>How much is filled, 0 to 1; a number outside is clamped, and no number at all fills nothing.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, HeldFill(value)); }
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>
    /// Where filling starts, read by the fill method: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; a quarter
    /// circle 0 bottom left, 1 top left, 2 top right, 3 bottom right; a half circle 0 bottom, 1 left, 2 top, 3 right;
    /// a full circle 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value & 3); }

    /// <summary>Hits count only where the sprite's alpha reaches this (0: everywhere in the rectangle).</summary>
    public float AlphaHitTestMinimumThreshold { get => alphaHitTestMinimumThreshold; set => alphaHitTestMinimumThreshold = HeldThreshold(value); }
    public bool UseSpriteMesh { get => useSpriteMesh; set => Set(ref useSpriteMesh, value); }

    /// <summary>Scales the sprite's borders and tiles: above 1 makes them smaller.</summary>
    public float PixelsPerUnitMultiplier { get => pixelsPerUnitMultiplier; set => Set(ref pixelsPerUnitMultiplier, HeldMultiplier(value)); }

    /// <summary>Canvas units per sprite pixel.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            float own = ActiveSprite?.PixelsPerUnit ?? 100f;
            return own / reference * pixelsPerUnitMultiplier;
        }
    }

    public bool HasBorder => ActiveSprite is { } s && (s.Border.x > 0f || s.Border.y > 0f || s.Border.z > 0f || s.Border.w > 0f);

    public override Texture MainTexture => ActiveSprite?.Texture is { IsAlive: true } t ? t : Texture2D.WhiteTexture;

    static float HeldFill(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    static float HeldThreshold(float value) => float.IsNaN(value) ? 0f : value;

    static float HeldMultiplier(float value) => float.IsFinite(value) ? Math.Max(value, 0.01f) : 1f;

    /// <summary>Numbers set past the setters (a JSON text) are held to the setters' rules: a NaN fill would leave the fan no direction.</summary>
    protected internal override void OnStoredFieldsSet()
    {
        fillAmount = HeldFill(fillAmount);
        fillOrigin &= 3;
        alphaHitTestMinimumThreshold = HeldThreshold(alphaHitTestMinimumThreshold);
        pixelsPerUnitMultiplier = HeldMultiplier(pixelsPerUnitMultiplier);
        base.OnStoredFieldsSet();
    }

    void Set<T>(ref T field, T value)
    {
        if (System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public override void SetNativeSize()
    {
        if (ActiveSprite is not { } s || RectangleTransform is not { } rt)
            return;
        float ppu = PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(s.Rect.width / ppu, s.Rect.height / ppu);
        SetAllDirty();
    }

    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    public float MinWidth => type is ImageDrawKind.Sliced or ImageDrawKind.Tiled && ActiveSprite is { } s ? (s.Border.x + s.Border.z) / PixelsPerUnit : 0f;
    public float PreferredWidth => ActiveSprite is { } s ? (type is ImageDrawKind.Sliced or ImageDrawKind.Tiled ? MinWidth : s.Rect.width / PixelsPerUnit) : 0f;
    public float FlexibleWidth => -1f;
    public float MinHeight => type is ImageDrawKind.Sliced or ImageDrawKind.Tiled && ActiveSprite is { } s ? (s.Border.y + s.Border.w) / PixelsPerUnit : 0f;
    public float PreferredHeight => ActiveSprite is { } s ? (type is ImageDrawKind.Sliced or ImageDrawKind.Tiled ? MinHeight : s.Rect.height / PixelsPerUnit) : 0f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>Inside the rectangle, and where the sprite is at least as opaque as the threshold asks (a sprite that cannot be read counts everywhere).</summary>
    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!base.Raycast(screenPoint, eventCamera))
            return false;
        if (alphaHitTestMinimumThreshold <= 0f || ActiveSprite is not { } s || s.Texture is not { IsReadable: true } t)
            return true;
        if (alphaHitTestMinimumThreshold > 1f)
            return false;
        if (!RectangleUtility.ScreenPointToLocalPointInRectangle(RectangleTransform!, screenPoint, eventCamera, out Vector2 local))
            return false;
        Rect r = RectangleTransform!.Rectangle;
        float u = (local.x - r.x) / r.width, v = (local.y - r.y) / r.height;
        if (!float.IsFinite(u) || !float.IsFinite(v))
            return false;
        Rect px = s.Rect;
        int x = Math.Clamp((int)(px.x + u * px.width), 0, t.Width - 1);
        int y = Math.Clamp((int)(px.y + v * px.height), 0, t.Height - 1);
        return t.GetPixel(x, y).a >= alphaHitTestMinimumThreshold;
    }
}
