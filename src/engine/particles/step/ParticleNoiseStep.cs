using System;

namespace KilnEngine;

/// <summary>The noise module: a smooth field read at each particle moves it (as animated velocity), turns it and sizes it.</summary>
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
        float frequency = float.IsFinite(s.noiseFrequency) && s.noiseFrequency > 0f ? s.noiseFrequency : 0.0001f;
        float scroll = s.noiseScrollSpeed.Evaluate(s.time / s.Duration, 0.5f) * s.noiseTime;
        int octaves = Math.Clamp(s.noiseOctaveCount, 1, 4);
        bool rotate = s.noiseRotationAmount.Multiplier != 0f, resize = s.noiseSizeAmount.Multiplier != 0f;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.px[i] * frequency + scroll, y = b.py[i] * frequency + scroll, z = b.pz[i] * frequency + scroll;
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
            if (s.noiseRemapEnabled)
                noise = new Vector3(s.noiseRemap.Evaluate(noise.x * 0.5f + 0.5f, 0.5f), s.noiseRemapY.Evaluate(noise.y * 0.5f + 0.5f, 0.5f), s.noiseRemapZ.Evaluate(noise.z * 0.5f + 0.5f, 0.5f));
            float sx = s.noiseStrength.Evaluate(a, ParticleRandom.Of(seed, 70));
            Vector3 strength = s.noiseSeparateAxes ? new Vector3(sx, s.noiseStrengthY.Evaluate(a, ParticleRandom.Of(seed, 71)), s.noiseStrengthZ.Evaluate(a, ParticleRandom.Of(seed, 72))) : new Vector3(sx, sx, sx);
            // With damping, strength is in units per noise cell, so higher frequencies do not make the motion wilder.
            if (s.noiseDamping)
                strength *= Math.Min(1f, frequency * 2f);
            float amount = s.noisePositionAmount.Evaluate(a, 0.5f);
            b.avx[i] += noise.x * strength.x * amount;
            b.avy[i] += noise.y * strength.y * amount;
            b.avz[i] += noise.z * strength.z * amount;
            if (rotate)
                b.rz[i] += noise.x * s.noiseRotationAmount.Evaluate(a, 0.5f) * dt;
            if (resize)
            {
                float k = Math.Max(0f, 1f + noise.y * s.noiseSizeAmount.Evaluate(a, 0.5f));
                b.sizeX[i] *= k; b.sizeY[i] *= k; b.sizeZ[i] *= k;
            }
        }
    }

    static float Signed(float x, float y) => GradientNoise.At(x, y) * 2f - 1f;
}
