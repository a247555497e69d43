using System;

namespace KilnEngine;

/// <summary>
/// Sets every particle's size from its start size, by the size over lifetime and size by speed modules; with
/// neither on, the start size stands (unless the noise module sized it this step).
/// </summary>
internal sealed class ParticleSizeStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => true;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        float[] sx = b.sizeX, sy = b.sizeY, sz = b.sizeZ, s0x = b.startSizeX, s0y = b.startSizeY, s0z = b.startSizeZ, age = b.age;
        bool overLife = s.sizeOverLifetimeEnabled, bySpeed = s.sizeBySpeedEnabled;
        if (!overLife && !bySpeed)
        {
            if (!s.noiseEnabled || s.noiseSizeAmount.Multiplier == 0f)
            {
                Array.Copy(s0x, sx, n);
                Array.Copy(s0y, sy, n);
                Array.Copy(s0z, sz, n);
            }
            return;
        }
        bool separate = s.sizeOverLifetimeSeparateAxes;
        ParticleCurve size = s.sizeOverLifetimeSize;
        if (overLife && !bySpeed && !separate && size.samples is { } table && size.mode == ParticleCurveMode.Curve)
        {
            // The common case, kept tight: one sampled curve over life scales all three axes.
            const int last = ParticleCurve.Samples;
            float m = size.multiplier;
            for (int i = 0; i < n; i++)
            {
                float at = age[i] * last;
                int k = (int)at;
                if (k >= last) k = last - 1;
                else if (k < 0) k = 0;
                float f = at - k;
                float v = (table[last + 1 + k] + (table[last + 2 + k] - table[last + 1 + k]) * f) * m;
                sx[i] = s0x[i] * v;
                sy[i] = s0y[i] * v;
                sz[i] = s0z[i] * v;
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            uint seed = b.seed[i];
            float kx = 1f, ky = 1f, kz = 1f;
            if (overLife)
            {
                kx = size.Evaluate(age[i], ParticleRandom.Of(seed, 90));
                ky = separate ? s.sizeOverLifetimeY.Evaluate(age[i], ParticleRandom.Of(seed, 91)) : kx;
                kz = separate ? s.sizeOverLifetimeZ.Evaluate(age[i], ParticleRandom.Of(seed, 92)) : kx;
            }
            if (bySpeed)
            {
                float speed = b.SpeedIn(i, s.sizeBySpeedSpeedRange);
                float x = s.sizeBySpeedSize.Evaluate(speed, ParticleRandom.Of(seed, 93));
                kx *= x;
                ky *= s.sizeBySpeedSeparateAxes ? s.sizeBySpeedY.Evaluate(speed, ParticleRandom.Of(seed, 94)) : x;
                kz *= s.sizeBySpeedSeparateAxes ? s.sizeBySpeedZ.Evaluate(speed, ParticleRandom.Of(seed, 95)) : x;
            }
            sx[i] = s0x[i] * kx;
            sy[i] = s0y[i] * ky;
            sz[i] = s0z[i] * kz;
        }
    }
}
