/*
 * Carries the choices for one layout by value, so TextGenerator can override fields in its own
 * copy when asked for preferred sizes, and can compare them field by field with the last ones to
 * skip a repeated layout.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The settings of one text generation: font, size, colour, alignment, wrapping, extents.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TextLayoutSettings
{
    public Font? font;
    public Color color;
    /// <summary>
    /// Zero or less makes TextLayout take the font's own size.
    /// </summary>
    public int fontSize;
    public float lineSpacing;
    public bool richText;
    public float scaleFactor;
    public FontStyle fontStyle;
    public TextAnchor textAnchor;
    public bool alignByGeometry;
    public bool resizeForBestFit;
    public int bestFitMinimumSize;
    public int bestFitMaximumSize;
    public bool updateBounds;
    public VerticalTextWrap verticalOverflow;
    public HorizontalTextWrap horizontalOverflow;
    public Vector2 generationExtents;
    public Vector2 pivot;
    public bool generateOutOfBounds;
}
