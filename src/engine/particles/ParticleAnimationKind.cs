namespace KilnEngine;

/// <summary>Whether a texture sheet animation uses the whole sheet or one row.</summary>
public enum ParticleAnimationKind
{
    WholeSheet = 0,
    SingleRow = 1,
}
