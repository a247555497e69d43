using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Makes the mesh a sprite renderer draws: the sprite's own geometry in simple mode; in sliced and tiled mode a grid
/// whose border cells keep their size and whose middle cells stretch (sliced) or repeat (tiled) over the draw size.
/// Continuous tiling repeats whole tiles and crops the last; adaptive tiling stretches whole tiles evenly over the
/// middle and adds a tile once the stretch of the last would pass the threshold.
/// </summary>
static class SpriteGeometry
{
    // One cell edge along an axis: positions in world units, texture coordinates 0 to 1.
    internal struct Cut(float from, float to, float uvFrom, float uvTo)
    {
        public float From = from, To = to, UvFrom = uvFrom, UvTo = uvTo;
    }

    /// <summary>What SpriteGeometry keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Vector3> positions = [];
        public readonly List<Vector2> uvs = [];
        public readonly List<Color> colours = [];
        public readonly List<int> triangles = [];
        public readonly List<Cut> across = [];
        public readonly List<Cut> up = [];
    }

    static Kept State => AreaState<RenderingState>.Current.SpriteGeometry;

    public static void Fill(Mesh mesh, Sprite s, SpriteDrawKind mode, Vector2 size, SpriteTilingKind tiles, float threshold, bool flipX, bool flipY, Color colour)
    {
        Kept state = State;
        state.positions.Clear();
        state.uvs.Clear();
        state.colours.Clear();
        state.triangles.Clear();
        float sx = flipX ? -1f : 1f, sy = flipY ? -1f : 1f;
        if (mode == SpriteDrawKind.Simple)
        {
            ReadOnlySpan<Vector2> v = s.VertexSpan, t = s.UvSpan;
            for (int i = 0; i < v.Length; i++)
            {
                state.positions.Add(new Vector3(v[i].x * sx, v[i].y * sy, 0f));
                state.uvs.Add(t[i]);
            }
            foreach (ushort i in s.TriangleSpan)
                state.triangles.Add(i);
        }
        else
        {
            Rect r = s.Rect;
            float texW = s.Texture.Width, texH = s.Texture.Height, ppu = s.PixelsPerUnit;
            Vector4 b = s.Border;
            Cuts(state.across, size.x, r.x / texW, r.width / texW, b.x / texW, b.z / texW, b.x / ppu, b.z / ppu, r.width / ppu, mode, tiles, threshold, s.Pivot.x / r.width);
            Cuts(state.up, size.y, r.y / texH, r.height / texH, b.y / texH, b.w / texH, b.y / ppu, b.w / ppu, r.height / ppu, mode, tiles, threshold, s.Pivot.y / r.height);
            foreach (Cut cy in state.up)
            {
                foreach (Cut cx in state.across)
                {
                    int first = state.positions.Count;
                    state.positions.Add(new Vector3(cx.From * sx, cy.From * sy, 0f));
                    state.positions.Add(new Vector3(cx.To * sx, cy.From * sy, 0f));
                    state.positions.Add(new Vector3(cx.To * sx, cy.To * sy, 0f));
                    state.positions.Add(new Vector3(cx.From * sx, cy.To * sy, 0f));
                    state.uvs.Add(new Vector2(cx.UvFrom, cy.UvFrom));
                    state.uvs.Add(new Vector2(cx.UvTo, cy.UvFrom));
                    state.uvs.Add(new Vector2(cx.UvTo, cy.UvTo));
                    state.uvs.Add(new Vector2(cx.UvFrom, cy.UvTo));
                    state.triangles.Add(first); state.triangles.Add(first + 1); state.triangles.Add(first + 2);
                    state.triangles.Add(first); state.triangles.Add(first + 2); state.triangles.Add(first + 3);
                }
            }
        }
        // A flip on one axis only turns the winding; the sprite shader draws both faces, so it needs no mending.
        for (int i = 0; i < state.positions.Count; i++)
            state.colours.Add(colour);
        mesh.Clear();
        mesh.SetVertices(state.positions);
        mesh.SetUVs(0, state.uvs);
        mesh.SetColors(state.colours);
        mesh.SetTriangles(state.triangles.ToArray(), 0);
    }

    /// <summary>
    /// The cuts along one axis of length <paramref name="length"/>: the low border, the middle (one stretched cell, or
    /// whole tiles and a cropped last one), the high border. Borders shrink together when the length is shorter than both.
    /// </summary>
    static void Cuts(List<Cut> into, float length, float uv0, float uvSpan, float uvLow, float uvHigh, float low, float high, float natural,
        SpriteDrawKind mode, SpriteTilingKind tiles, float threshold, float pivot)
    {
        into.Clear();
        float total = MathF.Abs(length);
        float start = -pivot * total;
        float scale = BorderScale(total, low, high);
        float lo = low * scale, hi = high * scale;
        float middle = total - lo - hi;
        float uvA = uv0 + uvLow, uvB = uv0 + uvSpan - uvHigh;
        if (lo > 0f)
            into.Add(new Cut(start, start + lo, uv0, uvA));
        if (middle > 0f)
        {
            float tile = natural - low - high;
            if (mode == SpriteDrawKind.Sliced || tile <= 0f)
            {
                into.Add(new Cut(start + lo, start + lo + middle, uvA, uvB));
            }
            else if (tiles == SpriteTilingKind.Adaptive)
            {
                // Stretched tiles: as many as the length holds once each may stretch by up to the threshold.
                float count = Math.Clamp(MathF.Ceiling(middle / tile - threshold), 1f, 1024f);
                float each = middle / count;
                for (int i = 0; i < (int)count; i++)
                    into.Add(new Cut(start + lo + i * each, start + lo + (i + 1) * each, uvA, uvB));
            }
            else
            {
                // Never more than 1024 tiles an axis: a tiny sprite over a huge size would otherwise make millions.
                tile = Math.Max(tile, middle / 1024f);
                for (float at = 0f; at < middle - 1e-5f; at += tile)
                {
                    float part = Math.Min(tile, middle - at);
                    into.Add(new Cut(start + lo + at, start + lo + at + part, uvA, uvA + (uvB - uvA) * part / tile));
                }
            }
        }
        if (hi > 0f)
            into.Add(new Cut(start + total - hi, start + total, uvB, uv0 + uvSpan));
    }

    // Borders shrink together when the length is shorter than both.
    static float BorderScale(float total, float low, float high) => low + high > total && low + high > 0f ? total / (low + high) : 1f;

    /// <summary>
    /// Where a point of the sprite's own space (world units about its pivot) lands when the sprite is drawn sliced or
    /// tiled over <paramref name="size"/>: within a border it keeps its distance from that edge, and between the
    /// borders it stretches with the middle. The outline of a tiled sprite is that of a sliced one.
    /// </summary>
    internal static Vector2 Stretched(Sprite s, Vector2 point, Vector2 size)
    {
        Rect r = s.Rect;
        float ppu = s.PixelsPerUnit;
        Vector4 b = s.Border;
        return new Vector2(
            Along(point.x, size.x, b.x / ppu, b.z / ppu, r.width / ppu, s.Pivot.x / r.width),
            Along(point.y, size.y, b.y / ppu, b.w / ppu, r.height / ppu, s.Pivot.y / r.height));
    }

    static float Along(float at, float length, float low, float high, float natural, float pivot)
    {
        float total = MathF.Abs(length);
        float scale = BorderScale(total, low, high);
        float lo = low * scale, hi = high * scale, inner = natural - low - high;
        // From the sprite's low edge, in its own size and then in the drawn one.
        float from = at + pivot * natural;
        float to;
        if (from <= low)
            to = from * scale;
        else if (from >= natural - high)
            to = total - (natural - from) * scale;
        else
            to = lo + (inner > 0f ? (from - low) / inner * (total - lo - hi) : 0f);
        return to - pivot * total;
    }
}
