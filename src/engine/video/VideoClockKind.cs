namespace KilnEngine;

/// <summary>How a video player updates its time.</summary>
public enum VideoClockKind
{
    /// <summary>The mixer's sample clock.</summary>
    AudioClock = 0,
    GameTime = 1,
    UnscaledGameTime = 2,
}
