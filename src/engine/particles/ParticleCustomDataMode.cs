namespace KilnEngine;

/// <summary>What a custom data stream holds.</summary>
public enum ParticleCustomDataMode
{
    Disabled = 0,
    Vector = 1,
    Color = 2,
}
