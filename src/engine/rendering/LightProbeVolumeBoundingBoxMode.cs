namespace KilnEngine;

/// <summary>How a light-probe proxy volume sizes its box.</summary>
public enum LightProbeVolumeBoundingBoxMode
{
    AutomaticLocal = 0,
    AutomaticWorld = 1,
    Custom = 2,
}
