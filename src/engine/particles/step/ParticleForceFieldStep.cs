/*
 * Adds the push of each enabled force field that affects the system to its particles' velocities.
 * Fields are asked in world space and their answer is brought back into the simulation space,
 * where the buffer keeps its vectors.
 */
namespace KilnEngine;

/// <summary>The external forces module: every enabled force field that affects the system pushes its particles.</summary>
internal sealed class ParticleForceFieldStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.externalForcesEnabled;

    public override void Run(ParticleStepFrame step)
    {
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        ParticleCurve multiplier = system.externalForcesMultiplierCurve;
        var fields = ParticleForceField.AllEnabled;
        for (int f = 0; f < fields.Count; f++)
        {
            ParticleForceField field = fields[f];
            if (!system.IsAffectedBy(field))
                continue;
            for (int i = 0; i < n; i++)
            {
                // The particle's seed goes with a fixed number, so its random share of the
                // multiplier does not depend on the field.
                float k = multiplier.Evaluate(b.age[i], ParticleRandom.Of(b.seed[i], 130));
                Vector3 at = step.ToWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
                // Read again for each field, so a later field sees the velocity that earlier ones
                // have changed.
                Vector3 v = step.ToWorld.MultiplyVector(new Vector3(b.vx[i], b.vy[i], b.vz[i]));
                // Push is given dt, so its result is added as a change of velocity and not
                // multiplied by dt again.
                Vector3 change = step.FromWorld.MultiplyVector(field.Push(at, v, dt)) * k;
                b.vx[i] += change.x;
                b.vy[i] += change.y;
                b.vz[i] += change.z;
            }
        }
    }
}
