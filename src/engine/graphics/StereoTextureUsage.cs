namespace KilnEngine;

/// <summary>How a texture is used for stereo rendering.</summary>
public enum StereoTextureUsage
{
    None = 0,
    OneEye = 1,
    TwoEyes = 2,
    DeviceSpecific = 3,
}
