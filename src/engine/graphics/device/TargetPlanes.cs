using System;

namespace KilnEngine;

/// <summary>The planes of a render target that a copy or a clear takes.</summary>
[Flags]
public enum TargetPlanes
{
    None = 0,
    Depth = 0x0100,
    Stencil = 0x0400,
    Colour = 0x4000,
}
