namespace KilnEngine;

/// <summary>What happens to particles inside, outside, entering or leaving trigger colliders.</summary>
public enum ParticleOverlapAction
{
    Ignore = 0,
    Kill = 1,
    Callback = 2,
}
