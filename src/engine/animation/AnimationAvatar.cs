namespace KilnEngine;

/// <summary>The mapping of a model's bones onto the skeleton that animations address.</summary>
public class AnimationAvatar : EngineObject
{
}
