namespace KilnEngine;

/// <summary>
/// The inherit velocity module in its current mode: particles move along with the emitter as it moves now (the
/// initial mode acts once, at emission).
/// </summary>
internal sealed class ParticleInheritVelocityStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.inheritEnabled && system.inheritMode == ParticleInheritVelocityMode.Current && system.simulationSpace != ParticleSimulationSpace.Local;

    public override void Run(ParticleStepFrame step)
    {
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float[] px = b.px, py = b.py, pz = b.pz, age = b.age;
        ParticleCurve curve = system.inheritCurve;
        // The emitter's velocity as its mode gives it (its movement, its body's or the one set), as at emission.
        Vector3 v = system.EmitterVelocityInSpace(step.Emitter) * step.Dt;
        for (int i = 0; i < n; i++)
        {
            float k = curve.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 4));
            px[i] += v.x * k;
            py[i] += v.y * k;
            pz[i] += v.z * k;
        }
    }
}
