/*
 * Pairs a pixel size with a fractional refresh rate, which Screen builds in thousandths from a
 * DisplayMode.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A screen size with its refresh rate.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ScreenResolution
{
    public int width;
    public int height;
    public RefreshRate refreshRate;

    /// <summary>
    /// The invariant culture keeps the decimal point: 59940/1000 prints as 59.94Hz.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{width} x {height} @ {refreshRate}Hz");
}
