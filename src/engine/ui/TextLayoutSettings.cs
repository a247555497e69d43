using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The settings of one text generation: font, size, colour, alignment, wrapping, extents.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TextLayoutSettings
{
    // The font: an id for now; the text area makes it a reference.
    public int Font;
    public Color Color;
    public int FontSize;
    public float LineSpacing;
    public bool RichText;
    public float ScaleFactor;
    public FontStyle FontStyle;
    public TextAnchor TextAnchor;
    public bool AlignByGeometry;
    public bool ResizeForBestFit;
    public int BestFitMinimumSize;
    public int BestFitMaximumSize;
    public bool UpdateBounds;
    public VerticalTextWrap VerticalOverflow;
    public HorizontalTextWrap HorizontalOverflow;
    public Vector2 GenerationExtents;
    public Vector2 Pivot;
    public bool GenerateOutOfBounds;
}
