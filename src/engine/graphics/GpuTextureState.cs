namespace KilnEngine;

/// <summary>The state of a texture of the graphics interface.</summary>
public enum GpuTextureState
{
    Constructed = 0,
    Initialized = 1,
    Released = 2,
}
