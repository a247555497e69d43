using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A rectangle: minimum corner and size, which may be negative. Maximum = x + width, y + height, worked out on
/// every read; nothing reorders a rectangle whose size is negative.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Rect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect Zero => default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight) => this = new(newX, newY, newWidth, newHeight);

    public Vector2 Position
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    /// <summary>Writing the centre moves the rectangle; its size stays.</summary>
    public Vector2 Center
    {
        readonly get => new(x + width * 0.5f, y + height * 0.5f);
        set
        {
            x = value.x + width * -0.5f;
            y = value.y + height * -0.5f;
        }
    }

    /// <summary>Writing the minimum corner keeps the maximum corner.</summary>
    public Vector2 Min
    {
        readonly get => new(x, y);
        set
        {
            width = width + x - value.x;
            height = height + y - value.y;
            x = value.x;
            y = value.y;
        }
    }

    /// <summary>Writing the maximum corner keeps the minimum corner.</summary>
    public Vector2 Max
    {
        readonly get => new(x + width, y + height);
        set
        {
            width = value.x - x;
            height = value.y - y;
        }
    }

    public float XMin
    {
        readonly get => x;
        set
        {
            width = x + width - value;
            x = value;
        }
    }

    public float YMin
    {
        readonly get => y;
        set
        {
            height = y + height - value;
            y = value;
        }
    }

    public float XMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    public float YMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    /// <summary>The minimum edges belong to the rectangle, the maximum edges do not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>With <paramref name="allowInverse"/> an axis of negative size is tested from its maximum side.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse)
    {
        if (!allowInverse)
            return Contains(point);
        return AxisContains(point.x, x, width) && AxisContains(point.y, y, height);
    }

    /// <summary>Rectangles that only share an edge do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.x + other.width > x && other.x < x + width && other.y + other.height > y && other.y < y + height;

    public readonly bool Overlaps(Rect other, bool allowInverse) =>
        allowInverse ? Reordered(this).Overlaps(Reordered(other)) : Overlaps(other);

    /// <summary>The point at normalised coordinates (each limited to 0 .. 1) of the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        rectangle.x + (rectangle.x + rectangle.width - rectangle.x) * ScalarMath.Clamp01(normalizedRectCoordinates.x),
        rectangle.y + (rectangle.y + rectangle.height - rectangle.y) * ScalarMath.Clamp01(normalizedRectCoordinates.y));

    /// <summary>The normalised coordinates of a point, each limited to 0 .. 1; 0 on an axis of no size.</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Normalized(point.x, rectangle.x, rectangle.x + rectangle.width),
        Normalized(point.y, rectangle.y, rectangle.y + rectangle.height));

    public override readonly string ToString() => ToString(null);

    /// <summary>"(x:…, y:…, width:…, height:…)", each number in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("(x:");
        NumberText.Append(text, x, format, "F2");
        text.Append(", y:");
        NumberText.Append(text, y, format, "F2");
        text.Append(", width:");
        NumberText.Append(text, width, format, "F2");
        text.Append(", height:");
        NumberText.Append(text, height, format, "F2");
        return text.Append(')').ToString();
    }

    static bool AxisContains(float p, float start, float size)
    {
        if (size < 0f)
            return p <= start && p > start + size;
        if (size >= 0f)
            return p >= start && p < start + size;
        return false;
    }

    static Rect Reordered(Rect r)
    {
        if (r.x > r.x + r.width)
        {
            float max = r.x + r.width;
            r.width = r.x - max;
            r.x = max;
        }
        if (r.y > r.y + r.height)
        {
            float max = r.y + r.height;
            r.height = r.y - max;
            r.y = max;
        }
        return r;
    }

    static float Normalized(float p, float min, float max)
    {
        if (min == max)
            return 0f;
        return ScalarMath.Clamp01((p - min) / (max - min));
    }
}
