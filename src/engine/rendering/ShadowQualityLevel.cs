namespace KilnEngine;

/// <summary>Which shadows are drawn.</summary>
public enum ShadowQualityLevel
{
}
