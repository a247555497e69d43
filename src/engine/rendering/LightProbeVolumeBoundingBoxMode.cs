namespace KilnEngine;

/// <summary>How a light-probe proxy volume sizes its box.</summary>
public enum LightProbeVolumeBoundingBoxMode
{
}
