using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A display refresh rate in hertz: numerator over denominator.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RefreshRate
{
    public uint numerator;
    public uint denominator;

    /// <summary>Hertz: numerator / denominator in double precision; a denominator of 0 gives +infinity (or not a number for 0/0).</summary>
    public readonly double Value => (double)numerator / denominator;

    /// <summary>-1, 0 or 1; rates with denominator 0 sort after every other rate and equal one another.</summary>
    public readonly int CompareTo(RefreshRate other)
    {
        if (denominator == 0)
            return other.denominator != 0 ? 1 : 0;
        if (other.denominator == 0)
            return -1;
        ulong a = (ulong)numerator * other.denominator, b = (ulong)other.numerator * denominator;
        return a < b ? -1 : a > b ? 1 : 0;
    }

    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
