namespace KilnEngine;

/// <summary>Where a light-probe proxy volume samples within its cells.</summary>
public enum LightProbeVolumeProbePositionMode
{
    CellCorner = 0,
    CellCenter = 1,
}
