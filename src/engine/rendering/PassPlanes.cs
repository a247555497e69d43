using System;

namespace KilnEngine;

/// <summary>The planes of a render target that a frame pass clears, tests or writes.</summary>
[Flags]
public enum PassPlanes
{
    None = 0,
    Colour = 1,
    Depth = 2,
    Stencil = 4,
    All = Colour | Depth | Stencil,
}
