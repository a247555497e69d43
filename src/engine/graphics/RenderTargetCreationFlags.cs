/*
 * Bits combined in RenderTargetDesc.flags; writing its GraphicsFormat sets or clears Srgb to match
 * the format.
 */
using System;

namespace KilnEngine;

/// <summary>Creation options of a render texture.</summary>
[Flags]
public enum RenderTargetCreationFlags
{
    None = 0,
    MipMaps = 1,
    AutoGenerateMips = 2,
    Srgb = 4,
    RandomWrite = 16,
    DynamicScaling = 1024,
    BindMultisampled = 2048,
    DynamicScalingExplicit = 65536,
}
