namespace KilnEngine;

/// <summary>
/// The velocity over lifetime module: linear, orbital and radial velocity, added as animated velocity that lasts
/// one step and is not the particle's own.
/// </summary>
internal sealed class ParticleVelocityStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.velocityEnabled;

    public override void Run(ParticleStepFrame step)
    {
        step.ClearAnimated();
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        bool orbit = !s.velocityOrbitalX.IsZero || !s.velocityOrbitalY.IsZero || !s.velocityOrbitalZ.IsZero;
        bool radial = !s.velocityRadial.IsZero;
        Matrix4 turn = step.FromSpace(s.velocitySpace, s.simulationSpace);
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            Vector3 v = new(s.velocityX.Evaluate(a, ParticleRandom.Of(seed, 60)), s.velocityY.Evaluate(a, ParticleRandom.Of(seed, 61)), s.velocityZ.Evaluate(a, ParticleRandom.Of(seed, 62)));
            v = turn.MultiplyVector(v);
            if (orbit || radial)
            {
                Vector3 centre = new(s.velocityOrbitalOffsetX.Evaluate(a, 0.5f), s.velocityOrbitalOffsetY.Evaluate(a, 0.5f), s.velocityOrbitalOffsetZ.Evaluate(a, 0.5f));
                Vector3 from = new Vector3(b.px[i], b.py[i], b.pz[i]) - centre;
                if (orbit)
                {
                    // Turning about the centre by the orbital speeds (radians per second), as a velocity over this step.
                    Vector3 w = new(s.velocityOrbitalX.Evaluate(a, ParticleRandom.Of(seed, 63)), s.velocityOrbitalY.Evaluate(a, ParticleRandom.Of(seed, 64)), s.velocityOrbitalZ.Evaluate(a, ParticleRandom.Of(seed, 65)));
                    Quaternion q = Quaternion.EulerRadians(w.x * dt, w.y * dt, w.z * dt);
                    Vector3 to = q * from;
                    if (dt > 0f)
                        v += (to - from) / dt;
                }
                if (radial && from.SqrMagnitude > 0f)
                    v += from.Normalized * s.velocityRadial.Evaluate(a, ParticleRandom.Of(seed, 66));
            }
            b.avx[i] += v.x;
            b.avy[i] += v.y;
            b.avz[i] += v.z;
        }
    }
}
