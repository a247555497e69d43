namespace KilnEngine;

/// <summary>
/// What a particle system does with a frame while no camera saw its renderer in the last one: pauses, pauses and
/// catches up on the time it missed once seen again, or runs on. Automatic pauses looping systems, whose looks
/// nobody misses, and runs the others on, so that they end when they should.
/// </summary>
internal struct ParticleCulling
{
    /// <summary>The most missed time caught up on at once, in seconds; earlier time only moves the clock.</summary>
    const float LongestCatchUp = ParticleSystem.LongestSimulation;

    float missed;

    /// <summary>
    /// Whether a frame of <paramref name="dt"/> seconds is held back; <paramref name="catchUp"/> gives the time
    /// missed before it that is to be run first.
    /// </summary>
    public bool Holds(ParticleCullingMode mode, bool loop, bool offScreen, float dt, out float catchUp)
    {
        catchUp = 0f;
        if (!offScreen)
        {
            catchUp = System.Math.Min(missed, LongestCatchUp);
            missed = 0f;
            return false;
        }
        switch (mode)
        {
            case ParticleCullingMode.Pause:
                return true;
            case ParticleCullingMode.PauseAndCatchUp:
                missed += dt;
                return true;
            case ParticleCullingMode.Automatic:
                return loop;
            default:
                return false;
        }
    }

    public void Reset() => missed = 0f;
}
