namespace KilnEngine;

/// <summary>How a renderer is lit by reflection probes.</summary>
public enum ReflectionProbeUsage
{
    Off = 0,
    BlendProbes = 1,
    BlendProbesAndSkybox = 2,
    Simple = 3,
}
