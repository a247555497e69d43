using System;

namespace KilnEngine;

/// <summary>The limit velocity over lifetime module: speeds above the limit are damped towards it, and drag slows every particle.</summary>
internal sealed class ParticleLimitVelocityStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.limitEnabled;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        float dampen = Math.Clamp(float.IsFinite(s.limitDampen) ? s.limitDampen : 0f, 0f, 1f);
        bool drag = !s.limitDrag.IsZero;
        // Limits per axis hold along the axes of the limit's own space: a velocity simulated in another space is
        // turned into it for the limit and back. One limit on the whole speed is the same in every space.
        bool turned = s.limitSeparateAxes && s.limitSpace != s.simulationSpace;
        Matrix4 back = Matrix4.Identity, into = Matrix4.Identity;
        if (turned)
        {
            back = step.FromSpace(s.limitSpace, s.simulationSpace);
            into = back.Inverse;
        }
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.vx[i], y = b.vy[i], z = b.vz[i];
            if (s.limitSeparateAxes)
            {
                if (turned)
                    Turn(into, ref x, ref y, ref z);
                x = Limit(x, s.limitLimitX.Evaluate(a, ParticleRandom.Of(seed, 50)), dampen);
                y = Limit(y, s.limitLimitY.Evaluate(a, ParticleRandom.Of(seed, 51)), dampen);
                z = Limit(z, s.limitLimitZ.Evaluate(a, ParticleRandom.Of(seed, 52)), dampen);
                if (turned)
                    Turn(back, ref x, ref y, ref z);
            }
            else
            {
                float speed = new Vector3(x, y, z).Magnitude;
                float most = Math.Max(0f, s.limitLimit.Evaluate(a, ParticleRandom.Of(seed, 50)));
                if (speed > most && speed > 0f)
                {
                    float k = 1f - dampen * (1f - most / speed);
                    x *= k; y *= k; z *= k;
                }
            }
            if (drag)
            {
                float d = s.limitDrag.Evaluate(a, ParticleRandom.Of(seed, 53));
                if (s.limitMultiplyDragByParticleSize)
                    d *= Math.Max(b.sizeX[i], Math.Max(b.sizeY[i], b.sizeZ[i]));
                if (s.limitMultiplyDragByParticleVelocity)
                    d *= new Vector3(x, y, z).Magnitude;
                float k = Math.Max(0f, 1f - d * dt);
                x *= k; y *= k; z *= k;
            }
            b.vx[i] = x; b.vy[i] = y; b.vz[i] = z;
        }
    }

    static void Turn(in Matrix4 m, ref float x, ref float y, ref float z)
    {
        Vector3 v = m.MultiplyVector(new Vector3(x, y, z));
        x = v.x; y = v.y; z = v.z;
    }

    static float Limit(float v, float most, float dampen)
    {
        most = Math.Max(0f, most);
        float speed = MathF.Abs(v);
        return speed > most ? v * (1f - dampen * (1f - most / speed)) : v;
    }
}
