using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Lays out one text in a box: lines broken at spaces (or inside a word longer than the box), cut at the box's
/// bottom when asked, placed by one of nine anchors, with a quad per drawn glyph. Everything is one pass over the
/// text with buffers kept between calls; sizes are in the box's units, glyphs are drawn at size times scale pixels.
/// </summary>
sealed class TextLayout
{
    /// <summary>The largest glyph size in pixels: larger sizes are drawn at this size.</summary>
    public const int MaxPixelSize = 1024;

    /// <summary>Characters beyond this many are not laid out (and reported): a huge text draws its start.</summary>
    public const int MaxCharacters = 100_000;

    // Slant of a face drawn italic by hand, as x per y.
    const float Slant = 0.2f;

    readonly List<TextMarkup.Item> items = [];
    readonly List<float> advances = [];
    readonly List<(int Start, int End, float Width, float Height, float Ascent)> lines = [];

    public readonly List<UiVertex> Vertices = [];
    public readonly List<UiCharInfo> Characters = [];
    public readonly List<UiLineInfo> Lines = [];
    public Rect Extents;
    public int VisibleCharacters;
    public int SizeUsed;
    public float Width;
    public float Height;
    public bool Cut;
    public bool AtlasRebuilt;
    public float TabSize = 4f;

    /// <summary>Lays the text out; false when there is no font (nothing is laid out then).</summary>
    public bool Run(string text, in TextLayoutSettings s, bool makeGeometry)
    {
        Vertices.Clear();
        Characters.Clear();
        Lines.Clear();
        Extents = default;
        VisibleCharacters = 0;
        Width = Height = 0f;
        Cut = false;
        if (s.font is not { IsAlive: true } font)
            return false;
        int length = text.Length;
        if (length > MaxCharacters)
        {
            length = MaxCharacters;
            if (char.IsHighSurrogate(text[length - 1]))
                length--;
            Cut = true;
        }
        float scale = s.scaleFactor > 0f && float.IsFinite(s.scaleFactor) ? s.scaleFactor : 1f;
        int size = s.fontSize > 0 ? Math.Min(s.fontSize, MaxPixelSize) : font.FontSize;
        float w = Finite(s.generationExtents.x), h = Finite(s.generationExtents.y);
        // A box of no numbers (NaN, infinite) has no edge to wrap or cut at: the text runs as long as it is.
        bool wrap = s.horizontalOverflow == HorizontalTextWrap.Wrap && w > 0f;
        bool truncate = s.verticalOverflow == VerticalTextWrap.Truncate && float.IsFinite(s.generationExtents.y);
        if (s.resizeForBestFit)
            size = BestFit(text, length, s, font, scale, w, h);
        SizeUsed = size;
        Measure(text, length, s, font, scale, size, wrap ? w : float.PositiveInfinity);
        int kept = lines.Count;
        float blockHeight = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            if (truncate && blockHeight + lines[i].Height > h + 0.001f && !s.generateOutOfBounds)
            {
                kept = i;
                break;
            }
            blockHeight += lines[i].Height;
            Width = MathF.Max(Width, lines[i].Width);
        }
        Height = blockHeight;
        Place(text, length, s, font, scale, w, h, kept, blockHeight, makeGeometry);
        // Glyphs that came in with this text reach the device before it draws.
        font.Atlas.Apply();
        return true;
    }

    static float Finite(float v) => float.IsFinite(v) && v > 0f ? v : 0f;

    // The largest size from the settings' range at which the whole text fits the box.
    int BestFit(string text, int length, in TextLayoutSettings s, Font font, float scale, float w, float h)
    {
        int low = Math.Clamp(s.bestFitMinimumSize, 1, MaxPixelSize);
        int high = Math.Clamp(Math.Max(s.bestFitMaximumSize, low), low, MaxPixelSize);
        bool wrap = s.horizontalOverflow == HorizontalTextWrap.Wrap && w > 0f;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            Measure(text, length, s, font, scale, mid, wrap ? w : float.PositiveInfinity);
            float height = 0f, width = 0f;
            foreach (var line in lines)
            {
                height += line.Height;
                width = MathF.Max(width, line.Width);
            }
            bool fits = (h <= 0f || height <= h + 0.001f) && (w <= 0f || width <= w + 0.001f);
            if (fits)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    // Items, their advances and the lines they break into at a size.
    void Measure(string text, int length, in TextLayoutSettings s, Font font, float scale, int size, float maxWidth)
    {
        TextMarkup.Read(text, length, s.richText, s.fontStyle, s.color, size, items);
        advances.Clear();
        lines.Clear();
        bool rebuilt = false;
        float spacing = float.IsFinite(s.lineSpacing) ? s.lineSpacing : 1f;
        for (int i = 0; i < items.Count; i++)
        {
            TextMarkup.Item it = items[i];
            float advance = 0f;
            if (!it.Hidden && it.CodePoint is not ('\n' or '\r'))
            {
                if (it.CodePoint == '\t')
                    advance = TabSize * font.Glyph(' ', PixelSize(it.Size, scale), it.Style, ref rebuilt).Advance / scale;
                else
                    advance = font.Glyph(it.CodePoint, PixelSize(it.Size, scale), it.Style, ref rebuilt).Advance / scale;
            }
            advances.Add(advance);
        }
        AtlasRebuilt |= rebuilt;
        int start = 0, lastBreak = -1;
        float x = 0f, widthAtBreak = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            int cp = items[i].CodePoint;
            if (items[i].Hidden)
                continue;
            if (cp == '\n')
            {
                EndLine(start, i, x, font, scale, spacing, trailing: i + 1);
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            if (cp == ' ' || cp == '\t')
            {
                lastBreak = i;
                widthAtBreak = x;
                x += advances[i];
                continue;
            }
            if (x + advances[i] > maxWidth + 0.001f && i > start)
            {
                int breakAt = lastBreak >= start ? lastBreak : i;
                float lineWidth = lastBreak >= start ? widthAtBreak : x;
                int next = lastBreak >= start ? lastBreak + 1 : i;
                EndLine(start, breakAt, lineWidth, font, scale, spacing, trailing: next);
                start = next;
                x = 0f;
                for (int k = start; k < i; k++)
                    x += advances[k];
                lastBreak = -1;
            }
            x += advances[i];
        }
        EndLine(start, items.Count, x, font, scale, spacing, trailing: items.Count);
    }

    // A line holds items [start, end); spaces at its end are not part of its width. Items up to trailing belong to it.
    void EndLine(int start, int end, float width, Font font, float scale, float spacing, int trailing)
    {
        int biggest = 0;
        FontStyle style = FontStyle.Normal;
        for (int i = start; i < end; i++)
        {
            if (!items[i].Hidden && items[i].Size > biggest)
            {
                biggest = items[i].Size;
                style = items[i].Style;
            }
        }
        if (biggest == 0)
            biggest = start < items.Count ? items[Math.Min(start, items.Count - 1)].Size : (items.Count > 0 ? items[^1].Size : 1);
        if (biggest == 0)
            biggest = font.FontSize;
        int px = PixelSize(biggest, scale);
        float lineHeight = font.LineHeightAt(px, style) / scale * spacing;
        float ascent = font.AscentAt(px, style) / scale;
        float trimmed = width;
        for (int i = end - 1; i >= start && items[i].CodePoint is ' ' or '\t'; i--)
            trimmed -= advances[i];
        lines.Add((start, Math.Max(end, trailing), MathF.Max(trimmed, 0f), lineHeight, ascent));
    }

    static int PixelSize(int size, float scale) => Math.Clamp((int)MathF.Round(size * scale), 1, MaxPixelSize);

    void Place(string text, int length, in TextLayoutSettings s, Font font, float scale, float w, float h, int kept, float blockHeight, bool makeGeometry)
    {
        int column = (int)s.textAnchor % 3, row = (int)s.textAnchor / 3;
        if ((uint)s.textAnchor > 8)
            column = row = 0;
        float left = -s.pivot.x * w, bottom = -s.pivot.y * h;
        float top = bottom + h;
        float blockTop = row switch
        {
            0 => top,
            1 => top - (h - blockHeight) * 0.5f,
            _ => bottom + blockHeight,
        };
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float y = blockTop;
        var uvAtlas = font.Atlas;
        bool rebuilt = false;
        int itemIndex = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            bool visible = li < kept;
            float lineTop = Snap(y, scale);
            float baseline = Snap(y - line.Ascent, scale);
            float lineWidth = line.Width, shift = 0f;
            if (s.alignByGeometry && InkOf(line.Start, line.End, font, scale, ref rebuilt) is var (inkLeft, inkRight))
            {
                lineWidth = inkRight - inkLeft;
                shift = -inkLeft;
            }
            float x = Snap(left + (w - lineWidth) * column * 0.5f + shift, scale);
            if (visible)
            {
                Lines.Add(new UiLineInfo
                {
                    startCharIndex = line.Start < items.Count ? items[line.Start].Source : length,
                    height = (int)MathF.Round(line.Height),
                    topY = lineTop,
                    leading = 0f,
                });
            }
            for (int i = line.Start; i < line.End; i++, itemIndex++)
            {
                TextMarkup.Item it = items[i];
                Characters.Add(new UiCharInfo { cursorPosition = new Vector2(x, lineTop), characterWidth = advances[i] });
                if (it.Units == 2)
                    Characters.Add(new UiCharInfo { cursorPosition = new Vector2(x + advances[i], lineTop), characterWidth = 0f });
                if (!visible)
                    continue;
                VisibleCharacters += it.Units;
                if (makeGeometry && !it.Hidden && it.CodePoint > ' ' && advances[i] >= 0f)
                {
                    AtlasGlyph g = font.Glyph(it.CodePoint, PixelSize(it.Size, scale), it.Style, ref rebuilt);
                    if (g.Width > 0 && g.Height > 0)
                    {
                        float x0 = x + g.MinX / scale, x1 = x + g.MaxX / scale;
                        float y0 = baseline + g.MinY / scale, y1 = baseline + g.MaxY / scale;
                        float slantTop = g.SlantByHand ? (y1 - baseline) * Slant : 0f;
                        float slantBottom = g.SlantByHand ? (y0 - baseline) * Slant : 0f;
                        (float u0, float v0, float u1, float v1) = uvAtlas.Uv(g);
                        ColorBytes c = ColorBytes.Rounded(it.Color);
                        Vertices.Add(Vertex(x0 + slantTop, y1, c, u0, v1));
                        Vertices.Add(Vertex(x1 + slantTop, y1, c, u1, v1));
                        Vertices.Add(Vertex(x1 + slantBottom, y0, c, u1, v0));
                        Vertices.Add(Vertex(x0 + slantBottom, y0, c, u0, v0));
                        minX = MathF.Min(minX, x0 + MathF.Min(slantBottom, 0f));
                        maxX = MathF.Max(maxX, x1 + MathF.Max(slantTop, 0f));
                        minY = MathF.Min(minY, y0);
                        maxY = MathF.Max(maxY, y1);
                    }
                }
                x += advances[i];
            }
            if (visible)
                y -= line.Height;
        }
        // The end of the text: where a caret after the last character stands.
        Characters.Add(new UiCharInfo { cursorPosition = new Vector2(Characters.Count > 0 ? Characters[^1].cursorPosition.x + Characters[^1].characterWidth : left, y), characterWidth = 0f });
        AtlasRebuilt |= rebuilt;
        Extents = minX <= maxX ? Rect.MinMaxRect(minX, minY, maxX, maxY) : new Rect(left, blockTop, 0f, 0f);
    }

    /// <summary>
    /// Where the drawn glyphs of items [start, end) begin and end, from the line's start: aligned by geometry, a
    /// line is placed by these rather than by its advances, so side bearings leave no gap at the box's edge.
    /// </summary>
    (float Left, float Right)? InkOf(int start, int end, Font font, float scale, ref bool rebuilt)
    {
        float x = 0f, inkLeft = float.MaxValue, inkRight = float.MinValue;
        for (int i = start; i < end; i++)
        {
            TextMarkup.Item it = items[i];
            if (!it.Hidden && it.CodePoint > ' ' && advances[i] >= 0f)
            {
                AtlasGlyph g = font.Glyph(it.CodePoint, PixelSize(it.Size, scale), it.Style, ref rebuilt);
                if (g.Width > 0 && g.Height > 0)
                {
                    inkLeft = MathF.Min(inkLeft, x + g.MinX / scale);
                    inkRight = MathF.Max(inkRight, x + g.MaxX / scale);
                }
            }
            x += advances[i];
        }
        return inkLeft <= inkRight ? (inkLeft, inkRight) : null;
    }

    static float Snap(float v, float scale) => MathF.Round(v * scale) / scale;

    static UiVertex Vertex(float x, float y, ColorBytes color, float u, float v) => new()
    {
        position = new Vector3(x, y, 0f),
        normal = new Vector3(0f, 0f, -1f),
        tangent = new Vector4(1f, 0f, 0f, -1f),
        color = color,
        uv0 = new Vector4(u, v, 0f, 0f),
    };
}
