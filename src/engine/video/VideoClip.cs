namespace KilnEngine;

/// <summary>A packaged video.</summary>
public class VideoClip : EngineObject
{
}
