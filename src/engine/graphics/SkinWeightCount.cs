namespace KilnEngine;

/// <summary>How many bone weights move each vertex.</summary>
public enum SkinWeightCount
{
    None = 0,
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
    Unlimited = 255,
}
