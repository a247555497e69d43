namespace KilnEngine;

/// <summary>Where a video player reads its video.</summary>
public enum VideoSourceKind
{
    VideoClip = 0,
    Url = 1,
}
