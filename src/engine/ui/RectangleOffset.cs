using System;
using System.Globalization;

namespace KilnEngine;

/// <summary>Four whole-number margins of a rectangle, in its own units: the padding of a layout group.</summary>
public sealed class RectangleOffset
{
    public RectangleOffset()
    {
    }

    public RectangleOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    /// <summary>The rectangle made larger by the margins on each side.</summary>
    public Rect Add(Rect rect) => new(rect.x - Left, rect.y - Bottom, rect.width + Horizontal, rect.height + Vertical);

    /// <summary>The rectangle made smaller by the margins on each side.</summary>
    public Rect Remove(Rect rect) => new(rect.x + Left, rect.y + Bottom, rect.width - Horizontal, rect.height - Vertical);

    public override string ToString() => ToString(null);

    public string ToString(string? format) => string.Format(CultureInfo.InvariantCulture,
        "RectangleOffset (l:{0}, r:{1}, t:{2}, b:{3})", Left.ToString(format, CultureInfo.InvariantCulture),
        Right.ToString(format, CultureInfo.InvariantCulture), Top.ToString(format, CultureInfo.InvariantCulture),
        Bottom.ToString(format, CultureInfo.InvariantCulture));
}
