using System;

namespace KilnEngine;

/// <summary>What a render target clear clears.</summary>
[Flags]
public enum RenderTargetClearFlags
{
    None = 0,
    Color = 1,
    Depth = 2,
    Stencil = 4,
    All = 7,
}
