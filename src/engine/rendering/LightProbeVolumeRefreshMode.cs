namespace KilnEngine;

/// <summary>When a light-probe proxy volume is refreshed.</summary>
public enum LightProbeVolumeRefreshMode
{
    Automatic = 0,
    EveryFrame = 1,
    ViaScripting = 2,
}
