using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Colour and depth targets with their load and store actions, bound at once.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetBinding
{
    // The array of colour target identifiers: an id for now; the command buffer area makes it a reference.
    public int colorTargets;
    // The array of colour load actions: an id for now; the command buffer area makes it a reference.
    public int colorLoadActions;
    // The array of colour store actions: an id for now; the command buffer area makes it a reference.
    public int colorStoreActions;
    public RenderTargetId depthTarget;
    public RenderBufferLoadAction depthLoadAction;
    public RenderBufferStoreAction depthStoreAction;
}
