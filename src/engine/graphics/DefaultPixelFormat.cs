namespace KilnEngine;

/// <summary>The kinds of default format that can be asked for.</summary>
public enum DefaultPixelFormat
{
    LowDynamicRange = 0,
    HighDynamicRange = 1,
    DepthStencil = 2,
    Shadow = 3,
    Video = 4,
}
