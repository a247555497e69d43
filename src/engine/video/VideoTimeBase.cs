namespace KilnEngine;

/// <summary>The time reference of a video player.</summary>
public enum VideoTimeBase
{
    /// <summary>Playback follows its own clock.</summary>
    FreeRun = 0,
    InternalTime = 1,
    /// <summary>Playback follows the time the game sets.</summary>
    ExternalTime = 2,
}
