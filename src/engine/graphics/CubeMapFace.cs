namespace KilnEngine;

/// <summary>A face of a cube map, or none in particular.</summary>
public enum CubeMapFace
{
    Unknown = -1,
    PositiveX = 0,
    NegativeX = 1,
    PositiveY = 2,
    NegativeY = 3,
    PositiveZ = 4,
    NegativeZ = 5,
}
