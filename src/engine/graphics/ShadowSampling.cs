namespace KilnEngine;

/// <summary>How a depth texture is sampled.</summary>
public enum ShadowSampling
{
    CompareDepths = 0,
    RawDepth = 1,
    None = 2,
}
