using System;

namespace KilnEngine;

/// <summary>Which buffers of a render texture are memoryless.</summary>
[Flags]
public enum RenderTargetMemoryless
{
    None = 0,
    Color = 1,
    Depth = 2,
    MultiSampled = 4,
}
