using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The texture a font's glyphs are drawn from: white with the glyphs' coverage in alpha, packed in shelves. It
/// starts small and doubles when a glyph does not fit; then every glyph is packed again, the texture coordinates of
/// all glyphs change, and the font's rebuilt event tells every text to lay itself out again.
/// </summary>
sealed class GlyphAtlas
{
    const int StartSize = 256;
    public const int MaxSize = 4096;
    const int Gap = 1;

    readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    readonly List<AtlasGlyph> order = [];
    ColorBytes[] pixels;
    int width = StartSize, height = StartSize;
    int shelfX = Gap, shelfY = Gap, shelfHeight;
    bool uploadPending;

    public GlyphAtlas(string name)
    {
        this.name = name;
        pixels = new ColorBytes[width * height];
        texture = NewTexture();
        Clear();
    }

    Texture2D texture;
    readonly string name;

    /// <summary>The atlas texture; made again, with every glyph, should the one before have been destroyed.</summary>
    public Texture2D Texture
    {
        get
        {
            if (!texture.IsAlive)
            {
                texture = NewTexture();
                uploadPending = true;
            }
            return texture;
        }
    }

    Texture2D NewTexture()
    {
        var made = new Texture2D(width, height, TextureDataFormat.RGBA32, false, linear: true) { Name = name };
        made.FilterMode = TextureFilter.Bilinear;
        return made;
    }

    public int Width => width;
    public int Height => height;
    public int Count => order.Count;
    public IReadOnlyList<AtlasGlyph> Glyphs => order;

    /// <summary>How often the atlas was packed anew since it was made.</summary>
    public int Rebuilds { get; private set; }

    public bool TryGet(GlyphKey key, out AtlasGlyph glyph) => glyphs.TryGetValue(key, out glyph!);

    /// <summary>Puts a rasterised glyph into the atlas; true when the atlas had to be packed anew (growing, or cleared when at its largest).</summary>
    public bool Add(AtlasGlyph glyph)
    {
        glyphs[new GlyphKey(glyph.CodePoint, glyph.Size, glyph.Style)] = glyph;
        order.Add(glyph);
        if (Place(glyph))
        {
            Blit(glyph);
            return false;
        }
        Repack(glyph);
        return true;
    }

    bool Place(AtlasGlyph g)
    {
        int w = g.Width, h = g.Height;
        if (w + 2 * Gap > width || h + 2 * Gap > height)
            return false;
        if (shelfX + w + Gap > width)
        {
            shelfY += shelfHeight + Gap;
            shelfX = Gap;
            shelfHeight = 0;
        }
        if (shelfY + h + Gap > height)
            return false;
        g.X = shelfX;
        g.Y = shelfY;
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    // Doubles the atlas until everything fits; at the largest size only the newest glyphs are kept.
    void Repack(AtlasGlyph newest)
    {
        Rebuilds++;
        while (true)
        {
            if (width <= height && width < MaxSize)
                width *= 2;
            else if (height < MaxSize)
                height *= 2;
            else
            {
                // Full at the largest size: start again with the glyph that did not fit.
                glyphs.Clear();
                order.Clear();
                glyphs[new GlyphKey(newest.CodePoint, newest.Size, newest.Style)] = newest;
                order.Add(newest);
                if (!TryPackAll())
                {
                    // Larger than the largest atlas: it is kept with no pixels.
                    newest.Coverage = [];
                    newest.MaxX = newest.MinX;
                    newest.MaxY = newest.MinY;
                    TryPackAll();
                }
                break;
            }
            if (TryPackAll())
                break;
        }
        pixels = new ColorBytes[width * height];
        Texture.Reinitialize(width, height);
        Clear();
        foreach (AtlasGlyph g in order)
            Blit(g);
    }

    bool TryPackAll()
    {
        shelfX = Gap;
        shelfY = Gap;
        shelfHeight = 0;
        foreach (AtlasGlyph g in order)
        {
            if (!Place(g))
                return false;
        }
        return true;
    }

    void Clear()
    {
        Array.Fill(pixels, new ColorBytes(255, 255, 255, 0));
        uploadPending = true;
    }

    // Coverage rows run top first; the texture's row 0 is its bottom row.
    void Blit(AtlasGlyph g)
    {
        int w = g.Width, h = g.Height;
        for (int row = 0; row < h; row++)
        {
            int ty = height - 1 - (g.Y + row);
            int at = ty * width + g.X;
            for (int col = 0; col < w; col++)
                pixels[at + col] = new ColorBytes(255, 255, 255, g.Coverage[row * w + col]);
        }
        uploadPending = true;
    }

    /// <summary>The glyph's texture rectangle: left, bottom, right, top as fractions of the atlas.</summary>
    public (float U0, float V0, float U1, float V1) Uv(AtlasGlyph g) =>
        ((float)g.X / width, (float)(height - g.Y - g.Height) / height, (float)(g.X + g.Width) / width, (float)(height - g.Y) / height);

    /// <summary>Uploads the pixels when glyphs came in since the last upload.</summary>
    public void Apply()
    {
        if (!uploadPending)
            return;
        uploadPending = false;
        Texture.SetPixels32(pixels);
        Texture.Apply(false);
    }
}
