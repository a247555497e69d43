namespace KilnEngine;

/// <summary>Which shadows are drawn.</summary>
public enum ShadowQualityLevel
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
