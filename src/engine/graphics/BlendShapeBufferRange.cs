using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one blend shape lies in the blend-shape buffer.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BlendShapeBufferRange
{
    public uint startIndex;
    public uint endIndex;
}
