namespace KilnEngine;

/// <summary>Plays an audio clip from its scene object's place.</summary>
public class AudioSource : AudioComponent
{
}
