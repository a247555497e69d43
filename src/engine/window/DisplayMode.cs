/*
 * Value type for one display mode, compared by all three of its fields, so it can serve as a
 * dictionary key.
 */
using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A size in pixels and a refresh rate in hertz (0 where the display does not say).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DisplayMode : IEquatable<DisplayMode>
{
    /// <summary>
    /// The sequential layout makes the declaration order of these fields their order in memory.
    /// </summary>
    public int width;
    public int height;
    public float refreshRate;

    public DisplayMode(int width, int height, float refreshRate)
    {
        this.width = width;
        this.height = height;
        this.refreshRate = refreshRate;
    }

    /// <summary>
    /// Unlike ==, float.Equals takes NaN as equal to NaN, so a mode always equals itself.
    /// </summary>
    public readonly bool Equals(DisplayMode other) =>
        width == other.width && height == other.height && refreshRate.Equals(other.refreshRate);

    public override readonly bool Equals(object? obj) => obj is DisplayMode other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(width, height, refreshRate);
    public override readonly string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}
