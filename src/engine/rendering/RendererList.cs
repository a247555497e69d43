using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A list of renderers prepared for drawing by a render context.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RendererList
{
    public nint context;
    public uint index;
    public uint frameId;
    public uint kind;
    public uint contextId;
}
