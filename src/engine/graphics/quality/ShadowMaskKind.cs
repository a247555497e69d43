namespace KilnEngine;

/// <summary>How shadow masks are used.</summary>
public enum ShadowMaskKind
{
    Shadowmask = 0,
    DistanceShadowmask = 1,
}
