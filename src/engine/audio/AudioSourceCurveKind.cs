namespace KilnEngine;

/// <summary>The distance curves of an audio source.</summary>
public enum AudioSourceCurveKind
{
    CustomRolloff = 0,
    SpatialBlend = 1,
    ReverbZoneMix = 2,
    Spread = 3,
}
