namespace KilnEngine;

/// <summary>The curve of a blend between virtual cameras.</summary>
public enum CameraBlendStyle
{
    Cut = 0,
    Custom = 7,
}
