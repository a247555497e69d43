namespace KilnEngine;

/// <summary>How directional shadows are projected.</summary>
public enum ShadowProjectionKind
{
    CloseFit = 0,
    StableFit = 1,
}
