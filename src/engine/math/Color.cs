using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>A colour of four float channels, nominally 0 to 1; nothing clamps a stored channel.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);

    /// <summary>235/255 green and 4/255 blue.</summary>
    public static Color Yellow => new(1f, 0.921568632f, 0.0156862754f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The perceived brightness: 0.299 red, 0.587 green and 0.114 blue; white gives exactly 1.</summary>
    public readonly float Grayscale => r * 0.299f + g * 0.587f + b * 0.114f;

    public readonly Color Linear => new(ScalarMath.GammaToLinearSpace(r), ScalarMath.GammaToLinearSpace(g), ScalarMath.GammaToLinearSpace(b), a);

    public readonly Color Gamma => new(ScalarMath.LinearToGammaSpace(r), ScalarMath.LinearToGammaSpace(g), ScalarMath.LinearToGammaSpace(b), a);

    /// <summary>The largest of red, green and blue; alpha takes no part.</summary>
    public readonly float MaxColorComponent
    {
        get
        {
            float m = r > g ? r : g;
            return m > b ? m : b;
        }
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, ScalarMath.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>
    /// The colour of hue <paramref name="h"/> (a fraction of the circle), saturation and value; alpha 1. Without
    /// high dynamic range the channels are limited to 0 .. 1.
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr = true)
    {
        if (s == 0f)
            return new Color(v, v, v, 1f);
        if (v == 0f)
            return new Color(0f, 0f, 0f, 1f);
        float h6 = h * 6f;
        float sector = MathF.Floor(h6);
        float f = h6 - sector;
        float p = v * (1f - s);
        float q = v * (1f - f * s);
        float t = v * (1f - (1f - f) * s);
        // The sector is chosen from the float: a conversion to int would turn a hue that is not a number into
        // sector 0 and a huge one into the last int, where every such hue gives black.
        Color c = (sector >= -1f && sector <= 6f ? (int)sector : int.MinValue) switch
        {
            0 or 6 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            5 or -1 => new Color(v, p, q, 1f),
            _ => new Color(0f, 0f, 0f, 1f),
        };
        if (!hdr)
        {
            c.r = Math.Clamp(c.r, 0f, 1f);
            c.g = Math.Clamp(c.g, 0f, 1f);
            c.b = Math.Clamp(c.b, 0f, 1f);
        }
        return c;
    }

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
    public static Color operator /(Color a, float k) => new(a.r / k, a.g / k, a.b / k, a.a / k);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => ToString(null);

    /// <summary>"RGBA(r, g, b, a)", each channel in <paramref name="format"/> ("F3" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("RGBA(");
        NumberText.Append(text, r, format, "F3");
        text.Append(", ");
        NumberText.Append(text, g, format, "F3");
        text.Append(", ");
        NumberText.Append(text, b, format, "F3");
        text.Append(", ");
        NumberText.Append(text, a, format, "F3");
        return text.Append(')').ToString();
    }
}
