namespace KilnEngine;

/// <summary>How many bones may move each vertex of a skinned mesh; automatic takes the quality settings' count.</summary>
public enum SkinningQuality
{
    Auto = 0,
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}
