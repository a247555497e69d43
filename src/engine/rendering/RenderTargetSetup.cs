using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The buffers and actions with which a camera or command buffer sets up a render target.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetSetup
{
    // The array of colour render buffers: an id for now; the command buffer area makes it a reference.
    public int colorBuffers;
    public RenderBuffer depthBuffer;
    public int mipLevel;
    public CubeMapFace cubeFace;
    public int depthSlice;
    // The array of colour load actions: an id for now; the command buffer area makes it a reference.
    public int colorLoadActions;
    // The array of colour store actions: an id for now; the command buffer area makes it a reference.
    public int colorStoreActions;
    public RenderBufferLoadAction depthLoadAction;
    public RenderBufferStoreAction depthStoreAction;
}
