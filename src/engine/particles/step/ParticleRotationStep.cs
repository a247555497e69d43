namespace KilnEngine;

/// <summary>
/// Turns the particles: their own spin, plus the rotation over lifetime and rotation by speed modules, in radians a
/// second. It keeps whether any particle still spins, so that a system without spin skips the loop.
/// </summary>
internal sealed class ParticleRotationStep(ParticleSystem system) : ParticleStepModule(system)
{
    // Set once a particle with its own spin was made; the step then looks whether any still has one.
    bool spinning;

    public void NoteSpin(Vector3 angularVelocity) => spinning |= angularVelocity.SqrMagnitude > 0f;

    public override bool IsOn => system.rotationOverLifetimeEnabled || system.rotationBySpeedEnabled || spinning && HasSpin(system.particles);

    bool HasSpin(ParticleBuffer b)
    {
        for (int i = 0; i < b.Count; i++)
        {
            if (b.wx[i] != 0f || b.wy[i] != 0f || b.wz[i] != 0f)
                return true;
        }
        spinning = false;
        return false;
    }

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.wx[i], y = b.wy[i], z = b.wz[i];
            if (s.rotationOverLifetimeEnabled)
            {
                z += s.rotationOverLifetimeZ.Evaluate(a, ParticleRandom.Of(seed, 80));
                if (s.rotationOverLifetimeSeparateAxes)
                {
                    x += s.rotationOverLifetimeX.Evaluate(a, ParticleRandom.Of(seed, 81));
                    y += s.rotationOverLifetimeY.Evaluate(a, ParticleRandom.Of(seed, 82));
                }
            }
            if (s.rotationBySpeedEnabled)
            {
                float speed = b.SpeedIn(i, s.rotationBySpeedSpeedRange);
                z += s.rotationBySpeedZ.Evaluate(speed, ParticleRandom.Of(seed, 83));
                if (s.rotationBySpeedSeparateAxes)
                {
                    x += s.rotationBySpeedX.Evaluate(speed, ParticleRandom.Of(seed, 84));
                    y += s.rotationBySpeedY.Evaluate(speed, ParticleRandom.Of(seed, 85));
                }
            }
            b.rx[i] += x * dt;
            b.ry[i] += y * dt;
            b.rz[i] += z * dt;
        }
    }
}
