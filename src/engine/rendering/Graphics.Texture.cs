/*
 * Draws a texture at once into a rectangle of the active target as a nine-cell grid, so that the
 * borders keep their size while the middle stretches. The short forms fill in a whole source, zero
 * borders or a white tint and call the full form. That one checks its arguments, computes four
 * positions and four texture coordinates per axis, and fills the sixteen corners kept in State. It
 * then draws them through a reused mesh with identity matrices and puts the previous matrices
 * back.
 */
using System;
using System.Collections.Immutable;

namespace KilnEngine;

public static partial class Graphics
{
    /// <summary>
    /// Shared by all calls; each draw overwrites the main texture just before using it.
    /// </summary>
    static readonly PropertySheet textureValues = new();

    // The nine cells of a sliced texture, two triangles each, over its four by four corners.
    static readonly ImmutableArray<int> sliceIndices = [.. MakeSliceIndices()];

    /// <summary>
    /// Corners are numbered row * 4 + col, four to a row. The middle cell has a = 5 and gives the
    /// triangles 5, 6, 10 and 5, 10, 9.
    /// </summary>
    static int[] MakeSliceIndices()
    {
        // Nine cells of two triangles with three indices each make 54.
        var indices = new int[54];
        int at = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                int a = row * 4 + col;
                indices[at++] = a; indices[at++] = a + 1; indices[at++] = a + 5;
                indices[at++] = a; indices[at++] = a + 5; indices[at++] = a + 4;
            }
        }
        return indices;
    }

    /// <summary>
    /// Draws <paramref name="texture"/> into <paramref name="screen"/> (pixels of the active target, bottom-left origin):
    /// the part <paramref name="source"/> (normalised) of it, kept unstretched by the four borders (in pixels), tinted by the colour.
    /// </summary>
    public static void DrawTexture(Rect screen, Texture texture, Rect source, int left, int right, int top, int bottom, Color color, Material? material = null, int pass = -1)
    {
        Kept state = State;
        ArgumentNullException.ThrowIfNull(texture);
        texture.ThrowIfDestroyed();
        if (left < 0 || right < 0 || top < 0 || bottom < 0)
            throw new ArgumentOutOfRangeException(nameof(left), $"Borders cannot be negative ({left}, {right}, {top}, {bottom}).");
        // A NaN or infinite value would otherwise spread into the vertex positions.
        if (!float.IsFinite(screen.x) || !float.IsFinite(screen.y) || !float.IsFinite(screen.width) || !float.IsFinite(screen.height))
            throw new ArgumentException("A screen rectangle must be finite.", nameof(screen));
        if (!float.IsFinite(source.x) || !float.IsFinite(source.y) || !float.IsFinite(source.width) || !float.IsFinite(source.height))
            throw new ArgumentException("A source rectangle must be finite.", nameof(source));
        // The default material is made on first use and again if the kept one has been destroyed.
        Material m = material ?? (state.textureMaterial is { IsAlive: true } t ? t : state.textureMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent)) { Name = "texture draw" });
        m.ThrowIfDestroyed();
        // -1 draws every pass, as for any draw; any other number must name one.
        if (pass < -1 || pass >= m.PassCount)
            throw new ArgumentOutOfRangeException(nameof(pass), $"Material {m.Name} has passes 0 to {m.PassCount - 1}, not {pass}.");
        // Asked for after the argument checks, so a bad argument is reported even where there is
        // no device.
        Gpu gl = GraphicsDevice.Require("Drawing a texture");
        (int w, int h) = RenderTargets.ActiveSize();
        // A rectangle of negative width or height runs from its corner the other way, which mirrors the picture:
        // each border is measured inwards from its own edge, whichever way the rectangle runs.
        float sx = MathF.Sign(screen.width), sy = MathF.Sign(screen.height), aw = MathF.Abs(screen.width), ah = MathF.Abs(screen.height);
        // With x 10, width 100, left 20 and right 30 the columns are at 10, 30, 80 and 110. With x
        // 110 and width -100 they are at 110, 90, 40 and 10.
        Span<float> xs = [screen.x, screen.x + sx * Math.Min(left, aw), screen.x + sx * Math.Max(aw - right, left), screen.x + screen.width];
        Span<float> ys = [screen.y, screen.y + sy * Math.Min(bottom, ah), screen.y + sy * Math.Max(ah - top, bottom), screen.y + screen.height];
        // At least 1, since the borders are divided by these sizes.
        float tw = Math.Max(1, texture.Width), th = Math.Max(1, texture.Height);
        // Unlike the screen signs, a zero size counts as positive here.
        float su = source.width < 0f ? -1f : 1f, sv = source.height < 0f ? -1f : 1f;
        // Borders in pixels become shares of the texture: 16 on both sides of a 64 pixel texture
        // gives 0, 0.25, 0.75 and 1 for a whole source, and 1, 0.75, 0.25 and 0 for one with x 1
        // and width -1.
        Span<float> us = [source.x, source.x + su * left / tw, source.x + source.width - su * right / tw, source.x + source.width];
        Span<float> vs = [source.y, source.y + sv * bottom / th, source.y + source.height - sv * top / th, source.y + source.height];
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // This must match the corner numbering in MakeSliceIndices.
                int i = row * 4 + col;
                // Pixels of the target to clip space.
                state.sliceVertices[i] = new Vector3(xs[col] / w * 2f - 1f, ys[row] / h * 2f - 1f, 0f);
                state.sliceUvs[i] = new Vector2(us[col], vs[row]);
                state.sliceColors[i] = color;
            }
        }
        // One mesh is refilled for each call, which works because the draw below is issued at once
        // and not submitted for later.
        Mesh mesh = state.textureMesh is { IsAlive: true } made ? made : state.textureMesh = new Mesh { Name = "texture draw" };
        mesh.SetVertices(state.sliceVertices);
        mesh.SetUVs(0, state.sliceUvs);
        mesh.SetColors(state.sliceColors);
        // Bounds are skipped because the corners are already in clip space and would not describe
        // a place in the world.
        mesh.SetTriangles(sliceIndices.AsSpan(), 0, calculateBounds: false);
        textureValues.SetTexture(ShaderProperties.MainTex, texture);
        DrawMatrices saved = DrawMatrices.Active;
        // Identity matrices, here and in the record, let the clip-space corners through unchanged.
        DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
        try
        {
            DrawExecutor.Draw(gl, DrawRecord.Of(mesh, Matrix4.Identity, m, 0, pass, textureValues));
        }
        finally
        {
            // Restored even when the draw throws, so that later draws do not inherit the identity
            // matrices.
            DrawMatrices.Restore(saved);
        }
    }

    /// <summary>
    /// The full texture in normalised coordinates.
    /// </summary>
    static readonly Rect whole = new() { width = 1f, height = 1f };
    static readonly Color white = new() { r = 1f, g = 1f, b = 1f, a = 1f };

    /// <summary>
    /// Zero borders put the inner columns and rows on the outer ones, so the middle cell covers the
    /// whole rectangle and the other eight have no area.
    /// </summary>
    public static void DrawTexture(Rect screen, Texture texture, Material? material = null, int pass = -1) =>
        DrawTexture(screen, texture, whole, 0, 0, 0, 0, white, material, pass);

    public static void DrawTexture(Rect screen, Texture texture, int left, int right, int top, int bottom, Material? material = null, int pass = -1) =>
        DrawTexture(screen, texture, whole, left, right, top, bottom, white, material, pass);

    public static void DrawTexture(Rect screen, Texture texture, Rect source, int left, int right, int top, int bottom, Material? material = null, int pass = -1) =>
        DrawTexture(screen, texture, source, left, right, top, bottom, white, material, pass);
}
