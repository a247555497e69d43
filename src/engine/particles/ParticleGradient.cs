using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A particle system's colour value: a mode, two gradients and two colours. A value held by a particle system also
/// carries its gradients sampled at <see cref="ParticleCurve.Samples"/> + 1 even steps.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleGradient
{
    public ParticleGradientMode mode;
    public ColorGradient? gradientMin;
    public ColorGradient? gradientMax;
    public Color colorMin;
    public Color colorMax;
    // The minimum gradient's samples, then the maximum gradient's; null for the colour modes and until sampled.
    internal Color[]? samples;

    public static ParticleGradient Of(Color colour) => new() { mode = ParticleGradientMode.Color, colorMin = colour, colorMax = colour };

    public static ParticleGradient Of(ColorGradient gradient) => new() { mode = ParticleGradientMode.Gradient, gradientMax = gradient };

    /// <summary>A copy whose gradients are sampled, as a particle system holds it.</summary>
    public readonly ParticleGradient Sampled()
    {
        ParticleGradient copy = this;
        copy.samples = null;
        if (mode is ParticleGradientMode.Gradient or ParticleGradientMode.TwoGradients)
        {
            const int n = ParticleCurve.Samples;
            var table = new Color[2 * (n + 1)];
            for (int i = 0; i <= n; i++)
            {
                float t = i / (float)n;
                Color max = gradientMax?.Evaluate(t) ?? Color.White;
                table[n + 1 + i] = max;
                table[i] = mode == ParticleGradientMode.TwoGradients ? gradientMin?.Evaluate(t) ?? Color.White : max;
            }
            copy.samples = table;
        }
        return copy;
    }

    /// <summary>The colour at <paramref name="t"/> (0 .. 1) for a particle whose own random number is <paramref name="random"/>.</summary>
    public readonly Color Evaluate(float t, float random)
    {
        switch (mode)
        {
            case ParticleGradientMode.Color:
                return colorMax;
            case ParticleGradientMode.TwoColors:
                return Color.LerpUnclamped(colorMin, colorMax, random);
            default:
                Color[]? table = samples;
                if (table is null)
                {
                    Color unsampled = gradientMax?.Evaluate(t) ?? Color.White;
                    return mode == ParticleGradientMode.TwoGradients ? Color.LerpUnclamped(gradientMin?.Evaluate(t) ?? Color.White, unsampled, random) : unsampled;
                }
                const int n = ParticleCurve.Samples;
                float at = (t >= 0f ? (t <= 1f ? t : 1f) : 0f) * n;
                int i = (int)at;
                if (i >= n)
                    i = n - 1;
                float f = at - i;
                Color max = Mix(table[n + 1 + i], table[n + 2 + i], f);
                return mode != ParticleGradientMode.TwoGradients ? max : Color.LerpUnclamped(Mix(table[i], table[i + 1], f), max, random);
        }
    }

    static Color Mix(in Color a, in Color b, float f) =>
        new(a.r + (b.r - a.r) * f, a.g + (b.g - a.g) * f, a.b + (b.b - a.b) * f, a.a + (b.a - a.a) * f);
}
