namespace KilnEngine;

/// <summary>The normal-map quality of a 2D light.</summary>
public enum Light2DNormalQuality
{
    Fast = 0,
    Accurate = 1,
    Disabled = 2,
}
