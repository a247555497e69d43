using System;

namespace KilnEngine;

/// <summary>
/// Where along a range (the radius, the arc, the mesh's vertices) the next particle starts, 0 .. 1: at random,
/// looping round at the range's speed, going back and forth, or spread evenly over the particles of a burst; then
/// snapped to steps of the spread when it has one. Keeps the clock of the looping modes.
/// </summary>
internal struct ParticleShapeSpread
{
    /// <summary>Emissions that one burst spreads over: one particle in every sixteenth of the range.</summary>
    const int BurstSteps = 16;

    float clock;

    public void Reset() => clock = 0f;

    /// <param name="random">A uniform number in [0, 1) for the random mode.</param>
    /// <param name="speed">Turns of the range per second of emission.</param>
    /// <param name="rate">Particles a second, which share one second's movement of the clock.</param>
    public float Next(ParticleShapeMultiMode mode, float spread, float speed, float rate, int emitted, float random)
    {
        float f;
        switch (mode)
        {
            case ParticleShapeMultiMode.Loop or ParticleShapeMultiMode.PingPong:
                clock = (clock + (float.IsFinite(speed) ? speed : 0f) / Math.Max(1f, float.IsFinite(rate) ? rate : 1f)) % 2f;
                if (clock < 0f)
                    clock += 2f;
                f = mode == ParticleShapeMultiMode.Loop ? clock % 1f : clock > 1f ? 2f - clock : clock;
                break;
            case ParticleShapeMultiMode.BurstSpread:
                f = (emitted % BurstSteps) / (float)BurstSteps;
                break;
            default:
                f = random;
                break;
        }
        if (spread > 0f && spread <= 1f)
            f = MathF.Floor(f / spread + 1e-4f) * spread;
        return Math.Clamp(f, 0f, 1f);
    }
}
