using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A rectangle of whole numbers: minimum corner and size.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct IntRect
{
    public int x;
    public int y;
    public int width;
    public int height;
}
