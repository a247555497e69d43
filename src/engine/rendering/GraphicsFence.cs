using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's reference to one GPU fence.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GraphicsFence
{
    public nint Pointer;
    public int Version;
    public GraphicsFenceKind Kind;
}
