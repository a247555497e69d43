using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A block of mesh data acquired for reading or allocated for writing.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshDataArray
{
    public nint data;
    public int length;
}
