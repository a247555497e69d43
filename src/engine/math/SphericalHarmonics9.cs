using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Second-order spherical-harmonics lighting: nine coefficients per colour channel, red first, in the real basis
/// order (l, m) = (0, 0), (1, -1), (1, 0), (1, 1), (2, -2), (2, -1), (2, 0), (2, 1), (2, 2). Evaluating it in a
/// direction gives the light that a surface facing that way receives.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct SphericalHarmonics9
{
    public float r0, r1, r2, r3, r4, r5, r6, r7, r8;
    public float g0, g1, g2, g3, g4, g5, g6, g7, g8;
    public float b0, b1, b2, b3, b4, b5, b6, b7, b8;

    public const int CoefficientCount = 27;

    /// <summary>Coefficient <paramref name="i"/> of channel <paramref name="channel"/> (0 red, 1 green, 2 blue).</summary>
    public float this[int channel, int i]
    {
        readonly get => ReadCoefficients(in this)[Index(channel, i)];
        set => Coefficients(ref this)[Index(channel, i)] = value;
    }

    public void Clear() => this = default;

    /// <summary>Adds light of one colour arriving equally from every direction.</summary>
    public void AddAmbientLight(Color color)
    {
        // The constant basis function is 1 / (2√π); dividing by it makes the evaluation give the colour back.
        const float k = 3.5449077f;
        r0 += color.r * k;
        g0 += color.g * k;
        b0 += color.b * k;
    }

    /// <summary>Adds a light from <paramref name="direction"/> (towards the light), of the colour times 2 × intensity.</summary>
    public void AddDirectionalLight(Vector3 direction, Color color, float intensity)
    {
        Span<float> basis = stackalloc float[9];
        Basis(direction.Normalized, basis);
        // A surface takes a cosine-weighted share of a light: 1, 2/3 and 1/4 of each band.
        ReadOnlySpan<float> band = [1f, 2f / 3f, 2f / 3f, 2f / 3f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f];
        float scale = 2f * intensity;
        Span<float> c = Coefficients(ref this);
        for (int i = 0; i < 9; i++)
        {
            float w = basis[i] * band[i] * scale;
            c[i] += color.r * w;
            c[9 + i] += color.g * w;
            c[18 + i] += color.b * w;
        }
    }

    /// <summary>The light for each direction, at the same index of <paramref name="results"/>; alpha 1.</summary>
    public readonly void Evaluate(ReadOnlySpan<Vector3> directions, Span<Color> results)
    {
        if (directions.Length != 0 && directions.Length != results.Length)
            throw new ArgumentException($"{directions.Length} directions need as many results, not {results.Length}.");
        Span<float> basis = stackalloc float[9];
        ReadOnlySpan<float> c = ReadCoefficients(in this);
        for (int d = 0; d < directions.Length; d++)
        {
            Basis(directions[d].Normalized, basis);
            float r = 0f, g = 0f, b = 0f;
            for (int i = 0; i < 9; i++)
            {
                r += c[i] * basis[i];
                g += c[9 + i] * basis[i];
                b += c[18 + i] * basis[i];
            }
            results[d] = new Color(r, g, b, 1f);
        }
    }

    public static SphericalHarmonics9 operator *(SphericalHarmonics9 lhs, float rhs)
    {
        Span<float> c = Coefficients(ref lhs);
        for (int i = 0; i < CoefficientCount; i++)
            c[i] *= rhs;
        return lhs;
    }

    public static SphericalHarmonics9 operator +(SphericalHarmonics9 lhs, SphericalHarmonics9 rhs)
    {
        Span<float> c = Coefficients(ref lhs);
        ReadOnlySpan<float> d = ReadCoefficients(in rhs);
        for (int i = 0; i < CoefficientCount; i++)
            c[i] += d[i];
        return lhs;
    }

    static void Basis(Vector3 n, Span<float> y)
    {
        y[0] = 0.2820948f;
        y[1] = 0.4886025f * n.y;
        y[2] = 0.4886025f * n.z;
        y[3] = 0.4886025f * n.x;
        y[4] = 1.0925484f * n.x * n.y;
        y[5] = 1.0925484f * n.y * n.z;
        y[6] = 0.3153916f * (3f * n.z * n.z - 1f);
        y[7] = 1.0925484f * n.x * n.z;
        y[8] = 0.5462742f * (n.x * n.x - n.y * n.y);
    }

    static Span<float> Coefficients(ref SphericalHarmonics9 sh) => MemoryMarshal.CreateSpan(ref sh.r0, CoefficientCount);

    static ReadOnlySpan<float> ReadCoefficients(in SphericalHarmonics9 sh) =>
        MemoryMarshal.CreateReadOnlySpan(ref Unsafe.AsRef(in sh.r0), CoefficientCount);

    static int Index(int channel, int i)
    {
        if ((uint)channel > 2 || (uint)i > 8)
            throw new ArgumentOutOfRangeException(nameof(i), "A channel runs from 0 to 2 and a coefficient from 0 to 8.");
        return channel * 9 + i;
    }
}
