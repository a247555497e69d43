namespace KilnEngine;

/// <summary>What an animation component does while off screen.</summary>
public enum AnimationCullingKind
{
}
