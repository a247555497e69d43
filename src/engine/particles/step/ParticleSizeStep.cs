using System;

namespace KilnEngine;

/// <summary>
/// Sets every particle's size from its start size, by the size over lifetime and size by speed modules and the
/// noise module's size amount; with none of them on, the start size stands.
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
        bool overLife = s.sizeOverLifetimeEnabled, bySpeed = s.sizeBySpeedEnabled, noise = s.NoiseSizes;
        if (!overLife && !bySpeed && !noise)
        {
            Array.Copy(s0x, sx, n);
            Array.Copy(s0y, sy, n);
            Array.Copy(s0z, sz, n);
            return;
        }
        bool separate = s.sizeOverLifetimeSeparateAxes;
        ParticleCurve size = s.sizeOverLifetimeSize;
        if (overLife && !bySpeed && !noise && !separate && size.samples is { } table && size.mode == ParticleCurveMode.Curve)
        {
            // The common case, kept tight: one sampled curve over life scales all three axes.
            const int last = ParticleCurve.Samples;
            float m = size.multiplier;
            for (int i = 0; i < n; i++)
            {
                float at = Math.Clamp(age[i], 0f, 1f) * last;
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
        // A particle's current size (slot reads of one) is worked out by the same two calls.
        for (int i = 0; i < n; i++)
        {
            Vector3 k = s.SizeScale(age[i], b.seed[i], b.VelocityOf(i));
            if (noise)
                k *= s.NoiseSizeScale(new Vector3(b.px[i], b.py[i], b.pz[i]), age[i]);
            sx[i] = s0x[i] * k.x;
            sy[i] = s0y[i] * k.y;
            sz[i] = s0z[i] * k.z;
        }
    }
}
