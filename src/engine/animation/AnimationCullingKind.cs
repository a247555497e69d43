namespace KilnEngine;

/// <summary>What an animation component does while off screen: animate on, or only while one of its renderers is seen.</summary>
public enum AnimationCullingKind
{
    AlwaysAnimate = 0,
    BasedOnRenderers = 1,
}
