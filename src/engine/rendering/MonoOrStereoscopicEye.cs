namespace KilnEngine;

/// <summary>One eye of stereo rendering, or the single view.</summary>
public enum MonoOrStereoscopicEye
{
    Left = 0,
    Right = 1,
    Mono = 2,
}
