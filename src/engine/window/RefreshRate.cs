using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A display refresh rate in hertz: numerator over denominator.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RefreshRate
{
    public uint numerator;
    public uint denominator;
}
