namespace KilnEngine;

/// <summary>How a 2D shadow caster casts.</summary>
public enum ShadowCaster2DOptions
{
    SelfShadowOnly = 0,
    CastShadowOnly = 1,
    CastAndSelfShadow = 2,
    NoShadow = 3,
}
