/*
 * Fills the particle buffer's two custom vectors afresh in each step, from a gradient or from up
 * to four curves, as the mode of each stream says. Values depend on the particle's age and seed,
 * not on what the last step wrote.
 */
namespace KilnEngine;

/// <summary>The custom data module: each of the two streams holds a colour or up to four curves, read at every particle's age.</summary>
internal sealed class ParticleCustomDataStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.customDataEnabled;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        for (int stream = 0; stream < 2; stream++)
        {
            ParticleCustomDataMode mode = s.customDataModes[stream];
            // A disabled stream is skipped, not cleared: its vectors keep what they held.
            if (mode == ParticleCustomDataMode.Disabled)
                continue;
            Vector4[] into = stream == 0 ? b.custom0 : b.custom1;
            for (int i = 0; i < n; i++)
            {
                float a = b.age[i];
                uint seed = b.seed[i];
                if (mode == ParticleCustomDataMode.Color)
                {
                    Color c = s.customDataColors[stream].Evaluate(a, ParticleRandom.Of(seed, 110u + (uint)stream));
                    into[i] = new Vector4(c.r, c.g, c.b, c.a);
                    continue;
                }
                int count = s.customDataComponentCounts[stream];
                ParticleCurve[] vectors = s.customDataVectors;
                // The curves of both streams lie in one array, four to a stream. For stream 1 with
                // a count of 2, x and y come from curves 4 and 5, and z and w are 0.
                into[i] = new Vector4(
                    count > 0 ? vectors[stream * 4].Evaluate(a, ParticleRandom.Of(seed, 112)) : 0f,
                    count > 1 ? vectors[stream * 4 + 1].Evaluate(a, ParticleRandom.Of(seed, 113)) : 0f,
                    count > 2 ? vectors[stream * 4 + 2].Evaluate(a, ParticleRandom.Of(seed, 114)) : 0f,
                    count > 3 ? vectors[stream * 4 + 3].Evaluate(a, ParticleRandom.Of(seed, 115)) : 0f);
            }
        }
    }
}
