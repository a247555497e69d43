/*
 * Builds the image's mesh: OnPopulateMesh picks a drawing method by the image's type, and each one
 * turns a rectangle in canvas units plus a texture rectangle into quads or triangles in the
 * builder. Sliced cuts the sprite into nine cells and can hand its centre to Tiles, while both
 * draw through Quad. Filled draws the straight fills as one cut quad; for the radial ones it asks
 * Sweep for a centre and angles and lets Fan build the triangles. Positions and texture
 * coordinates are cut in the same proportion throughout, so a partial shape shows part of the
 * sprite instead of squeezing it.
 */
using System;

namespace KilnEngine;

public partial class Image
{
    // More tiles than this grow the tiles instead: a tiny sprite on a huge rectangle stays a sane mesh.
    const int MostTiles = 10_000;

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        Rect r = GetPixelAdjustedRect();
        Sprite? s = ActiveSprite;
        if (s is null)
        {
            // A fill still works without a sprite, using the whole texture as its source; the
            // other types fall back to the base graphic's mesh.
            if (type == ImageDrawKind.Filled)
                Filled(builder, r, new Rect(0f, 0f, 1f, 1f));
            else
                base.OnPopulateMesh(builder);
            return;
        }
        Rect uv = OuterUv(s);
        switch (type)
        {
            // The guarded case must stand before the plain Simple case, which would otherwise take
            // the sprite-mesh images too.
            case ImageDrawKind.Simple when useSpriteMesh:
                SpriteMesh(builder, preserveAspect ? Fit(r, s) : r, s);
                break;
            case ImageDrawKind.Simple:
                Quad(builder, preserveAspect ? Fit(r, s) : r, uv);
                break;
            case ImageDrawKind.Sliced:
                Sliced(builder, r, s, uv, tileCentre: false);
                break;
            case ImageDrawKind.Tiled:
                // With borders, the frame is drawn as in Sliced and only the centre repeats;
                // without them the whole sprite is the tile.
                if (HasBorder)
                    Sliced(builder, r, s, uv, tileCentre: true);
                else
                    Tiles(builder, r, uv, new Vector2(s.Rect.width / PixelsPerUnit, s.Rect.height / PixelsPerUnit));
                break;
            default:
                Filled(builder, preserveAspect ? Fit(r, s) : r, uv);
                break;
        }
    }

    static Rect OuterUv(Sprite s)
    {
        Texture2D t = s.Texture;
        // At least 1, so that a texture of no size cannot cause a division by zero.
        float w = Math.Max(1, t.Width), h = Math.Max(1, t.Height);
        Rect px = s.Rect;
        // Pixels become fractions of the texture: a sprite 64 wide at x 32 in a texture 256 wide
        // gives x 0.125 and width 0.25.
        return new Rect(px.x / w, px.y / h, px.width / w, px.height / h);
    }

    // The largest rectangle of the sprite's shape inside r, centred on r's pivot.
    Rect Fit(Rect r, Sprite s)
    {
        float aspect = s.Rect.height > 0f ? s.Rect.width / s.Rect.height : 1f;
        if (!(aspect > 0f) || r.width <= 0f || r.height <= 0f)
            return r;
        Vector2 pivot = RectangleTransform!.Pivot;
        // The rectangle is wider than the sprite's shape, so the height is kept: a square sprite
        // in 200 by 100 becomes 100 wide, and a pivot of 0.5 moves it right by half the spare 100.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
    }

    // The sprite's own triangles, its rectangle stretched over r: a sprite cut to its shape draws no empty corners.
    void SpriteMesh(UiMeshBuilder b, Rect r, Sprite s)
    {
        ReadOnlySpan<Vector2> vertices = s.VertexSpan, uvs = s.UvSpan;
        ReadOnlySpan<ushort> triangles = s.TriangleSpan;
        Rect px = s.Rect;
        if (!(px.width > 0f) || !(px.height > 0f))
            return;
        // The sprite's own value, not the image's PixelsPerUnit: it only undoes the scale of the
        // vertices, while the size on the canvas comes from r.
        float ppu = s.PixelsPerUnit;
        Vector2 pivot = s.Pivot;
        // The sprite's indices count from zero, so they are shifted past the vertices the builder
        // already holds.
        int first = b.VertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            // Vertices are in world units about the pivot: back to pixels of the rectangle, then into r.
            float x = (vertices[i].x * ppu + pivot.x) / px.width, y = (vertices[i].y * ppu + pivot.y) / px.height;
            b.AddVertex(new Vector3(r.x + x * r.width, r.y + y * r.height, 0f), Color, uvs[i]);
        }
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            b.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
    }

    void Quad(UiMeshBuilder b, Rect r, Rect uv) =>
        b.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), Color,
            new Vector2(uv.x, uv.y), new Vector2(uv.x + uv.width, uv.y + uv.height));

    // Corners keep their size (shrunk together when the rectangle is smaller than the borders); edges and centre stretch or tile.
    void Sliced(UiMeshBuilder b, Rect r, Sprite s, Rect uv, bool tileCentre)
    {
        // Border order is x left, y bottom, z right, w top, in sprite pixels.
        Vector4 border = s.Border;
        float ppu = PixelsPerUnit;
        float left = border.x / ppu, bottom = border.y / ppu, right = border.z / ppu, top = border.w / ppu;
        // Borders of 30 and 30 in a width of 40 shrink by 40 / 60 to 20 each, leaving the centre
        // no width. The second test avoids dividing by zero when there are no borders and the
        // width is negative.
        float shrinkX = left + right > r.width && left + right > 0f ? r.width / (left + right) : 1f;
        float shrinkY = bottom + top > r.height && bottom + top > 0f ? r.height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;
        float tw = Math.Max(1, s.Texture.Width), th = Math.Max(1, s.Texture.Height);
        Span<float> xs = [r.x, r.x + left, r.x + r.width - right, r.x + r.width];
        Span<float> ys = [r.y, r.y + bottom, r.y + r.height - top, r.y + r.height];
        // The texture cuts use the full borders even when the drawn ones were shrunk, so a small
        // rectangle shows whole corners scaled down.
        Span<float> us = [uv.x, uv.x + border.x / tw, uv.x + uv.width - border.z / tw, uv.x + uv.width];
        Span<float> vs = [uv.y, uv.y + border.y / th, uv.y + uv.height - border.w / th, uv.y + uv.height];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                bool centre = i == 1 && j == 1;
                if (centre && !fillCenter)
                    continue;
                var cell = Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                var cellUv = Rect.MinMaxRect(us[i], vs[j], us[i + 1], vs[j + 1]);
                // The tile is the sprite's area between its borders. If the borders leave nothing
                // there, Tiles gets a size that is not positive and draws one stretched quad.
                if (centre && tileCentre)
                    Tiles(b, cell, cellUv, new Vector2((s.Rect.width - border.x - border.z) / ppu, (s.Rect.height - border.y - border.w) / ppu));
                else
                    Quad(b, cell, cellUv);
            }
        }
    }

    // Whole tiles from the lower left; the last row and column are cut, with their texture rectangle cut alike.
    void Tiles(UiMeshBuilder b, Rect r, Rect uv, Vector2 tile)
    {
        if (r.width <= 0f || r.height <= 0f)
            return;
        if (!(tile.x > 0f) || !(tile.y > 0f))
        {
            Quad(b, r, uv);
            return;
        }
        // Counted in double, since tiny tiles can make the product far larger than an int holds.
        double count = Math.Ceiling(r.width / tile.x) * Math.Ceiling(r.height / tile.y);
        if (count > MostTiles)
        {
            // Both sides grow by the root of the excess: 200 by 200 tiles are 4 times the limit,
            // so tiles grow 2.02 times and about 100 by 100 remain. The extra 1% makes up for
            // rounding partial tiles up.
            float grow = (float)Math.Sqrt(count / MostTiles) * 1.01f;
            tile = new Vector2(tile.x * grow, tile.y * grow);
        }
        // The small tolerance stops rounding in the repeated additions from adding a sliver of a
        // tile at the far edge.
        for (float y = r.y; y < r.y + r.height - 1e-4f; y += tile.y)
        {
            float y1 = Math.Min(y + tile.y, r.y + r.height);
            // The share of the tile that fits: tiles of 40 in a height of 100 end with one 20
            // high, which takes half of the texture height.
            float fv = (y1 - y) / tile.y;
            for (float x = r.x; x < r.x + r.width - 1e-4f; x += tile.x)
            {
                float x1 = Math.Min(x + tile.x, r.x + r.width);
                float fu = (x1 - x) / tile.x;
                Quad(b, Rect.MinMaxRect(x, y, x1, y1), new Rect(uv.x, uv.y, uv.width * fu, uv.height * fv));
            }
        }
    }

    void Filled(UiMeshBuilder b, Rect r, Rect uv)
    {
        float a = fillAmount;
        // Besides skipping empty output, this guards the later steps: UvAt divides by the
        // rectangle's sides, and Fan needs a sweep with a direction.
        if (a <= 0f || r.width <= 0f || r.height <= 0f)
            return;
        switch (fillMethod)
        {
            case ImageFillMethod.Horizontal:
                {
                    float w = r.width * a, uw = uv.width * a;
                    // Only the lowest bit counts, since fillOrigin may hold up to 3 from a radial
                    // method: 3 starts at the right just as 1 does.
                    bool fromRight = (fillOrigin & 1) == 1;
                    Quad(b, new Rect(fromRight ? r.x + r.width - w : r.x, r.y, w, r.height),
                        new Rect(fromRight ? uv.x + uv.width - uw : uv.x, uv.y, uw, uv.height));
                    return;
                }
            case ImageFillMethod.Vertical:
                {
                    float h = r.height * a, uh = uv.height * a;
                    bool fromTop = (fillOrigin & 1) == 1;
                    Quad(b, new Rect(r.x, fromTop ? r.y + r.height - h : r.y, r.width, h),
                        new Rect(uv.x, fromTop ? uv.y + uv.height - uh : uv.y, uv.width, uh));
                    return;
                }
        }
        (Vector2 centre, float start, float span) = Sweep(r);
        // Angles grow anticlockwise, so a clockwise fill sweeps negatively: half of a clockwise
        // quarter circle is -45 degrees.
        float sweep = span * a * (fillClockwise ? -1f : 1f);
        Fan(b, r, uv, centre, start, sweep);
    }

    // The turning point and the starting angle (degrees, from +x anticlockwise) of a radial fill, and its full span.
    (Vector2 Centre, float Start, float Span) Sweep(Rect r)
    {
        float x0 = r.x, y0 = r.y, x1 = r.x + r.width, y1 = r.y + r.height;
        float turn = fillClockwise ? 1f : -1f;
        switch (fillMethod)
        {
            case ImageFillMethod.Radial90:
                {
                    (Vector2 corner, float inward) = fillOrigin switch
                    {
                        0 => (new Vector2(x0, y0), 45f),
                        1 => (new Vector2(x0, y1), -45f),
                        2 => (new Vector2(x1, y1), -135f),
                        _ => (new Vector2(x1, y0), 135f),
                    };
                    // The inward angle is the middle of the span, and the start lies half a span
                    // to one side. From the bottom left, a clockwise fill starts at 45 + 45 = 90
                    // and falls to 0; an anticlockwise one starts at 0 and rises to 90.
                    return (corner, inward + 45f * turn, 90f);
                }
            case ImageFillMethod.Radial180:
                {
                    (Vector2 edge, float inward) = fillOrigin switch
                    {
                        0 => (new Vector2((x0 + x1) * 0.5f, y0), 90f),
                        1 => (new Vector2(x0, (y0 + y1) * 0.5f), 0f),
                        2 => (new Vector2((x0 + x1) * 0.5f, y1), -90f),
                        _ => (new Vector2(x1, (y0 + y1) * 0.5f), 180f),
                    };
                    return (edge, inward + 90f * turn, 180f);
                }
            default:
                {
                    // A full turn starts on the same ray in either direction, so no half span is
                    // added.
                    float start = fillOrigin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                    return (new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), start, 360f);
                }
        }
    }

    // Triangles from the centre to the rectangle's outline between the two angles, through the corners on the way.
    void Fan(UiMeshBuilder b, Rect r, Rect uv, Vector2 centre, float start, float sweep)
    {
        // Room for the two end points and at most four corners between them.
        Span<Vector2> outline = stackalloc Vector2[6];
        Span<float> along = stackalloc float[4];
        int n = 0;
        outline[n++] = Edge(r, centre, start);
        Span<Vector2> corners = [new(r.x, r.y), new(r.x + r.width, r.y), new(r.x + r.width, r.y + r.height), new(r.x, r.y + r.height)];
        int found = 0;
        Span<int> order = stackalloc int[4];
        for (int i = 0; i < 4; i++)
        {
            Vector2 d = corners[i] - centre;
            // In a quarter fill one corner is the turning point itself and has no direction from
            // it.
            if (d.SqrMagnitude < 1e-8f)
                continue;
            float angle = MathF.Atan2(d.y, d.x) * 180f / MathF.PI;
            // How far the sweep has turned when it meets the corner, brought into 0 to 360 by the
            // next step. From start 90 going clockwise, a corner at 45 gives (45 - 90) * -1 = 45.
            float t = (angle - start) * MathF.Sign(sweep);
            t = ((t % 360f) + 360f) % 360f;
            // Corners at either end are left out, because the Edge points already stand there and
            // would make empty triangles.
            if (t > 1e-4f && t < MathF.Abs(sweep) - 1e-4f)
            {
                int k = found++;
                // Insertion sort by angle: the outline must follow the sweep or the fan's
                // triangles would overlap.
                while (k > 0 && along[k - 1] > t)
                {
                    along[k] = along[k - 1];
                    order[k] = order[k - 1];
                    k--;
                }
                along[k] = t;
                order[k] = i;
            }
        }
        for (int i = 0; i < found; i++)
            outline[n++] = corners[order[i]];
        outline[n++] = Edge(r, centre, start + sweep);
        int first = b.VertexCount;
        Color c = Color;
        b.AddVertex(new Vector3(centre.x, centre.y, 0f), c, UvAt(r, uv, centre));
        for (int i = 0; i < n; i++)
            b.AddVertex(new Vector3(outline[i].x, outline[i].y, 0f), c, UvAt(r, uv, outline[i]));
        // Neighbouring outline points share the centre vertex. A full circle has 6 points, its
        // first and last in the same place, and so 5 triangles.
        for (int i = 0; i < n - 1; i++)
            b.AddTriangle(first, first + 1 + i, first + 2 + i);
    }

    static Vector2 UvAt(Rect r, Rect uv, Vector2 p) =>
        new(uv.x + (p.x - r.x) / r.width * uv.width, uv.y + (p.y - r.y) / r.height * uv.height);

    // Where the ray from the centre at the angle leaves the rectangle.
    static Vector2 Edge(Rect r, Vector2 centre, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float t = float.MaxValue;
        // Only the sides the ray heads for are tested, and the nearest wins. Near-zero parts are
        // skipped: at 90 degrees the cosine comes out slightly off zero, and from a corner that
        // would end the ray at once.
        if (dx > 1e-6f)
            t = MathF.Min(t, (r.x + r.width - centre.x) / dx);
        else if (dx < -1e-6f)
            t = MathF.Min(t, (r.x - centre.x) / dx);
        if (dy > 1e-6f)
            t = MathF.Min(t, (r.y + r.height - centre.y) / dy);
        else if (dy < -1e-6f)
            t = MathF.Min(t, (r.y - centre.y) / dy);
        // A ray that meets no side ahead ends at the centre itself.
        if (t == float.MaxValue || t < 0f)
            t = 0f;
        return new Vector2(centre.x + dx * t, centre.y + dy * t);
    }
}
