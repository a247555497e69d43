using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A colour of four bytes; read as one little-endian word, R is the lowest byte.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColorBytes : IEquatable<ColorBytes>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public ColorBytes(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel between the two, rounded toward zero; t limited to 0 .. 1 (halfway from 0 to 255 is 127).</summary>
    public static ColorBytes Lerp(ColorBytes a, ColorBytes b, float t) => LerpUnclamped(a, b, ScalarMath.Clamp01(t));

    /// <summary>As <see cref="Lerp"/> with t as it is; channels beyond 0 .. 255 wrap modulo 256.</summary>
    public static ColorBytes LerpUnclamped(ColorBytes a, ColorBytes b, float t) =>
        new(Channel(a.r, b.r, t), Channel(a.g, b.g, t), Channel(a.b, b.b, t), Channel(a.a, b.a, t));

    /// <summary>Each channel rounded to the nearest byte, channels beyond 0 .. 1 held to it.</summary>
    internal static ColorBytes Rounded(Color c) => new(RoundedByte(c.r), RoundedByte(c.g), RoundedByte(c.b), RoundedByte(c.a));

    static byte RoundedByte(float f) => (byte)(f >= 1f ? 255 : f > 0f ? (int)(f * 255f + 0.5f) : 0);

    public static implicit operator Color(ColorBytes c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool operator ==(ColorBytes a, ColorBytes b) => a.Equals(b);
    public static bool operator !=(ColorBytes a, ColorBytes b) => !a.Equals(b);

    public readonly bool Equals(ColorBytes other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is ColorBytes other && Equals(other);
    public override readonly int GetHashCode() => r | g << 8 | b << 16 | a << 24;
    public override readonly string ToString() => ToString(null);

    /// <summary>"RGBA(r, g, b, a)", each channel a whole number in <paramref name="format"/> (plain digits when there is none).</summary>
    public readonly string ToString(string? format) => string.Concat("RGBA(", NumberText.Integer(r, format), ", ",
        NumberText.Integer(g, format), ", ", NumberText.Integer(b, format), ", ", NumberText.Integer(a, format), ")");

    static byte Channel(byte from, byte to, float t)
    {
        float d = to - from;
        float e = t * d + from;
        return (byte)ScalarMath.Truncate(e);
    }
}
