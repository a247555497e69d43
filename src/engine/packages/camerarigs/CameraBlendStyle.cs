namespace KilnEngine;

/// <summary>The curve of a blend between virtual cameras: how the blend weight rises from 0 to 1 over the blend time.</summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the new camera at once.</summary>
    Cut = 0,
    /// <summary>Slow at both ends: 3s² − 2s³.</summary>
    EaseInOut = 1,
    /// <summary>Slow at the start: s².</summary>
    EaseIn = 2,
    /// <summary>Slow at the end: 1 − (1 − s)².</summary>
    EaseOut = 3,
    /// <summary>Very slow at the start: s³.</summary>
    HardIn = 4,
    /// <summary>Very slow at the end: 1 − (1 − s)³.</summary>
    HardOut = 5,
    Linear = 6,
    /// <summary>The blend definition's own curve.</summary>
    Custom = 7,
}
