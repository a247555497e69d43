using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One attribute of a mesh's vertex layout.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct VertexAttributeDesc
{
    public VertexChannel attribute;
    public VertexComponentFormat format;
    public int dimension;
    public int stream;
}
