using System;

namespace KilnEngine;

/// <summary>The uses a graphics pixel format supports.</summary>
[Flags]
public enum PixelFormatUsage
{
    None = 0,
    /// <summary>Sampled by a shader.</summary>
    Sample = 1,
    /// <summary>Sampled with linear filtering.</summary>
    Linear = 2,
    /// <summary>Drawn into as a render target.</summary>
    Render = 4,
    /// <summary>Blended into as a render target.</summary>
    Blend = 8,
    /// <summary>Read back into a CPU copy.</summary>
    GetPixels = 16,
    /// <summary>Written from a CPU copy.</summary>
    SetPixels = 32,
    /// <summary>Read from the active target by the texture read-back.</summary>
    ReadPixels = 64,
    /// <summary>Written by shaders at random (image load and store).</summary>
    LoadStore = 128,
    Multisample2 = 256,
    Multisample4 = 512,
    Multisample8 = 1024,
}
