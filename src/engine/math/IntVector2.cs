using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A 2D vector of whole numbers.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct IntVector2
{
    public int x;
    public int y;
}
