namespace KilnEngine;

/// <summary>How texture coordinates outside 0 to 1 are treated.</summary>
public enum TextureWrap
{
    Repeat = 0,
    Clamp = 1,
    Mirror = 2,
    MirrorOnce = 3,
}
