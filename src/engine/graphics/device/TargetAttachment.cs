namespace KilnEngine;

/// <summary>Where an image joins a framebuffer: a colour target (the first, the others after it), the depth, or depth and stencil together.</summary>
public enum TargetAttachment
{
    Colour0 = 0x8CE0,
    Depth = 0x8D00,
    DepthStencil = 0x821A,
}
