using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A rectangle of whole numbers: minimum corner and size.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct IntRect
{
    public int X;
    public int Y;
    public int Width;
    public int Height;
}
