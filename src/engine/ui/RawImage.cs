namespace KilnEngine;

/// <summary>A UI element that shows a texture as it is, or the part of it that its texture rectangle names.</summary>
public class RawImage : UiGraphic
{
    [Stored] Texture? texture;
    [Stored] Rect uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture shown; none shows white.</summary>
    public Texture? Texture
    {
        get => texture is { IsAlive: true } ? texture : null;
        set
        {
            if (texture == value)
                return;
            texture = value;
            SetVerticesDirty();
            SetMaterialDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates (0 to 1; beyond repeats or clamps by the texture's wrap).</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.width) || !float.IsFinite(value.height))
                throw new System.ArgumentException($"A texture rectangle must be finite, not {value}.", nameof(value));
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture MainTexture => Texture ?? Texture2D.WhiteTexture;

    public override void SetNativeSize()
    {
        if (Texture is not { } t || RectangleTransform is not { } rt)
            return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(t.Width * uvRect.width, t.Height * uvRect.height);
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        Rect r = GetPixelAdjustedRect();
        builder.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), Color,
            new Vector2(uvRect.x, uvRect.y), new Vector2(uvRect.x + uvRect.width, uvRect.y + uvRect.height));
    }
}
