namespace KilnEngine;

/// <summary>The single-pass stereo rendering mode.</summary>
public enum SinglePassStereoMode
{
}
