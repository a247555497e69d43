/*
 * Adds gravity, scaled by the modifier and the step's time, to each particle's velocity. A
 * constant modifier gives one change shared by the whole buffer; other modes are evaluated for
 * each particle.
 */
namespace KilnEngine;

/// <summary>Gravity by the main module's modifier, in the simulation's space.</summary>
internal sealed class ParticleGravityStep(ParticleSystem system) : ParticleStepModule(system)
{
    /// <summary>
    /// Only a constant zero switches the step off; a curve that is zero throughout still runs.
    /// </summary>
    public override bool IsOn => !(system.gravityModifier.mode == ParticleCurveMode.Constant && system.gravityModifier.constantMax == 0f);

    public override void Run(ParticleStepFrame step)
    {
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        float[] vx = b.vx, vy = b.vy, vz = b.vz, age = b.age;
        ParticleCurve modifier = system.gravityModifier;
        Vector3 g = system.gravitySource == ParticleGravitySource.Physics2D ? new Vector3(Physics2D.Gravity.x, Physics2D.Gravity.y, 0f) : Physics3D.Gravity;
        // Velocities are kept in the simulation space, so world gravity is turned into it once,
        // before the loops.
        g = step.FromWorld.MultiplyVector(g);
        if (modifier.mode == ParticleCurveMode.Constant)
        {
            // With a modifier of 0.5, a dt of 0.02 and gravity of -10 on y, each step adds -0.1 to
            // vy.
            float k = modifier.constantMax * dt;
            float gx = g.x * k, gy = g.y * k, gz = g.z * k;
            for (int i = 0; i < n; i++)
            {
                vx[i] += gx;
                vy[i] += gy;
                vz[i] += gz;
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            float k = modifier.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 20)) * dt;
            vx[i] += g.x * k;
            vy[i] += g.y * k;
            vz[i] += g.z * k;
        }
    }
}
