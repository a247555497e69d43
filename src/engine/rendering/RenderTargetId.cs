using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Names a render target: built-in, texture, render buffer or shader property.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetId
{
    public BuiltinTargetKind kind;
    public int propertyNumber;
    public int instanceNumber;
    public nint bufferPointer;
    public int mipLevel;
    public CubeMapFace cubeFace;
    public int depthSlice;
}
