using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One attribute of a mesh's vertex layout.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct VertexAttributeDesc
{
    public VertexChannel Attribute;
    public VertexComponentFormat Format;
    public int Dimension;
    public int Stream;
}
