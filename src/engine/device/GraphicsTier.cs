namespace KilnEngine;

/// <summary>The graphics tier of the device.</summary>
public enum GraphicsTier
{
    Tier1 = 0,
    Tier2 = 1,
    Tier3 = 2,
}
