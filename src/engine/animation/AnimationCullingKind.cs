namespace KilnEngine;

/// <summary>
/// What an animation component does while off screen: animate on; only while one of its renderers is seen; only
/// while a camera sees the local bounds of the clips it plays; or only while a camera sees its own local bounds.
/// </summary>
public enum AnimationCullingKind
{
    AlwaysAnimate = 0,
    BasedOnRenderers = 1,
    BasedOnClipBounds = 2,
    BasedOnLocalBounds = 3,
}
