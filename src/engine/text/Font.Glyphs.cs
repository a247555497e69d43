using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Font
{
    /// <summary>The faces tried for a style: the font's names in that style, then the fallbacks; empty when no font is installed.</summary>
    internal FontFace?[] Faces(FontStyle style)
    {
        int s = (int)style & 3;
        if (facesByStyle[s] is { } known)
            return known;
        bool bold = (s & 1) != 0, italic = (s & 2) != 0;
        var list = new List<FontFace?>();
        foreach (string name in fontNames)
        {
            if (SystemFonts.Find(name, bold, italic) is { } face && !list.Contains(face))
                list.Add(face);
        }
        if (SystemFonts.Find(DefaultFamily, bold, italic) is { } plain && !list.Contains(plain))
            list.Add(plain);
        foreach (FontFace face in SystemFonts.Fallbacks)
        {
            if (!list.Contains(face))
                list.Add(face);
        }
        return facesByStyle[s] = list.ToArray();
    }

    internal float LineHeightAt(float size, FontStyle style) =>
        Faces(style) is [{ } f, ..] ? f.LineHeight(size) : size * 1.15f;

    internal float AscentAt(float size, FontStyle style) =>
        Faces(style) is [{ } f, ..] ? f.Ascent(size) : size * 0.8f;

    /// <summary>Whether some font of this one's chain draws the character (a box stands in for the others).</summary>
    public bool HasCharacter(char c) => HasCharacter((int)c);

    internal bool HasCharacter(int codePoint)
    {
        if (givenTable is not null)
        {
            foreach (FontCharacterInfo info in givenTable)
            {
                if (info.index == codePoint)
                    return true;
            }
        }
        foreach (FontFace? face in Faces(FontStyle.Normal))
        {
            if (face is not null && face.GlyphOf(codePoint) != 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The glyph of a character as it lies in the texture at a size (0: the font's own) and style. False when the
    /// character has not been asked for in the texture at that size and style; the record is then left empty.
    /// </summary>
    public bool GetCharacterInfo(char ch, out FontCharacterInfo info, int size = 0, FontStyle style = FontStyle.Normal)
    {
        int pixels = size <= 0 ? fontSize : ClampSize(size);
        if (Atlas.TryGet(new GlyphKey(ch, pixels, style), out AtlasGlyph g))
        {
            info = InfoOf(g);
            return true;
        }
        if (givenTable is not null)
        {
            foreach (FontCharacterInfo given in givenTable)
            {
                if (given.index == ch && (size <= 0 || given.size == size) && given.style == style)
                {
                    info = given;
                    return true;
                }
            }
        }
        info = default;
        return false;
    }

    /// <summary>Puts the glyphs of every character of <paramref name="characters"/> into the texture at a size (0: the font's own) and style.</summary>
    public void RequestCharactersInTexture(string? characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        if (string.IsNullOrEmpty(characters))
            return;
        int pixels = size <= 0 ? fontSize : ClampSize(size);
        bool rebuilt = false;
        foreach (int codePoint in TextRunes.Of(characters))
            Glyph(codePoint, pixels, style, ref rebuilt);
        Atlas.Apply();
        if (rebuilt)
            RaiseRebuilt();
    }

    /// <summary>The atlas glyph of a code point, rasterised and added when missing; <paramref name="rebuilt"/> is set when the atlas was packed anew.</summary>
    internal AtlasGlyph Glyph(int codePoint, int size, FontStyle style, ref bool rebuilt)
    {
        GlyphAtlas a = Atlas;
        var key = new GlyphKey(codePoint, size, style);
        if (a.TryGet(key, out AtlasGlyph found))
            return found;
        AtlasGlyph made = Rasterise(codePoint, size, style);
        rebuilt |= a.Add(made);
        return made;
    }

    internal void RaiseRebuilt()
    {
        Rebuilt?.Invoke();
        State.TextureRebuilt?.Invoke(this);
    }

    AtlasGlyph Rasterise(int codePoint, int size, FontStyle style)
    {
        var g = new AtlasGlyph { CodePoint = codePoint, Size = size, Style = style };
        bool wantBold = (style & FontStyle.Bold) != 0, wantItalic = (style & FontStyle.Italic) != 0;
        foreach (FontFace? face in Faces(style))
        {
            int index = face?.GlyphOf(codePoint) ?? 0;
            if (face is null || index == 0)
                continue;
            (int x0, int y0, int x1, int y1) = face.Box(index, size);
            int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
            g.Face = face;
            g.Index = index;
            g.Advance = face.Advance(index, size);
            g.MinX = x0;
            g.MaxX = x0 + w;
            g.MinY = -y1;
            g.MaxY = -y1 + h;
            g.Coverage = new byte[w * h];
            face.Rasterise(index, size, g.Coverage, w, h, w);
            if (wantBold && !face.Bold)
                Embolden(g);
            g.SlantByHand = wantItalic && !face.Italic;
            return g;
        }
        return Box(g, size);
    }

    // A font without the bold face: the coverage is widened by one pixel.
    static void Embolden(AtlasGlyph g)
    {
        int w = g.Width, h = g.Height;
        if (w == 0 || h == 0)
            return;
        var wider = new byte[(w + 1) * h];
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col <= w; col++)
            {
                byte left = col > 0 ? g.Coverage[row * w + col - 1] : (byte)0;
                byte here = col < w ? g.Coverage[row * w + col] : (byte)0;
                wider[row * (w + 1) + col] = Math.Max(left, here);
            }
        }
        g.Coverage = wider;
        g.MaxX++;
        g.Advance += 1f;
    }

    // The stand-in for a character no installed font has: an outlined box of about a letter's size.
    static AtlasGlyph Box(AtlasGlyph g, int size)
    {
        int w = Math.Max(3, size / 2), h = Math.Max(4, size * 7 / 10);
        int line = Math.Max(1, size / 16);
        g.MinX = Math.Max(1, size / 16);
        g.MaxX = g.MinX + w;
        g.MinY = 0;
        g.MaxY = h;
        g.Advance = w + 2 * g.MinX;
        g.Coverage = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool edge = x < line || y < line || x >= w - line || y >= h - line;
                g.Coverage[y * w + x] = edge ? (byte)255 : (byte)0;
            }
        }
        return g;
    }

    FontCharacterInfo InfoOf(AtlasGlyph g)
    {
        (float u0, float v0, float u1, float v1) = Atlas.Uv(g);
        return new FontCharacterInfo
        {
            index = g.CodePoint,
            uvBottomLeft = new Vector2(u0, v0),
            uvBottomRight = new Vector2(u1, v0),
            uvTopRight = new Vector2(u1, v1),
            uvTopLeft = new Vector2(u0, v1),
            minX = g.MinX,
            maxX = g.MaxX,
            minY = g.MinY,
            maxY = g.MaxY,
            advance = (int)MathF.Round(g.Advance),
            size = g.Size,
            style = g.Style,
        };
    }
}
