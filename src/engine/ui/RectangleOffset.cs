using System;
using System.Globalization;

namespace KilnEngine;

/// <summary>Four whole-number insets of a rectangle: left, right, top and bottom (a layout's padding, a border).</summary>
public class RectangleOffset
{
    public RectangleOffset() { }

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

    /// <summary>The rectangle with every side moved outwards by its offset (y grows upwards: the bottom moves down).</summary>
    public Rect Add(Rect rect) => new(rect.x - Left, rect.y - Bottom, rect.width + Horizontal, rect.height + Vertical);

    /// <summary>The rectangle with every side moved inwards by its offset.</summary>
    public Rect Remove(Rect rect) => new(rect.x + Left, rect.y + Bottom, rect.width - Horizontal, rect.height - Vertical);

    public override string ToString() => ToString(null);

    /// <summary>"(left: 1, right: 2, top: 3, bottom: 4)" with each number in <paramref name="format"/> (none: plain).</summary>
    public string ToString(string? format)
    {
        if (string.IsNullOrEmpty(format))
            format = "D";
        CultureInfo c = CultureInfo.InvariantCulture;
        try
        {
            format = NumberText.Checked(format);
            return $"(left: {Left.ToString(format, c)}, right: {Right.ToString(format, c)}, top: {Top.ToString(format, c)}, bottom: {Bottom.ToString(format, c)})";
        }
        catch (FormatException failure)
        {
            throw new FormatException($"\"{format}\" is no number format for the offsets: {failure.Message}", failure);
        }
    }
}
