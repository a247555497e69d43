using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Names a render target: built-in, texture, render buffer or shader property.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetId
{
    public BuiltinTargetKind Kind;
    public int PropertyNumber;
    public int InstanceNumber;
    public nint BufferPointer;
    public int MipLevel;
    public CubeMapFace CubeFace;
    public int DepthSlice;
}
