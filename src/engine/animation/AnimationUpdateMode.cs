namespace KilnEngine;

/// <summary>When an animation component updates: each frame, with the physics steps, or each frame by unscaled time.</summary>
public enum AnimationUpdateMode
{
    Normal = 0,
    Physics = 1,
    UnscaledTime = 2,
}
