namespace KilnEngine;

/// <summary>What an animator does while none of its renderers is seen: animate on, keep time without moving bones, or stop.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}
