namespace KilnEngine;

/// <summary>When an animator updates: each frame by scaled time, in the physics steps, or each frame by unscaled time.</summary>
public enum AnimatorUpdateMode
{
    Normal = 0,
    Physics = 1,
    UnscaledTime = 2,
}
