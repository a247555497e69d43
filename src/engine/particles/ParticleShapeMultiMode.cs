namespace KilnEngine;

/// <summary>How emission spreads over radius, arc or mesh.</summary>
public enum ParticleShapeMultiMode
{
    Random = 0,
    Loop = 1,
    PingPong = 2,
    BurstSpread = 3,
}
