namespace KilnEngine;

/// <summary>The direction of a 2D capsule.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
