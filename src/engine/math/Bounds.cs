using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>An axis-aligned box: centre and half its size along each axis.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;
}
