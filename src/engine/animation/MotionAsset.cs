namespace KilnEngine;

/// <summary>Anything that animates a skeleton: the common base of animation clips.</summary>
public class MotionAsset : EngineObject
{
}
