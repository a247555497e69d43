using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A colour of four float channels, nominally 0 to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Color
{
    public float r;
    public float g;
    public float b;
    public float a;
}
