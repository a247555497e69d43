using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The six sides of a view frustum.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct FrustumSides
{
    public float Left;
    public float Right;
    public float Bottom;
    public float Top;
    public float Near;
    public float Far;
}
