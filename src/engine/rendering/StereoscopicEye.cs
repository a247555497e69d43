namespace KilnEngine;

/// <summary>One eye of stereo rendering.</summary>
public enum StereoscopicEye
{
    Left = 0,
    Right = 1,
}
