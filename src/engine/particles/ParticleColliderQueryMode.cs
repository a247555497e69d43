namespace KilnEngine;

/// <summary>Which colliders particle triggers report.</summary>
public enum ParticleColliderQueryMode
{
    Disabled = 0,
    One = 1,
    All = 2,
}
