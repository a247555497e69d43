using System;

namespace KilnEngine;

/// <summary>What a render target clear clears.</summary>
[Flags]
public enum RenderTargetClearFlags
{
    None = 0,
}
