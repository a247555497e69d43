using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Colour and depth targets with their load and store actions, bound at once.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetBinding
{
    // The array of colour target identifiers: an id for now; the command buffer area makes it a reference.
    public int ColorTargets;
    // The array of colour load actions: an id for now; the command buffer area makes it a reference.
    public int ColorLoadActions;
    // The array of colour store actions: an id for now; the command buffer area makes it a reference.
    public int ColorStoreActions;
    public RenderTargetId DepthTarget;
    public RenderBufferLoadAction DepthLoadAction;
    public RenderBufferStoreAction DepthStoreAction;
}
