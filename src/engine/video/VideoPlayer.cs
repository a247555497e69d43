namespace KilnEngine;

/// <summary>Plays a video clip or a video file into a texture or onto the camera.</summary>
public class VideoPlayer : Behaviour
{
}
