using System;

namespace KilnEngine;

/// <summary>The depth textures a camera generates.</summary>
[Flags]
public enum DepthTextureModeFlags
{
    None = 0,
}
