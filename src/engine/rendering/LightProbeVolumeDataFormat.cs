namespace KilnEngine;

/// <summary>The data format of a light-probe proxy volume.</summary>
public enum LightProbeVolumeDataFormat
{
    HalfFloat = 0,
    Float = 1,
}
