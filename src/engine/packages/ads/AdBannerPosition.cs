namespace KilnEngine;

/// <summary>Where a banner ad is shown.</summary>
public enum AdBannerPosition
{
    Top = 0,
    Bottom = 1,
}
