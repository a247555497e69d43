using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one glyph of a font lies in its texture and how it advances.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct FontCharacterInfo
{
    public int Index;
    public Vector2 UvBottomLeft;
    public Vector2 UvBottomRight;
    public Vector2 UvTopRight;
    public Vector2 UvTopLeft;
    public int MinX;
    public int MaxX;
    public int MinY;
    public int MaxY;
    public int Advance;
    public int Size;
    public FontStyle Style;
}
