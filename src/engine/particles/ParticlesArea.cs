namespace KilnEngine;

/// <summary>The particles' part of the engine: every running system steps by the frame's time.</summary>
static class ParticlesArea
{
    internal static EngineArea Registration { get; } = new EngineArea("particles")
        .Step(FrameStep.Particles, "particle systems", ParticleSystem.RunFrame)
        .Keeps<ParticlesState>();
}
