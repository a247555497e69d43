using System;

namespace KilnEngine;

/// <summary>Options of a graphics texture descriptor.</summary>
[Flags]
public enum GpuTextureDescFlags
{
    None = 0,
    /// <summary>The texture can be drawn into.</summary>
    RenderTarget = 1,
    /// <summary>Shaders can write the texture's texels directly (image access).</summary>
    RandomWriteTarget = 2,
}
