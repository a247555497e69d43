namespace KilnEngine;

/// <summary>What one particle step hands each module: the particles, the time of the step and the frames of the simulation.</summary>
internal sealed class ParticleStepFrame
{
    public ParticleBuffer Particles = null!;
    public float Dt;

    /// <summary>The emitter's place in the world, and the simulation's space to the world and back.</summary>
    public Matrix4 Emitter, ToWorld, FromWorld;

    /// <summary>
    /// Turns vectors given in a module's <paramref name="space"/> into the simulation's <paramref name="simulated"/>
    /// one: the world's, or else the emitter's own.
    /// </summary>
    public Matrix4 FromSpace(ParticleSimulationSpace space, ParticleSimulationSpace simulated) =>
        space == simulated ? Matrix4.Identity
        : space == ParticleSimulationSpace.World ? FromWorld
        : FromWorld * Emitter;

    /// <summary>True when the velocity or noise module adds animated velocity this step; the first of them clears it.</summary>
    public bool Animated, AnimatedCleared;

    /// <summary>Clears the animated velocity once a step, for whichever of the velocity and noise modules runs first.</summary>
    public void ClearAnimated()
    {
        if (AnimatedCleared)
            return;
        AnimatedCleared = true;
        int n = Particles.Count;
        System.Array.Clear(Particles.avx, 0, n);
        System.Array.Clear(Particles.avy, 0, n);
        System.Array.Clear(Particles.avz, 0, n);
    }
}
