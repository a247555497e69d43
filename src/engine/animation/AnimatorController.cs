namespace KilnEngine;

/// <summary>The layers, states, transitions and parameters that an animator plays.</summary>
public class AnimatorController : EngineObject
{
}
