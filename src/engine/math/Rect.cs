using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A rectangle: minimum corner and size, which may be negative.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Rect
{
    public float x;
    public float y;
    public float width;
    public float height;
}
