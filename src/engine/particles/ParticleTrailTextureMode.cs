namespace KilnEngine;

/// <summary>How a texture is laid along a trail.</summary>
public enum ParticleTrailTextureMode
{
    Stretch = 0,
    Tile = 1,
    DistributePerSegment = 2,
    RepeatPerSegment = 3,
    Static = 4,
}
