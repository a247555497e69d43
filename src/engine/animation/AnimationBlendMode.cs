namespace KilnEngine;

/// <summary>How an animation blends with the others.</summary>
public enum AnimationBlendMode
{
}
