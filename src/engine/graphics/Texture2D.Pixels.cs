/*
 * Reads and writes the CPU copy of a texture's pixels, held as one byte array per mip level in the
 * texture's own format. Single pixels pass through the wrap modes, while blocks must lie wholly
 * inside a level and are checked by one shared method. Float and byte colours are converted by the
 * pixel codec; compressed formats can be decoded here, but are changed only as raw data. Writes
 * stop at the CPU copy, so a caller follows them with Apply, as the image loader and the default
 * textures do.
 */
using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Texture2D
{
    /// <summary>
    /// Maps a coordinate into the level by the wrap mode, as sampling does: repeat wraps around, mirror turns back at
    /// every edge, mirror-once turns back at the left or bottom edge once and then clamps, clamp clamps.
    /// </summary>
    static int Wrap(int c, int size, TextureWrap mode)
    {
        switch (mode)
        {
            case TextureWrap.Repeat:
                // C#'s remainder keeps the sign of the dividend, so the size is added and the
                // remainder taken again. With size 4, -1 gives -1, then 3, the last pixel.
                return ((c % size) + size) % size;
            case TextureWrap.Mirror:
                {
                    // One period is the level followed by its mirror image, and the edge pixel
                    // appears twice. With size 4 the period is 8: 4 folds back to 3, and -1
                    // becomes 7 and then 0.
                    int period = 2 * size, m = ((c % period) + period) % period;
                    return m < size ? m : period - 1 - m;
                }
            case TextureWrap.MirrorOnce:
                // Reckoned wide: the mirror of the smallest integer is one past the largest.
                return c < 0 ? (int)Math.Min(-(long)c - 1, size - 1) : Math.Min(c, size - 1);
            default:
                return Math.Clamp(c, 0, size - 1);
        }
    }

    /// <summary>
    /// Brings a pixel coordinate of a filtered read into the range that tells its neighbours apart: one period of a
    /// repeating or mirrored mode, a pixel past either side for the clamping ones. A coordinate far out would else
    /// lose its fraction or overflow the pixel index, and mix two pixels by a weight far outside 0 to 1.
    /// </summary>
    static double Reduce(double f, int size, TextureWrap mode)
    {
        // Mirror repeats only after the level and its reflection, so its period is twice the size.
        // With size 4, a mirrored 9.5 comes down to 1.5, and a repeated -0.5 becomes 3.5.
        double period = mode == TextureWrap.Mirror ? 2.0 * size : size;
        // The clamping modes keep a margin of one pixel beyond the size, where both neighbours
        // already land on the same edge pixel. With size 4, a far 1000 becomes 5, and Wrap takes
        // both 5 and 6 to 3.
        return mode is TextureWrap.Repeat or TextureWrap.Mirror ? f - Math.Floor(f / period) * period : Math.Clamp(f, -size - 1.0, size + 1.0);
    }

    public Color GetPixel(int x, int y, int mipLevel = 0)
    {
        // Coordinates outside the level are no error here: Wrap folds them in by the texture's own
        // U and V modes. GetPixelBilinear relies on this for the neighbours it asks for past an
        // edge.
        ThrowIfDestroyed();
        RequireReadable("GetPixel");
        RequireLevel(mipLevel);
        int w = LevelWidth(mipLevel), h = LevelHeight(mipLevel);
        // Compressed data has no byte offset for a single pixel, so the block codec finds and
        // decodes it from the wrapped coordinates and the level's width.
        if (info.IsCompressed)
            return ToColor(BlockCodec.DecodePixel(info.Layout, levels![mipLevel], w, Wrap(x, w, WrapModeU), Wrap(y, h, WrapModeV)));
        // Rows lie end to end without padding, so a pixel's index is row times width plus column,
        // scaled to bytes.
        int at = (Wrap(y, h, WrapModeV) * w + Wrap(x, w, WrapModeU)) * info.BytesPerPixel;
        return PixelCodec.Read(info.Layout, levels![mipLevel].AsSpan(at));
    }

    public void SetPixel(int x, int y, Color color, int mipLevel = 0)
    {
        ThrowIfDestroyed();
        RequireReadable("SetPixel");
        RequireUncompressed("SetPixel");
        RequireLevel(mipLevel);
        int w = LevelWidth(mipLevel), h = LevelHeight(mipLevel);
        // A write wraps as a read does: under Repeat, x = -1 changes the last column. The block
        // overloads throw instead.
        int at = (Wrap(y, h, WrapModeV) * w + Wrap(x, w, WrapModeU)) * info.BytesPerPixel;
        PixelCodec.Write(info.Layout, levels![mipLevel].AsSpan(at), color);
    }

    /// <summary>The colour at normalised coordinates, filtered between the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v, int mipLevel = 0)
    {
        ThrowIfDestroyed();
        RequireReadable("GetPixelBilinear");
        RequireLevel(mipLevel);
        // Infinity or NaN has no place within a period, and Reduce could not bring it into range.
        if (!float.IsFinite(u) || !float.IsFinite(v))
            throw new ArgumentException($"Texture coordinates must be finite, not ({u}, {v}).");
        int w = LevelWidth(mipLevel), h = LevelHeight(mipLevel);
        // Pixel centres lie at half coordinates, hence the 0.5 taken off. With width 4, u = 0.5
        // gives 1.5, halfway between pixels 1 and 2; u = 0 gives -0.5, which under Repeat mixes
        // pixels 3 and 0 equally.
        double fx = Reduce((double)u * w - 0.5, w, WrapModeU), fy = Reduce((double)v * h - 0.5, h, WrapModeV);
        // Floor, not a plain cast, because a cast rounds toward zero: -0.5 must give pixel -1 with
        // weight 0.5, not pixel 0 with weight -0.5.
        int x0 = (int)Math.Floor(fx), y0 = (int)Math.Floor(fy);
        float tx = (float)(fx - x0), ty = (float)(fy - y0);
        Color a = GetPixel(x0, y0, mipLevel), b = GetPixel(x0 + 1, y0, mipLevel);
        Color c = GetPixel(x0, y0 + 1, mipLevel), d = GetPixel(x0 + 1, y0 + 1, mipLevel);
        // Each row is mixed across first, then the two rows by height. With tx = 0.25 and ty =
        // 0.5, the lower left pixel counts for 0.75 x 0.5 = 0.375.
        return Mix(Mix(a, b, tx), Mix(c, d, tx), ty);
    }

    /// <summary>
    /// Interpolates each channel in a straight line without clamping t, so the caller must keep it
    /// within 0 to 1. From 0.2 to 0.6 at t = 0.25 gives 0.3.
    /// </summary>
    static Color Mix(Color a, Color b, float t) => new()
    {
        r = a.r + (b.r - a.r) * t,
        g = a.g + (b.g - a.g) * t,
        b = a.b + (b.b - a.b) * t,
        a = a.a + (b.a - a.a) * t,
    };

    /// <summary>
    /// The shared gate of the block reads and writes. A negative count in given means a read, which
    /// brings no colours to check.
    /// </summary>
    void RequireBlock(int x, int y, int blockWidth, int blockHeight, int level, int given, string what)
    {
        ThrowIfDestroyed();
        RequireReadable(what);
        RequireLevel(level);
        int w = LevelWidth(level), h = LevelHeight(level);
        // The block's size is subtracted from the level's rather than added to the position, so a
        // huge x cannot overflow and pass. An empty block is accepted, even right at the far edge.
        if (blockWidth < 0 || blockHeight < 0 || x < 0 || y < 0 || x > w - blockWidth || y > h - blockHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(x),
                $"{what}: a block of {blockWidth} x {blockHeight} at ({x}, {y}) does not fit mip level {level} of {w} x {h}.");
        }
        // This comes after the range check, which bounds the product by the level's pixel count.
        // Surplus colours are allowed and ignored.
        if (given >= 0 && given < blockWidth * blockHeight)
            throw new ArgumentException($"{what}: a block of {blockWidth} x {blockHeight} needs {blockWidth * blockHeight} colours, not {given}.");
    }

    public Color[] GetPixels(int mipLevel = 0)
    {
        // The level is checked before its size is asked for; the block overload makes the
        // remaining checks.
        RequireLevel(mipLevel);
        return GetPixels(0, 0, LevelWidth(mipLevel), LevelHeight(mipLevel), mipLevel);
    }

    /// <summary>A block of pixels, row by row from the bottom.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight, int mipLevel = 0)
    {
        RequireBlock(x, y, blockWidth, blockHeight, mipLevel, -1, "GetPixels");
        var result = new Color[blockWidth * blockHeight];
        int w = LevelWidth(mipLevel), bpp = info.BytesPerPixel;
        byte[] data = levels![mipLevel];
        if (info.IsCompressed)
        {
            // The whole level is decoded once and the block copied out of it, so even a small
            // block costs a full level's decoding.
            var decoded = new ColorBytes[w * LevelHeight(mipLevel)];
            BlockCodec.DecodeLevel(info.Layout, data, w, LevelHeight(mipLevel), decoded);
            for (int row = 0; row < blockHeight; row++)
            {
                for (int col = 0; col < blockWidth; col++)
                    result[row * blockWidth + col] = ToColor(decoded[(y + row) * w + x + col]);
            }
            return result;
        }
        for (int row = 0; row < blockHeight; row++)
        {
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = PixelCodec.Read(info.Layout, data.AsSpan(((y + row) * w + x + col) * bpp));
        }
        return result;
    }

    public void SetPixels(Color[] colors, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(colors);
        RequireLevel(mipLevel);
        SetPixels(0, 0, LevelWidth(mipLevel), LevelHeight(mipLevel), colors, mipLevel);
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(colors);
        RequireBlock(x, y, blockWidth, blockHeight, mipLevel, colors.Length, "SetPixels");
        RequireUncompressed("SetPixels");
        int w = LevelWidth(mipLevel), bpp = info.BytesPerPixel;
        byte[] data = levels![mipLevel];
        for (int row = 0; row < blockHeight; row++)
        {
            for (int col = 0; col < blockWidth; col++)
                PixelCodec.Write(info.Layout, data.AsSpan(((y + row) * w + x + col) * bpp), colors[row * blockWidth + col]);
        }
    }

    public ColorBytes[] GetPixels32(int mipLevel = 0)
    {
        // Goes through float colours whatever the format, so channels outside 0 to 1 are clamped
        // on the way to bytes.
        Color[] colors = GetPixels(mipLevel);
        var result = new ColorBytes[colors.Length];
        for (int i = 0; i < colors.Length; i++)
            result[i] = ToBytes(colors[i]);
        return result;
    }

    public void SetPixels32(ColorBytes[] colors, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(colors);
        RequireLevel(mipLevel);
        SetPixels32(0, 0, LevelWidth(mipLevel), LevelHeight(mipLevel), colors, mipLevel);
    }

    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ColorBytes[] colors, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(colors);
        RequireBlock(x, y, blockWidth, blockHeight, mipLevel, colors.Length, "SetPixels32");
        RequireUncompressed("SetPixels32");
        int w = LevelWidth(mipLevel), bpp = info.BytesPerPixel;
        byte[] data = levels![mipLevel];
        bool direct = info.Layout == PixelLayout.RGBA8;
        for (int row = 0; row < blockHeight; row++)
        {
            if (direct)
            {
                // ColorBytes is copied a row at a time as raw bytes, which relies on its fields
                // lying in memory as RGBA8 stores them. Other layouts convert pixel by pixel
                // below.
                MemoryMarshal.AsBytes(colors.AsSpan(row * blockWidth, blockWidth)).CopyTo(data.AsSpan(((y + row) * w + x) * 4));
                continue;
            }
            for (int col = 0; col < blockWidth; col++)
                PixelCodec.Write(info.Layout, data.AsSpan(((y + row) * w + x + col) * bpp), ToColor(colors[row * blockWidth + col]));
        }
    }

    /// <summary>
    /// Clamps before scaling, so a channel of 2 becomes 255. MathF.Round takes halves to the even
    /// number: 0.5 gives 127.5 and so 128.
    /// </summary>
    internal static ColorBytes ToBytes(Color c) => new()
    {
        r = (byte)MathF.Round(Math.Clamp(c.r, 0f, 1f) * 255f),
        g = (byte)MathF.Round(Math.Clamp(c.g, 0f, 1f) * 255f),
        b = (byte)MathF.Round(Math.Clamp(c.b, 0f, 1f) * 255f),
        a = (byte)MathF.Round(Math.Clamp(c.a, 0f, 1f) * 255f),
    };

    internal static Color ToColor(ColorBytes c) => new() { r = c.r / 255f, g = c.g / 255f, b = c.b / 255f, a = c.a / 255f };

    /// <summary>A copy of the raw data: every level in its format, level 0 first.</summary>
    public byte[] GetRawTextureData()
    {
        ThrowIfDestroyed();
        RequireReadable("GetRawTextureData");
        int total = 0;
        foreach (byte[] level in levels!)
            total += level.Length;
        var raw = new byte[total];
        int at = 0;
        foreach (byte[] level in levels)
        {
            level.CopyTo(raw, at);
            at += level.Length;
        }
        return raw;
    }

    /// <summary>Fills the levels from raw data in the texture's format: all levels, or level 0 alone.</summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> raw)
    {
        ThrowIfDestroyed();
        RequireReadable("LoadRawTextureData");
        int total = 0;
        foreach (byte[] level in levels!)
            total += level.Length;
        // Only two lengths are accepted. A 4 x 4 RGBA32 texture with three levels holds 64 + 16 +
        // 4 = 84 bytes, so 84 fills everything and 64 fills level 0.
        if (raw.Length != total && raw.Length != levels[0].Length)
        {
            throw new ArgumentException(
                $"Raw data for {this} ({width} x {height} {format}, {mipCount} levels) is {total} bytes, or {levels[0].Length} for level 0 alone; {raw.Length} were given.");
        }
        int at = 0;
        foreach (byte[] level in levels)
        {
            // Data for level 0 alone ends here, and the smaller levels keep their earlier
            // contents.
            if (at >= raw.Length)
                break;
            raw.Slice(at, level.Length).CopyTo(level);
            at += level.Length;
        }
    }

    public void LoadRawTextureData(byte[] raw)
    {
        // A null array would otherwise turn into an empty span and be reported as a wrong length.
        ArgumentNullException.ThrowIfNull(raw);
        LoadRawTextureData(raw.AsSpan());
    }

    /// <summary>Raw data from native memory; the address and byte count are checked before anything is read.</summary>
    public unsafe void LoadRawTextureData(nint data, int size)
    {
        if (data == 0)
            throw new ArgumentNullException(nameof(data), "Raw texture data needs an address, not 0.");
        if (size < 0)
            throw new ArgumentOutOfRangeException(nameof(size), $"A byte count cannot be negative ({size}).");
        // The caller vouches that size bytes are readable at the address. They are copied before
        // the call returns, so the memory need not outlive it.
        LoadRawTextureData(new ReadOnlySpan<byte>((void*)data, size));
    }

    /// <summary>Copies a rectangle of the current render target into the CPU copy at (<paramref name="destX"/>, <paramref name="destY"/>).</summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        ThrowIfDestroyed();
        RequireReadable("ReadPixels");
        RequireUncompressed("ReadPixels");
        Gpu gl = GraphicsDevice.Require("Reading pixels from the render target");
        // Fractions are cut off, not rounded: a source x of 10.7 reads from column 10.
        int sx = (int)source.x, sy = (int)source.y, sw = (int)source.width, sh = (int)source.height;
        (int tw, int th) = RenderTargets.ActiveSize();
        // Reckoned in 64 bits: a far corner past the largest integer must not wrap round to a place inside.
        if (sw <= 0 || sh <= 0 || sx < 0 || sy < 0 || (long)sx + sw > tw || (long)sy + sh > th)
            throw new ArgumentOutOfRangeException(nameof(source), $"ReadPixels: {sw} x {sh} at ({sx}, {sy}) lies outside the {tw} x {th} render target.");
        // The destination is checked before anything is read back from the device, and always
        // against level 0, the only level written directly.
        if (destX < 0 || destY < 0 || (long)destX + sw > width || (long)destY + sh > height)
            throw new ArgumentOutOfRangeException(nameof(destX), $"ReadPixels: {sw} x {sh} at ({destX}, {destY}) does not fit {this} of {width} x {height}.");
        var pixels = new Color[sw * sh];
        RenderTargets.ReadActive(gl, sx, sy, sw, sh, pixels);
        SetPixels(destX, destY, sw, sh, pixels, 0);
        if (recalculateMipMaps)
            FilterMipsDown();
    }

    /// <summary>Averages each level down from the one above, two by two pixels.</summary>
    void FilterMipsDown()
    {
        // Blocks are not filtered: a compressed texture's levels were each compressed from filtered pixels.
        if (levels is null || info.Layout == PixelLayout.Depth || info.IsCompressed)
            return;
        // Runs from large to small because each level is made from the one just finished. A
        // texture with one level is left as it is.
        for (int level = 1; level < mipCount; level++)
            MipFilter.Down(info.Layout, info.BytesPerPixel, levels[level - 1], LevelWidth(level - 1), LevelHeight(level - 1), levels[level], LevelWidth(level), LevelHeight(level));
    }

    void RequireUncompressed(string what)
    {
        // Blocks have no separate bytes for a pixel to overwrite, so the per-pixel writers call
        // this before they touch the data.
        if (info.IsCompressed)
            throw new InvalidOperationException($"{what} cannot write into {this}: its {format} blocks are changed only as raw data.");
    }
}
