namespace KilnEngine;

/// <summary>How a light-probe proxy volume sets its resolution.</summary>
public enum LightProbeVolumeResolutionMode
{
    Automatic = 0,
    Custom = 1,
}
