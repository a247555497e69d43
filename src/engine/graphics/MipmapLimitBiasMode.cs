namespace KilnEngine;

/// <summary>How a texture group's mipmap limit bias combines with the global one.</summary>
public enum MipmapLimitBiasMode
{
    OffsetGlobalLimit = 0,
    OverrideGlobalLimit = 1,
}
