namespace KilnEngine;

/// <summary>The quality of a light-probe proxy volume.</summary>
public enum LightProbeVolumeQualityMode
{
    Low = 0,
    Normal = 1,
}
