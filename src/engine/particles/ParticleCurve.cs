using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A particle system's curve value: a mode, a multiplier, two curves and two constants. A value held by a particle
/// system also carries its curves sampled at <see cref="Samples"/> + 1 even steps over 0 .. 1, so that a particle's
/// value costs one table look-up.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleCurve
{
    /// <summary>Segments of a sampled curve.</summary>
    public const int Samples = 64;

    public ParticleCurveMode mode;
    public float multiplier;
    public AnimationCurve? curveMin;
    public AnimationCurve? curveMax;
    public float constantMin;
    public float constantMax;
    // The minimum curve's samples, then the maximum curve's; null for the constant modes and until sampled.
    internal float[]? samples;

    public static ParticleCurve Constant(float value) => new() { mode = ParticleCurveMode.Constant, constantMax = value, constantMin = value, multiplier = 1f };

    public static ParticleCurve Between(float min, float max) => new() { mode = ParticleCurveMode.TwoConstants, constantMin = min, constantMax = max, multiplier = 1f };

    public static ParticleCurve Of(AnimationCurve curve, float multiplier = 1f) => new() { mode = ParticleCurveMode.Curve, curveMax = curve, multiplier = multiplier };

    public static ParticleCurve Between(AnimationCurve min, AnimationCurve max, float multiplier = 1f) =>
        new() { mode = ParticleCurveMode.TwoCurves, curveMin = min, curveMax = max, multiplier = multiplier };

    /// <summary>A straight curve from <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static ParticleCurve Linear(float start, float end)
    {
        var curve = new AnimationCurve(
            new KeyFrame { time = 0f, value = start, outTangent = end - start, inWeight = AnimationCurve.DefaultWeight, outWeight = AnimationCurve.DefaultWeight },
            new KeyFrame { time = 1f, value = end, inTangent = end - start, inWeight = AnimationCurve.DefaultWeight, outWeight = AnimationCurve.DefaultWeight });
        return Of(curve);
    }

    /// <summary>
    /// The one number that scales the value. For a constant it is the constant itself (for two constants, the larger
    /// one, and setting it scales both), so that a curve that is only ever set through its multiplier works.
    /// </summary>
    public float Multiplier
    {
        readonly get => mode is ParticleCurveMode.Constant or ParticleCurveMode.TwoConstants ? constantMax : multiplier;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException("A curve's multiplier cannot be NaN.", nameof(value));
            switch (mode)
            {
                case ParticleCurveMode.Constant:
                    constantMax = value;
                    constantMin = value;
                    break;
                case ParticleCurveMode.TwoConstants:
                    constantMin = constantMax != 0f ? constantMin * (value / constantMax) : value;
                    constantMax = value;
                    break;
                default:
                    multiplier = value;
                    break;
            }
        }
    }

    /// <summary>A copy whose curves are sampled, as a particle system holds it; NaN constants or multiplier fail.</summary>
    public readonly ParticleCurve Sampled()
    {
        if (float.IsNaN(constantMin) || float.IsNaN(constantMax) || float.IsNaN(multiplier))
            throw new ArgumentException("A particle curve with a NaN constant or multiplier cannot be used.");
        ParticleCurve copy = this;
        copy.samples = null;
        if (mode is ParticleCurveMode.Curve or ParticleCurveMode.TwoCurves)
        {
            var table = new float[2 * (Samples + 1)];
            for (int i = 0; i <= Samples; i++)
            {
                float t = i / (float)Samples;
                float max = curveMax?.Evaluate(t) ?? 1f;
                table[Samples + 1 + i] = float.IsFinite(max) ? max : 0f;
                float min = mode == ParticleCurveMode.TwoCurves ? curveMin?.Evaluate(t) ?? 1f : max;
                table[i] = float.IsFinite(min) ? min : 0f;
            }
            copy.samples = table;
        }
        return copy;
    }

    /// <summary>The value at <paramref name="t"/> (0 .. 1 of a life or range) for a particle whose own random number is <paramref name="random"/> (0 .. 1).</summary>
    public readonly float Evaluate(float t, float random)
    {
        switch (mode)
        {
            case ParticleCurveMode.Constant:
                return constantMax;
            case ParticleCurveMode.TwoConstants:
                return constantMin + (constantMax - constantMin) * random;
            default:
                float[]? table = samples;
                if (table is null)
                    return multiplier * (curveMax?.Evaluate(Math.Clamp(t, 0f, 1f)) ?? 1f);
                float at = (t >= 0f ? (t <= 1f ? t : 1f) : 0f) * Samples;
                int i = (int)at;
                if (i >= Samples)
                    i = Samples - 1;
                float f = at - i;
                float max = table[Samples + 1 + i] + (table[Samples + 2 + i] - table[Samples + 1 + i]) * f;
                if (mode != ParticleCurveMode.TwoCurves)
                    return max * multiplier;
                float min = table[i] + (table[i + 1] - table[i]) * f;
                return (min + (max - min) * random) * multiplier;
        }
    }

    /// <summary>
    /// Whether every value is 0, so a step may skip the curve: a constant of 0, two constants of 0, or curves with a
    /// multiplier of 0. Two constants from a negative number up to 0 are not: most particles get a value below 0.
    /// </summary>
    public readonly bool IsZero => mode switch
    {
        ParticleCurveMode.Constant => constantMax == 0f,
        ParticleCurveMode.TwoConstants => constantMin == 0f && constantMax == 0f,
        _ => multiplier == 0f,
    };

    /// <summary>Whether the value stays the same over a life: a constant, or curves that were never given.</summary>
    public readonly bool IsConstant => mode is ParticleCurveMode.Constant or ParticleCurveMode.TwoConstants;
}
