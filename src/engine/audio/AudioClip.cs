namespace KilnEngine;

/// <summary>Sound samples, loaded whole or streamed.</summary>
public class AudioClip : EngineObject
{
}
