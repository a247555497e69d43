using System;
using System.IO;
using StbTrueTypeSharp;

namespace KilnEngine;

/// <summary>
/// One outline font file, read whole and kept: its family name, its style, its vertical metrics and its glyphs,
/// rasterised on request. Every use of the glyph library goes through this class.
/// </summary>
sealed unsafe class FontFace
{
    readonly StbTrueType.stbtt_fontinfo info;
    readonly int ascent, descent, lineGap;

    FontFace(string path, StbTrueType.stbtt_fontinfo info)
    {
        Path = path;
        this.info = info;
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
        Family = ReadName(1) ?? System.IO.Path.GetFileNameWithoutExtension(path);
        string sub = ReadName(2) ?? "";
        Bold = sub.Contains("Bold", StringComparison.OrdinalIgnoreCase);
        Italic = sub.Contains("Italic", StringComparison.OrdinalIgnoreCase) || sub.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
        FullName = ReadName(4) ?? Family;
    }

    public string Path { get; }
    public string Family { get; }
    public string FullName { get; }
    public bool Bold { get; }
    public bool Italic { get; }

    /// <summary>Reads a font file; null (with the reason logged) when it is no font the glyph library can read.</summary>
    public static FontFace? Load(string path)
    {
        try
        {
            byte[] data = File.ReadAllBytes(path);
            if (data.Length < 12)
                return null;
            StbTrueType.stbtt_fontinfo? info = StbTrueType.CreateFont(data, 0);
            return info is null ? null : new FontFace(path, info);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Warning($"The font file {path} cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>Scale from font units to pixels for glyphs of <paramref name="pixelSize"/> pixels from ascender to descender.</summary>
    public float ScaleFor(float pixelSize) => StbTrueType.stbtt_ScaleForPixelHeight(info, pixelSize);

    public float Ascent(float pixelSize) => ascent * ScaleFor(pixelSize);

    public float Descent(float pixelSize) => descent * ScaleFor(pixelSize);

    /// <summary>The distance from one baseline to the next.</summary>
    public float LineHeight(float pixelSize) => (ascent - descent + lineGap) * ScaleFor(pixelSize);

    /// <summary>The glyph of a code point, 0 when the font has none.</summary>
    public int GlyphOf(int codePoint) => StbTrueType.stbtt_FindGlyphIndex(info, codePoint);

    public float Advance(int glyph, float pixelSize)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance * ScaleFor(pixelSize);
    }

    public float Kerning(int left, int right, float pixelSize) =>
        StbTrueType.stbtt_GetGlyphKernAdvance(info, left, right) * ScaleFor(pixelSize);

    /// <summary>The glyph's pixel box relative to the pen on the baseline, y downwards: left, top, right, bottom.</summary>
    public (int X0, int Y0, int X1, int Y1) Box(int glyph, float pixelSize)
    {
        int x0, y0, x1, y1;
        float s = ScaleFor(pixelSize);
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, s, s, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Draws the glyph's coverage into <paramref name="into"/>, <paramref name="stride"/> bytes a row, top row first.</summary>
    public void Rasterise(int glyph, float pixelSize, Span<byte> into, int width, int height, int stride)
    {
        if (width <= 0 || height <= 0)
            return;
        float s = ScaleFor(pixelSize);
        fixed (byte* p = into)
            StbTrueType.stbtt_MakeGlyphBitmap(info, p, width, height, stride, s, s, glyph);
    }

    // A name of the font's name table in the Windows Unicode encoding, which every outline font carries; null when absent.
    string? ReadName(int nameId)
    {
        int length;
        sbyte* text = StbTrueType.stbtt_GetFontNameString(info, &length, 3, 1, 0x409, nameId);
        if (text is null || length <= 0)
            return null;
        var chars = new char[length / 2];
        for (int i = 0; i < chars.Length; i++)
            chars[i] = (char)(((byte)text[2 * i] << 8) | (byte)text[2 * i + 1]);
        string name = new string(chars).Trim();
        return name.Length == 0 ? null : name;
    }
}
