namespace KilnEngine;

/// <summary>Whether a transition's duration is in seconds or normalised.</summary>
public enum AnimationDurationUnit
{
    Fixed = 0,
    Normalized = 1,
}
