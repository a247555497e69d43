namespace KilnEngine;

/// <summary>The stereo layout of a video.</summary>
public enum VideoStereoLayout
{
    None = 0,
    SideBySide = 1,
    OverUnder = 2,
}
