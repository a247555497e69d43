using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The six sides of a view frustum.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct FrustumSides
{
    public float left;
    public float right;
    public float bottom;
    public float top;
    public float near;
    public float far;
}
