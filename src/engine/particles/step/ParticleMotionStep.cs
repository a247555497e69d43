namespace KilnEngine;

/// <summary>Moves every particle by its own velocity and the step's animated velocity, both scaled by the velocity module's speed modifier while that module is on.</summary>
internal sealed class ParticleMotionStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => true;

    public override void Run(ParticleStepFrame step)
    {
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        float[] px = b.px, py = b.py, pz = b.pz, vx = b.vx, vy = b.vy, vz = b.vz;
        if (!step.Animated)
        {
            for (int i = 0; i < n; i++)
            {
                px[i] += vx[i] * dt;
                py[i] += vy[i] * dt;
                pz[i] += vz[i] * dt;
            }
            return;
        }
        float[] avx = b.avx, avy = b.avy, avz = b.avz, age = b.age;
        ParticleCurve speed = system.velocitySpeedModifier;
        bool modifier = system.velocityEnabled && !(speed.mode == ParticleCurveMode.Constant && speed.constantMax == 1f);
        for (int i = 0; i < n; i++)
        {
            float k = modifier ? speed.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 30)) * dt : dt;
            px[i] += (vx[i] + avx[i]) * k;
            py[i] += (vy[i] + avy[i]) * k;
            pz[i] += (vz[i] + avz[i]) * k;
        }
    }
}
