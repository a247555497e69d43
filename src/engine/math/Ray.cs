using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A ray: origin and normalised direction.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;
}
