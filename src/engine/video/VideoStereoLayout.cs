namespace KilnEngine;

/// <summary>The stereo layout of a video.</summary>
public enum VideoStereoLayout
{
}
