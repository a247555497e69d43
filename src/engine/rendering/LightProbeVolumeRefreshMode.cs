namespace KilnEngine;

/// <summary>When a light-probe proxy volume is refreshed.</summary>
public enum LightProbeVolumeRefreshMode
{
}
