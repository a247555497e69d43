namespace KilnEngine;

/// <summary>What an animator does while off screen.</summary>
public enum AnimatorCullingMode
{
}
