using System;

namespace KilnEngine;

/// <summary>
/// Draws the geometry of one UI element of a canvas: a mesh in its element's space, with one material and
/// texture, tinted by its colour and alpha and clipped by an optional rectangle in the canvas's space.
/// </summary>
public class CanvasRenderer : Component
{
    internal static readonly int MainTexId = ShaderProperties.ToId("_MainTex");
    internal static readonly int ColorId = ShaderProperties.ToId("_Color");
    internal static readonly int ClipRectId = ShaderProperties.ToId("_UiClipRect");
    internal static readonly int ClipOnId = ShaderProperties.ToId("_UiClipOn");
    internal static readonly int WorldToCanvasId = ShaderProperties.ToId("_UiWorldToCanvas");
    internal static readonly int VertexLinearId = ShaderProperties.ToId("_UiVertexLinear");

    Mesh? mesh;
    Material? material;
    Texture? texture;
    Color color = new(1f, 1f, 1f, 1f);
    float alpha = 1f;
    bool clipping;
    Rect clipRect;

    // The per-draw values: texture, tint and clip; kept and changed in place so that drawing allocates nothing.
    internal readonly PropertySheet Values = new();

    /// <summary>The place in its canvas's drawing order, from 0; -1 while it is not drawn.</summary>
    public int AbsoluteDepth { get; internal set; } = -1;

    /// <summary>Skip this element when drawing (culled by a mask), keeping its geometry.</summary>
    public bool Cull { get; set; }

    /// <summary>The geometry drawn, or null for none.</summary>
    public Mesh? Mesh => mesh is { IsAlive: true } ? mesh : null;

    public Material? Material => material is { IsAlive: true } ? material : null;

    public Texture? Texture => texture is { IsAlive: true } ? texture : null;

    public bool HasRectClipping => clipping;

    public Rect ClipRect => clipRect;

    public void SetMesh(Mesh? geometry) => mesh = geometry;

    /// <summary>Takes the material and the texture it is drawn with (null: the material's own).</summary>
    public void SetMaterial(Material? value, Texture? mainTexture)
    {
        material = value;
        texture = mainTexture;
        Values.SetTexture(MainTexId, mainTexture);
    }

    public void SetTexture(Texture? mainTexture) => SetMaterial(material, mainTexture);

    public Color GetColor() => color;

    public void SetColor(Color value)
    {
        color = value;
        Refresh();
    }

    public float GetAlpha() => alpha;

    public void SetAlpha(float value)
    {
        alpha = float.IsNaN(value) ? 0f : value;
        Refresh();
    }

    /// <summary>The tint as drawn: the colour with the alpha multiplied in.</summary>
    public Color DrawnColor => new(color.r, color.g, color.b, color.a * alpha);

    /// <summary>Clips the element's pixels to <paramref name="rect"/>, given in the space of its root canvas.</summary>
    public void EnableRectClipping(Rect rect)
    {
        if (float.IsNaN(rect.x) || float.IsNaN(rect.y) || float.IsNaN(rect.width) || float.IsNaN(rect.height))
            throw new ArgumentException($"A clipping rectangle must be numbers, not {rect}.", nameof(rect));
        clipping = true;
        clipRect = rect;
        Values.SetFloat(ClipOnId, 1f);
        Values.SetVector(ClipRectId, new Vector4(rect.x, rect.y, rect.x + rect.width, rect.y + rect.height));
    }

    public void DisableRectClipping()
    {
        clipping = false;
        Values.SetFloat(ClipOnId, 0f);
    }

    /// <summary>Drops the geometry; the material, colour and clip stay.</summary>
    public void Clear() => mesh = null;

    /// <summary>Whether there is anything to draw: geometry with vertices, not culled, not fully transparent.</summary>
    internal bool Draws => !Cull && mesh is { IsAlive: true, VertexCount: > 0 } && color.a * alpha > 0f;

    void Refresh() => Values.SetColor(ColorId, DrawnColor);

    public CanvasRenderer() => Refresh();
}
