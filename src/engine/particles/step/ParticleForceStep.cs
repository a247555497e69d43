namespace KilnEngine;

/// <summary>The force over lifetime module: a push on every particle's own velocity, in the force's space.</summary>
internal sealed class ParticleForceStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.forceEnabled;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        // The force's space: a world-space force on local particles is turned into their space, and the other way.
        Matrix4 turn = step.FromSpace(s.forceSpace, s.simulationSpace);
        bool plain = s.forceX.IsConstant && s.forceY.IsConstant && s.forceZ.IsConstant && !s.forceRandomised;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = s.forceRandomised ? s.random.NextUInt() : b.seed[i];
            Vector3 f = new(s.forceX.Evaluate(a, ParticleRandom.Of(seed, 40)), s.forceY.Evaluate(a, ParticleRandom.Of(seed, 41)), s.forceZ.Evaluate(a, ParticleRandom.Of(seed, 42)));
            if (!plain || s.forceSpace != s.simulationSpace)
                f = turn.MultiplyVector(f);
            b.vx[i] += f.x * dt;
            b.vy[i] += f.y * dt;
            b.vz[i] += f.z * dt;
        }
    }
}
