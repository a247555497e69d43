using System;

namespace KilnEngine;

/// <summary>Sets every particle's colour from its start colour, by the colour over lifetime and colour by speed modules.</summary>
internal sealed class ParticleColorStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => true;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        int n = b.Count;
        Color[] colour = b.color, start = b.startColor;
        bool overLife = s.colorOverLifetimeEnabled, bySpeed = s.colorBySpeedEnabled;
        if (!overLife && !bySpeed)
        {
            Array.Copy(start, colour, n);
            return;
        }
        float[] age = b.age;
        ParticleGradient gradient = s.colorOverLifetimeColor;
        if (overLife && !bySpeed && gradient.samples is { } table && gradient.mode == ParticleGradientMode.Gradient)
        {
            const int last = ParticleCurve.Samples;
            for (int i = 0; i < n; i++)
            {
                float at = Math.Clamp(age[i], 0f, 1f) * last;
                int k = (int)at;
                if (k >= last) k = last - 1;
                else if (k < 0) k = 0;
                float f = at - k;
                Color lo = table[last + 1 + k], hi = table[last + 2 + k], c = start[i];
                colour[i] = new Color(c.r * (lo.r + (hi.r - lo.r) * f), c.g * (lo.g + (hi.g - lo.g) * f), c.b * (lo.b + (hi.b - lo.b) * f), c.a * (lo.a + (hi.a - lo.a) * f));
            }
            return;
        }
        // A particle's current colour (slot reads of one) is worked out by the same call.
        for (int i = 0; i < n; i++)
            colour[i] = start[i] * s.ColorScale(age[i], b.seed[i], b.VelocityOf(i));
    }
}
