using System;

namespace KilnEngine;

/// <summary>
/// The noise module: a smooth field read at each particle moves it (as animated velocity) and turns it; the size
/// step sizes it by the same field where the particle has moved to.
/// </summary>
internal sealed class ParticleNoiseStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.noiseEnabled;

    public override void Run(ParticleStepFrame step)
    {
        step.ClearAnimated();
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float dt = step.Dt;
        float frequency = Frequency(s);
        float scroll = s.noiseScrollSpeed.Evaluate(s.time / s.Duration, 0.5f) * s.noiseTime;
        // The size step, and a particle's current size, read the field of this step.
        s.noiseScroll = scroll;
        bool rotate = !s.noiseRotationAmount.IsZero;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            Vector3 noise = Field(s, new Vector3(b.px[i], b.py[i], b.pz[i]), scroll);
            Vector3 strength;
            if (s.noiseSeparateAxes)
            {
                strength = new Vector3(s.noiseStrengthX.Evaluate(a, ParticleRandom.Of(seed, 70)), s.noiseStrengthY.Evaluate(a, ParticleRandom.Of(seed, 71)), s.noiseStrengthZ.Evaluate(a, ParticleRandom.Of(seed, 72)));
            }
            else
            {
                float all = s.noiseStrength.Evaluate(a, ParticleRandom.Of(seed, 70));
                strength = new Vector3(all, all, all);
            }
            // With damping, strength is in units per noise cell, so higher frequencies do not make the motion wilder.
            if (s.noiseDamping)
                strength *= Math.Min(1f, frequency * 2f);
            float amount = s.noisePositionAmount.Evaluate(a, 0.5f);
            b.avx[i] += noise.x * strength.x * amount;
            b.avy[i] += noise.y * strength.y * amount;
            b.avz[i] += noise.z * strength.z * amount;
            if (rotate)
                b.rz[i] += noise.x * s.noiseRotationAmount.Evaluate(a, 0.5f) * dt;
        }
    }

    static float Frequency(ParticleSystem s) => float.IsFinite(s.noiseFrequency) && s.noiseFrequency > 0f ? s.noiseFrequency : 0.0001f;

    /// <summary>The field at a point, each axis -1 .. 1 before remapping, with the scroll of one step.</summary>
    internal static Vector3 Field(ParticleSystem s, in Vector3 at, float scroll)
    {
        float frequency = Frequency(s);
        int octaves = Math.Clamp(s.noiseOctaveCount, 1, 4);
        float x = at.x * frequency + scroll, y = at.y * frequency + scroll, z = at.z * frequency + scroll;
        // Lower qualities read a field that varies along fewer axes: along x only, or across x and y.
        if (s.noiseQuality == ParticleNoiseQuality.Low)
            y = z = 0f;
        else if (s.noiseQuality == ParticleNoiseQuality.Medium)
            z = 0f;
        Vector3 noise = Vector3.Zero;
        float weight = 1f, scale = 1f;
        for (int o = 0; o < octaves; o++)
        {
            noise += new Vector3(Signed(y * scale, z * scale + 17.1f), Signed(z * scale + 31.7f, x * scale), Signed(x * scale + 53.3f, y * scale + 9.2f)) * weight;
            weight *= s.noiseOctaveMultiplier;
            scale *= s.noiseOctaveScale;
        }
        if (!s.noiseRemapEnabled)
            return noise;
        // One remap for every axis; with separate axes, each its own.
        return s.noiseSeparateAxes
            ? new Vector3(s.noiseRemapX.Evaluate(noise.x * 0.5f + 0.5f, 0.5f), s.noiseRemapY.Evaluate(noise.y * 0.5f + 0.5f, 0.5f), s.noiseRemapZ.Evaluate(noise.z * 0.5f + 0.5f, 0.5f))
            : new Vector3(s.noiseRemap.Evaluate(noise.x * 0.5f + 0.5f, 0.5f), s.noiseRemap.Evaluate(noise.y * 0.5f + 0.5f, 0.5f), s.noiseRemap.Evaluate(noise.z * 0.5f + 0.5f, 0.5f));
    }

    static float Signed(float x, float y) => GradientNoise.At(x, y) * 2f - 1f;
}
