namespace KilnEngine;

/// <summary>Curves of values over time that animate a scene object and its children.</summary>
public class AnimationClip : MotionAsset
{
}
