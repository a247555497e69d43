using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Colour and depth targets with their load and store actions, bound at once.</summary>
/// <remarks>The arrays are held, not copied: every copy of a binding shares them.</remarks>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetBinding
{
    public RenderTargetId[]? colorRenderTargets;
    public RenderBufferLoadAction[]? colorLoadActions;
    public RenderBufferStoreAction[]? colorStoreActions;
    public RenderTargetId depthRenderTarget;
    public RenderBufferLoadAction depthLoadAction;
    public RenderBufferStoreAction depthStoreAction;

    /// <summary>Colour targets and a depth target; the actions default to load and store.</summary>
    public RenderTargetBinding(RenderTargetId[] colors, RenderTargetId depth,
        RenderBufferLoadAction[]? colorLoad = null, RenderBufferStoreAction[]? colorStore = null,
        RenderBufferLoadAction depthLoad = RenderBufferLoadAction.Load, RenderBufferStoreAction depthStore = RenderBufferStoreAction.Store)
    {
        System.ArgumentNullException.ThrowIfNull(colors);
        colorRenderTargets = colors;
        depthRenderTarget = depth;
        colorLoadActions = colorLoad ?? new RenderBufferLoadAction[colors.Length];
        colorStoreActions = colorStore ?? new RenderBufferStoreAction[colors.Length];
        depthLoadAction = depthLoad;
        depthStoreAction = depthStore;
    }
}
