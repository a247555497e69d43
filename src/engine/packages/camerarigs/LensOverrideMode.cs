namespace KilnEngine;

/// <summary>Which projection a lens forces.</summary>
public enum LensOverrideMode
{
    None = 0,
    Orthographic = 1,
    Perspective = 2,
    Physical = 3,
}
