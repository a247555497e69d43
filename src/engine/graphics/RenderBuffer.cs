using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A colour or depth buffer of the graphics device.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderBuffer
{
    public int renderTextureInstanceId;
    public nint bufferPointer;
}
