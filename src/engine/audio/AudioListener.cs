namespace KilnEngine;

/// <summary>The ears of the scene: the place from which sound is heard.</summary>
public class AudioListener : AudioComponent
{
}
