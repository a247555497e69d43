namespace KilnEngine;

/// <summary>The shadow map resolution of a light.</summary>
public enum LightShadowResolution
{
    FromQualitySettings = -1,
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
