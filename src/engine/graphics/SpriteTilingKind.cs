namespace KilnEngine;

/// <summary>How a tiled sprite fills its area.</summary>
public enum SpriteTilingKind
{
    Continuous = 0,
    Adaptive = 1,
}
