namespace KilnEngine;

/// <summary>Plays animation clips by name on its scene object.</summary>
public class AnimationComponent : Behaviour
{
}
