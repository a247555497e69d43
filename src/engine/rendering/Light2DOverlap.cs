namespace KilnEngine;

/// <summary>How overlapping 2D lights combine.</summary>
public enum Light2DOverlap
{
    Additive = 0,
    AlphaBlend = 1,
}
