namespace KilnEngine;

/// <summary>The state of a texture of the graphics interface.</summary>
public enum GpuTextureState
{
}
