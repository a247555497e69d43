namespace KilnEngine;

/// <summary>The resolution of shadow maps.</summary>
public enum ShadowResolutionLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
