namespace KilnEngine;

/// <summary>Where a video player sends its sound.</summary>
public enum VideoAudioOutput
{
    None = 0,
    /// <summary>Into the mixer through an audio source.</summary>
    AudioSource = 1,
    /// <summary>Into the mixer with its own volume and mute.</summary>
    Direct = 2,
    ApiOnly = 3,
}
