namespace KilnEngine;

/// <summary>The single-pass stereo rendering mode.</summary>
public enum SinglePassStereoMode
{
    None = 0,
    SideBySide = 1,
    Instancing = 2,
    Multiview = 3,
}
