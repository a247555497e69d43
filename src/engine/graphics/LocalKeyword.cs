using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A shader keyword of one keyword space.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocalKeyword
{
    public LocalKeywordSpace space;
    // The keyword text: an id for now; the shaders area makes it a reference.
    public int name;
    public uint index;
}
