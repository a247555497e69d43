using System;
using System.Buffers.Binary;

namespace KilnEngine;

/// <summary>
/// The engine's 4x4 block formats. A colour block (8 bytes) keeps two 5-6-5 colour endpoints and a 2-bit index a
/// pixel into the four colours between them; the alpha kind (16 bytes) puts an alpha block first: two 8-bit alpha
/// endpoints and a 3-bit index a pixel into the eight alphas between them. Pixels run row by row within a block and
/// blocks row by row within a level, rows in memory order; a level whose sides are not multiples of 4 fills its
/// last blocks partly.
/// </summary>
public static class BlockCodec
{
    public const int Side = 4;

    /// <summary>Bytes of one block of <paramref name="layout"/>; 0 for a layout that is not a block format.</summary>
    public static int BlockBytes(PixelLayout layout) => layout switch
    {
        PixelLayout.Block4x4Rgb => 8,
        PixelLayout.Block4x4Rgba => 16,
        _ => 0,
    };

    /// <summary>Bytes of a level of <paramref name="width"/> x <paramref name="height"/> pixels in whole blocks.</summary>
    public static int LevelBytes(PixelLayout layout, int width, int height) =>
        (width + Side - 1) / Side * ((height + Side - 1) / Side) * BlockBytes(layout);

    /// <summary>Every pixel of a level, row by row from the first row in memory.</summary>
    public static void DecodeLevel(PixelLayout layout, ReadOnlySpan<byte> blocks, int width, int height, Span<ColorBytes> into)
    {
        int across = (width + Side - 1) / Side, bytes = BlockBytes(layout);
        if (blocks.Length < LevelBytes(layout, width, height) || into.Length < width * height)
            throw new ArgumentException($"A {width} x {height} level of {layout} needs {LevelBytes(layout, width, height)} bytes and room for {width * height} pixels.");
        Span<ColorBytes> block = stackalloc ColorBytes[16];
        for (int by = 0; by * Side < height; by++)
        {
            for (int bx = 0; bx < across; bx++)
            {
                DecodeBlock(layout, blocks.Slice((by * across + bx) * bytes, bytes), block);
                for (int y = 0; y < Side && by * Side + y < height; y++)
                {
                    for (int x = 0; x < Side && bx * Side + x < width; x++)
                        into[(by * Side + y) * width + bx * Side + x] = block[y * Side + x];
                }
            }
        }
    }

    /// <summary>The one pixel at (<paramref name="x"/>, <paramref name="y"/>) of a level, decoding only its block.</summary>
    public static ColorBytes DecodePixel(PixelLayout layout, ReadOnlySpan<byte> blocks, int width, int x, int y)
    {
        int across = (width + Side - 1) / Side, bytes = BlockBytes(layout);
        Span<ColorBytes> block = stackalloc ColorBytes[16];
        DecodeBlock(layout, blocks.Slice((y / Side * across + x / Side) * bytes, bytes), block);
        return block[y % Side * Side + x % Side];
    }

    /// <summary>
    /// Encodes a level. <paramref name="highQuality"/> refines each block's endpoints by least squares against its
    /// pixels and keeps whichever choice errs less; without it the endpoints are the ends of the pixels' main axis.
    /// </summary>
    public static void EncodeLevel(PixelLayout layout, ReadOnlySpan<ColorBytes> pixels, int width, int height, Span<byte> blocks, bool highQuality)
    {
        int across = (width + Side - 1) / Side, bytes = BlockBytes(layout);
        if (bytes == 0)
            throw new ArgumentException($"{layout} is not a block format.", nameof(layout));
        if (pixels.Length < width * height || blocks.Length < LevelBytes(layout, width, height))
            throw new ArgumentException($"A {width} x {height} level of {layout} needs {width * height} pixels and {LevelBytes(layout, width, height)} bytes.");
        Span<ColorBytes> block = stackalloc ColorBytes[16];
        for (int by = 0; by * Side < height; by++)
        {
            for (int bx = 0; bx < across; bx++)
            {
                // A part block repeats its edge pixels, which are then encoded as well as the rest.
                for (int y = 0; y < Side; y++)
                {
                    int sy = Math.Min(by * Side + y, height - 1);
                    for (int x = 0; x < Side; x++)
                        block[y * Side + x] = pixels[sy * width + Math.Min(bx * Side + x, width - 1)];
                }
                Span<byte> output = blocks.Slice((by * across + bx) * bytes, bytes);
                if (layout == PixelLayout.Block4x4Rgba)
                {
                    EncodeAlpha(block, output[..8], highQuality);
                    EncodeColour(block, output[8..], highQuality);
                }
                else
                {
                    EncodeColour(block, output, highQuality);
                }
            }
        }
    }

    /// <summary>The 16 pixels of one block.</summary>
    public static void DecodeBlock(PixelLayout layout, ReadOnlySpan<byte> block, Span<ColorBytes> into)
    {
        if (layout == PixelLayout.Block4x4Rgba)
        {
            Span<byte> alphas = stackalloc byte[8];
            AlphaPalette(block[0], block[1], alphas);
            ulong bits = ReadIndexBits(block[2..8]);
            DecodeColour(block[8..], into, fourColours: true);
            for (int i = 0; i < 16; i++)
                into[i].a = alphas[(int)((bits >> (3 * i)) & 7)];
        }
        else
        {
            DecodeColour(block, into, fourColours: false);
        }
    }

    static void DecodeColour(ReadOnlySpan<byte> block, Span<ColorBytes> into, bool fourColours)
    {
        ushort c0 = BinaryPrimitives.ReadUInt16LittleEndian(block), c1 = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
        Span<ColorBytes> palette = stackalloc ColorBytes[4];
        ColourPalette(c0, c1, fourColours, palette);
        uint indices = BinaryPrimitives.ReadUInt32LittleEndian(block[4..]);
        for (int i = 0; i < 16; i++)
            into[i] = palette[(int)((indices >> (2 * i)) & 3)];
    }

    static ColorBytes Expand(ushort c)
    {
        int r = (c >> 11) & 31, g = (c >> 5) & 63, b = c & 31;
        return new ColorBytes((byte)((r << 3) | (r >> 2)), (byte)((g << 2) | (g >> 4)), (byte)((b << 3) | (b >> 2)), 255);
    }

    static byte Mix(int a, int b, int wa, int wb, int total) => (byte)((wa * a + wb * b + total / 2) / total);

    /// <summary>
    /// The four colours of a block: the endpoints, then two thirds and one third of the way. In the colour-only kind a
    /// first endpoint not above the second means three colours (the middle one halfway) and transparent black.
    /// </summary>
    static void ColourPalette(ushort c0, ushort c1, bool fourColours, Span<ColorBytes> palette)
    {
        ColorBytes a = Expand(c0), b = Expand(c1);
        palette[0] = a;
        palette[1] = b;
        if (fourColours || c0 > c1)
        {
            palette[2] = new ColorBytes(Mix(a.r, b.r, 2, 1, 3), Mix(a.g, b.g, 2, 1, 3), Mix(a.b, b.b, 2, 1, 3), 255);
            palette[3] = new ColorBytes(Mix(a.r, b.r, 1, 2, 3), Mix(a.g, b.g, 1, 2, 3), Mix(a.b, b.b, 1, 2, 3), 255);
        }
        else
        {
            palette[2] = new ColorBytes(Mix(a.r, b.r, 1, 1, 2), Mix(a.g, b.g, 1, 1, 2), Mix(a.b, b.b, 1, 1, 2), 255);
            palette[3] = default;
        }
    }

    /// <summary>Eight alphas: a first endpoint above the second spreads six between them, else four and then 0 and 255.</summary>
    static void AlphaPalette(byte a0, byte a1, Span<byte> alphas)
    {
        alphas[0] = a0;
        alphas[1] = a1;
        if (a0 > a1)
        {
            for (int k = 1; k <= 6; k++)
                alphas[k + 1] = Mix(a0, a1, 7 - k, k, 7);
        }
        else
        {
            for (int k = 1; k <= 4; k++)
                alphas[k + 1] = Mix(a0, a1, 5 - k, k, 5);
            alphas[6] = 0;
            alphas[7] = 255;
        }
    }

    static ulong ReadIndexBits(ReadOnlySpan<byte> six)
    {
        ulong bits = 0;
        for (int i = 5; i >= 0; i--)
            bits = (bits << 8) | six[i];
        return bits;
    }

    static int Distance(ColorBytes a, ColorBytes b)
    {
        int dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b;
        return dr * dr + dg * dg + db * db;
    }

    static ushort Pack565(float r, float g, float b)
    {
        int r5 = (int)MathF.Round(Math.Clamp(r, 0f, 255f) * 31f / 255f);
        int g6 = (int)MathF.Round(Math.Clamp(g, 0f, 255f) * 63f / 255f);
        int b5 = (int)MathF.Round(Math.Clamp(b, 0f, 255f) * 31f / 255f);
        return (ushort)((r5 << 11) | (g6 << 5) | b5);
    }

    static void EncodeColour(ReadOnlySpan<ColorBytes> pixels, Span<byte> output, bool highQuality)
    {
        // The main axis of the pixels' colours, by a few rounds of power iteration on their covariance.
        float mr = 0f, mg = 0f, mb = 0f;
        for (int i = 0; i < 16; i++)
        {
            mr += pixels[i].r;
            mg += pixels[i].g;
            mb += pixels[i].b;
        }
        mr /= 16f;
        mg /= 16f;
        mb /= 16f;
        float crr = 0f, crg = 0f, crb = 0f, cgg = 0f, cgb = 0f, cbb = 0f;
        for (int i = 0; i < 16; i++)
        {
            float r = pixels[i].r - mr, g = pixels[i].g - mg, b = pixels[i].b - mb;
            crr += r * r;
            crg += r * g;
            crb += r * b;
            cgg += g * g;
            cgb += g * b;
            cbb += b * b;
        }
        // Starting from the covariance's column of the widest channel, which never lies across the main axis.
        float ar, ag, ab;
        if (crr >= cgg && crr >= cbb)
            (ar, ag, ab) = (crr, crg, crb);
        else if (cgg >= cbb)
            (ar, ag, ab) = (crg, cgg, cgb);
        else
            (ar, ag, ab) = (crb, cgb, cbb);
        for (int round = 0; round < 8; round++)
        {
            float nr = crr * ar + crg * ag + crb * ab;
            float ng = crg * ar + cgg * ag + cgb * ab;
            float nb = crb * ar + cgb * ag + cbb * ab;
            float length = MathF.Max(MathF.Max(MathF.Abs(nr), MathF.Abs(ng)), MathF.Abs(nb));
            if (length < 1e-6f)
                break;
            ar = nr / length;
            ag = ng / length;
            ab = nb / length;
        }
        float norm = ar * ar + ag * ag + ab * ab;
        float low = 0f, high = 0f;
        if (norm > 1e-12f)
        {
            low = float.MaxValue;
            high = float.MinValue;
            for (int i = 0; i < 16; i++)
            {
                float t = ((pixels[i].r - mr) * ar + (pixels[i].g - mg) * ag + (pixels[i].b - mb) * ab) / norm;
                low = MathF.Min(low, t);
                high = MathF.Max(high, t);
            }
        }
        ushort c0 = Pack565(mr + ar * high, mg + ag * high, mb + ab * high);
        ushort c1 = Pack565(mr + ar * low, mg + ag * low, mb + ab * low);
        int error = TryColour(pixels, c0, c1, out uint indices);
        if (highQuality)
        {
            for (int round = 0; round < 2; round++)
            {
                if (!Refine(pixels, indices, out ushort r0, out ushort r1))
                    break;
                int refined = TryColour(pixels, r0, r1, out uint refinedIndices);
                if (refined >= error)
                    break;
                (error, c0, c1, indices) = (refined, r0, r1, refinedIndices);
            }
        }
        if (c0 < c1)
        {
            // Four-colour blocks keep the larger endpoint first: swapping the ends swaps indices 0 with 1 and 2 with 3.
            (c0, c1) = (c1, c0);
            indices ^= 0x55555555u;
        }
        BinaryPrimitives.WriteUInt16LittleEndian(output, c0);
        BinaryPrimitives.WriteUInt16LittleEndian(output[2..], c1);
        BinaryPrimitives.WriteUInt32LittleEndian(output[4..], c0 == c1 ? 0u : indices);
    }

    /// <summary>The index of the nearest of the four colours of (<paramref name="c0"/>, <paramref name="c1"/>) for each pixel, and the summed squared error.</summary>
    static int TryColour(ReadOnlySpan<ColorBytes> pixels, ushort c0, ushort c1, out uint indices)
    {
        Span<ColorBytes> palette = stackalloc ColorBytes[4];
        ColourPalette(c0, c1, fourColours: true, palette);
        indices = 0;
        int total = 0;
        for (int i = 0; i < 16; i++)
        {
            int best = 0, bestDistance = int.MaxValue;
            for (int p = 0; p < 4; p++)
            {
                int d = Distance(pixels[i], palette[p]);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = p;
                }
            }
            total += bestDistance;
            indices |= (uint)best << (2 * i);
        }
        return total;
    }

    /// <summary>The endpoints that fit the pixels best by least squares, for the palette places the indices give them.</summary>
    static bool Refine(ReadOnlySpan<ColorBytes> pixels, uint indices, out ushort c0, out ushort c1)
    {
        // Weight of the first endpoint at each index: 1, 0, 2/3, 1/3.
        ReadOnlySpan<float> weights = [1f, 0f, 2f / 3f, 1f / 3f];
        float aa = 0f, ab = 0f, bb = 0f;
        float ar = 0f, ag = 0f, abl = 0f, br = 0f, bg = 0f, bbl = 0f;
        for (int i = 0; i < 16; i++)
        {
            float w = weights[(int)((indices >> (2 * i)) & 3)], v = 1f - w;
            aa += w * w;
            ab += w * v;
            bb += v * v;
            ar += w * pixels[i].r;
            ag += w * pixels[i].g;
            abl += w * pixels[i].b;
            br += v * pixels[i].r;
            bg += v * pixels[i].g;
            bbl += v * pixels[i].b;
        }
        float det = aa * bb - ab * ab;
        if (MathF.Abs(det) < 1e-6f)
        {
            c0 = c1 = 0;
            return false;
        }
        float f = 1f / det;
        c0 = Pack565((ar * bb - br * ab) * f, (ag * bb - bg * ab) * f, (abl * bb - bbl * ab) * f);
        c1 = Pack565((br * aa - ar * ab) * f, (bg * aa - ag * ab) * f, (bbl * aa - abl * ab) * f);
        return true;
    }

    static void EncodeAlpha(ReadOnlySpan<ColorBytes> pixels, Span<byte> output, bool highQuality)
    {
        byte min = 255, max = 0, innerMin = 255, innerMax = 0;
        for (int i = 0; i < 16; i++)
        {
            byte a = pixels[i].a;
            min = Math.Min(min, a);
            max = Math.Max(max, a);
            if (a is not (0 or 255))
            {
                innerMin = Math.Min(innerMin, a);
                innerMax = Math.Max(innerMax, a);
            }
        }
        // Eight alphas between the extremes; the other kind spends two indices on exact 0 and 255.
        byte a0 = max, a1 = min;
        int error = TryAlpha(pixels, a0, a1, out ulong bits);
        if (highQuality && innerMin <= innerMax)
        {
            int other = TryAlpha(pixels, innerMin, innerMax, out ulong otherBits);
            if (other < error)
                (a0, a1, bits) = (innerMin, innerMax, otherBits);
        }
        output[0] = a0;
        output[1] = a1;
        for (int i = 0; i < 6; i++)
            output[2 + i] = (byte)(bits >> (8 * i));
    }

    static int TryAlpha(ReadOnlySpan<ColorBytes> pixels, byte a0, byte a1, out ulong bits)
    {
        Span<byte> alphas = stackalloc byte[8];
        AlphaPalette(a0, a1, alphas);
        bits = 0;
        int total = 0;
        for (int i = 0; i < 16; i++)
        {
            int best = 0, bestDistance = int.MaxValue;
            for (int p = 0; p < 8; p++)
            {
                int d = Math.Abs(pixels[i].a - alphas[p]);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = p;
                }
            }
            total += bestDistance * bestDistance;
            bits |= (ulong)best << (3 * i);
        }
        return total;
    }
}
