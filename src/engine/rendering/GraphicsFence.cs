using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's reference to one GPU fence.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GraphicsFence
{
    public nint pointer;
    public int version;
    public GraphicsFenceKind kind;
}
