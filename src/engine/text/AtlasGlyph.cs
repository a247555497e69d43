namespace KilnEngine;

/// <summary>
/// One glyph placed in a font's atlas: its pixel box relative to the pen on the baseline (y upwards), its advance,
/// and where its pixels lie in the atlas. Code points no font has are drawn as a box.
/// </summary>
sealed class AtlasGlyph
{
    public int CodePoint;
    public int Size;
    public FontStyle Style;
    public int MinX, MaxX, MinY, MaxY;
    public float Advance;
    public FontFace? Face;
    public int Index;
    public bool SlantByHand;

    // The glyph's coverage, top row first, kept so that the atlas can be packed again when it grows.
    public byte[] Coverage = [];
    public int X, Y;

    public int Width => MaxX - MinX;
    public int Height => MaxY - MinY;
}
