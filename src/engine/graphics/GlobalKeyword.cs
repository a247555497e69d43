using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A shader keyword that applies to every shader.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GlobalKeyword
{
    // The keyword text: an id for now; the shaders area makes it a reference.
    public int name;
    public uint index;
}
