using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The buffers and actions with which a camera or command buffer sets up a render target.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetSetup
{
    public RenderBuffer[]? colorBuffers;
    public RenderBuffer depthBuffer;
    public int mipLevel;
    public CubeMapFace cubeFace;
    public int depthSlice;
    public RenderBufferLoadAction[]? colorLoadActions;
    public RenderBufferStoreAction[]? colorStoreActions;
    public RenderBufferLoadAction depthLoadAction;
    public RenderBufferStoreAction depthStoreAction;

    /// <summary>Colour buffers with their load and store actions and a depth buffer; actions default to load and store.</summary>
    public RenderTargetSetup(RenderBuffer[] colors, RenderBuffer depth, int mipLevel = 0, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0,
        RenderBufferLoadAction[]? colorLoad = null, RenderBufferStoreAction[]? colorStore = null,
        RenderBufferLoadAction depthLoad = RenderBufferLoadAction.Load, RenderBufferStoreAction depthStore = RenderBufferStoreAction.Store)
    {
        System.ArgumentNullException.ThrowIfNull(colors);
        colorBuffers = colors;
        depthBuffer = depth;
        this.mipLevel = mipLevel;
        cubeFace = face;
        this.depthSlice = depthSlice;
        colorLoadActions = colorLoad ?? new RenderBufferLoadAction[colors.Length];
        colorStoreActions = colorStore ?? new RenderBufferStoreAction[colors.Length];
        depthLoadAction = depthLoad;
        depthStoreAction = depthStore;
    }
}
