namespace KilnEngine;

/// <summary>Where a video player sends its sound.</summary>
public enum VideoAudioOutput
{
}
