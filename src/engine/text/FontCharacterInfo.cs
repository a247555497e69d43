using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one glyph of a font lies in its texture and how it advances.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct FontCharacterInfo
{
    public int index;
    public Vector2 uvBottomLeft;
    public Vector2 uvBottomRight;
    public Vector2 uvTopRight;
    public Vector2 uvTopLeft;
    public int minX;
    public int maxX;
    public int minY;
    public int maxY;
    public int advance;
    public int size;
    public FontStyle style;
}
