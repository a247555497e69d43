namespace KilnEngine;

/// <summary>Anything an audio source can play; an audio clip is one.</summary>
public class AudioResource : EngineObject
{
}
