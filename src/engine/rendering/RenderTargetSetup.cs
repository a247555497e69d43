using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The buffers and actions with which a camera or command buffer sets up a render target.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetSetup
{
    // The array of colour render buffers: an id for now; the command buffer area makes it a reference.
    public int ColorBuffers;
    public RenderBuffer DepthBuffer;
    public int MipLevel;
    public CubeMapFace CubeFace;
    public int DepthSlice;
    // The array of colour load actions: an id for now; the command buffer area makes it a reference.
    public int ColorLoadActions;
    // The array of colour store actions: an id for now; the command buffer area makes it a reference.
    public int ColorStoreActions;
    public RenderBufferLoadAction DepthLoadAction;
    public RenderBufferStoreAction DepthStoreAction;
}
