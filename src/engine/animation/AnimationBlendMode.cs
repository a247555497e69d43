namespace KilnEngine;

/// <summary>How an animation mixes with the others: blended by weight, or added on top of what lies below.</summary>
public enum AnimationBlendMode
{
    Blend = 0,
    Additive = 1,
}
