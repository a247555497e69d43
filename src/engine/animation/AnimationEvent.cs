namespace KilnEngine;

/// <summary>A call that an animation clip makes at a given time.</summary>
public class AnimationEvent
{
}
