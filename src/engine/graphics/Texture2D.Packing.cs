using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Texture2D
{
    /// <summary>
    /// Packs <paramref name="textures"/> into this texture, which becomes an RGBA atlas of the smallest power-of-two
    /// size that holds them, up to <paramref name="maximumAtlasSize"/>; when they do not fit even then, all are scaled
    /// down alike. Returns each texture's place in normalised coordinates, in the order given.
    /// </summary>
    public Rect[] PackTextures(Texture2D?[] textures, int padding, int maximumAtlasSize = 2048, bool makeNoLongerReadable = false)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ThrowIfDestroyed();
        if (padding < 0)
            throw new ArgumentOutOfRangeException(nameof(padding), $"Padding cannot be negative ({padding}).");
        if (maximumAtlasSize < 1 || maximumAtlasSize > GraphicsDevice.MaxTextureSize)
            throw new ArgumentOutOfRangeException(nameof(maximumAtlasSize), $"An atlas is 1 to {GraphicsDevice.MaxTextureSize} pixels wide, not {maximumAtlasSize}.");
        var sizes = new (int Width, int Height)[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            Texture2D? t = textures[i];
            if (t is null)
                continue;
            t.ThrowIfDestroyed();
            t.RequireReadable("PackTextures");
            sizes[i] = (t.Width, t.Height);
        }
        var placed = new (int X, int Y)[textures.Length];
        float scale = 1f;
        int size = 1;
        while (true)
        {
            var scaled = new (int Width, int Height)[sizes.Length];
            for (int i = 0; i < sizes.Length; i++)
                scaled[i] = (Math.Max(sizes[i].Width == 0 ? 0 : 1, (int)(sizes[i].Width * scale)), Math.Max(sizes[i].Height == 0 ? 0 : 1, (int)(sizes[i].Height * scale)));
            size = 1;
            bool fits = false;
            while (size <= maximumAtlasSize)
            {
                if (RectanglePacker.Pack(scaled, padding, size, size, placed))
                {
                    fits = true;
                    break;
                }
                size *= 2;
            }
            if (fits)
            {
                sizes = scaled;
                break;
            }
            // Once every texture is down to a pixel, scaling shrinks nothing more: they cannot fit at all.
            if (Array.TrueForAll(scaled, s => s.Width <= 1 && s.Height <= 1))
            {
                throw new ArgumentException(
                    $"{textures.Length} textures {padding} pixels apart do not fit an atlas of {maximumAtlasSize} x {maximumAtlasSize}, even a pixel each.", nameof(textures));
            }
            scale *= 0.5f;
            size = maximumAtlasSize;
        }
        // Every block is read before the atlas is made: the receiver may be one of the textures it packs.
        var blocks = new Color[textures.Length][];
        for (int i = 0; i < textures.Length; i++)
        {
            Texture2D? t = textures[i];
            if (t is null || sizes[i].Width == 0)
                continue;
            (int w, int h) = sizes[i];
            var block = blocks[i] = new Color[w * h];
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                    block[y * w + x] = t.GetPixelBilinear((x + 0.5f) / w, (y + 0.5f) / h);
            }
        }
        Reinitialize(size, size, TextureDataFormat.RGBA32, mipCount > 1);
        var rects = new Rect[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            if (blocks[i] is not { } block)
                continue;
            (int w, int h) = sizes[i];
            SetPixels(placed[i].X, placed[i].Y, w, h, block);
            rects[i] = new Rect { x = placed[i].X / (float)size, y = placed[i].Y / (float)size, width = w / (float)size, height = h / (float)size };
        }
        Apply(true, makeNoLongerReadable);
        return rects;
    }

    /// <summary>Lays out rectangles of <paramref name="sizes"/> in a square atlas; fills <paramref name="results"/> in pixels, false when they do not fit.</summary>
    public static bool GenerateAtlas(Vector2[] sizes, int padding, int atlasSize, List<Rect> results)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        ArgumentNullException.ThrowIfNull(results);
        if (atlasSize < 1)
            throw new ArgumentOutOfRangeException(nameof(atlasSize), $"An atlas of {atlasSize} pixels holds nothing.");
        var whole = new (int Width, int Height)[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            if (!float.IsFinite(sizes[i].x) || !float.IsFinite(sizes[i].y))
                throw new ArgumentException($"Size {i} is not finite ({sizes[i]}).", nameof(sizes));
            whole[i] = ((int)MathF.Ceiling(sizes[i].x), (int)MathF.Ceiling(sizes[i].y));
        }
        var placed = new (int X, int Y)[sizes.Length];
        results.Clear();
        if (!RectanglePacker.Pack(whole, padding, atlasSize, atlasSize, placed))
            return false;
        for (int i = 0; i < sizes.Length; i++)
            results.Add(new Rect { x = placed[i].X, y = placed[i].Y, width = sizes[i].x, height = sizes[i].y });
        return true;
    }
}
