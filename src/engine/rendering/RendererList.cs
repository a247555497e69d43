using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A list of renderers prepared for drawing by a render context.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RendererList
{
    public nint Context;
    public uint Index;
    public uint FrameId;
    public uint Kind;
    public uint ContextId;
}
