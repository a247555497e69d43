using System;
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Gradient noise in the plane: a smooth pseudo-random value at every point, the same for the same point, that
/// varies over about one unit. Results lie in 0 .. 1 and are about 0.5 at whole-number points.
/// </summary>
public static class GradientNoise
{
    // A fixed shuffle of 0 .. 255, repeated once so that a lookup of p + 1 never has to wrap.
    static readonly ImmutableArray<byte> Permutation = ImmutableCollectionsMarshal.AsImmutableArray(MakePermutation());

    /// <summary>Noise along a line: the plane's noise off the lattice rows, which would be flat along whole-number y.</summary>
    public static float At(float x) => At(x, 0.3711f);

    public static float At(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
            return 0.5f;
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)(fx % 256f), yi = (int)(fy % 256f);
        if (xi < 0)
            xi += 256;
        if (yi < 0)
            yi += 256;
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        ReadOnlySpan<byte> p = Permutation.AsSpan();
        int a = p[xi] + yi, b = p[xi + 1] + yi;
        float n00 = Gradient(p[a], dx, dy);
        float n10 = Gradient(p[b], dx - 1f, dy);
        float n01 = Gradient(p[a + 1], dx, dy - 1f);
        float n11 = Gradient(p[b + 1], dx - 1f, dy - 1f);
        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        // The sum of two gradient terms lies in about -1 .. 1 in the plane.
        return Math.Clamp(n * 0.5f + 0.5f, 0f, 1f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    static byte[] MakePermutation()
    {
        var table = new byte[512 + 2];
        var order = new byte[256];
        for (int i = 0; i < 256; i++)
            order[i] = (byte)i;
        // A fixed linear congruential shuffle: the noise must be the same in every run.
        uint state = 0x2545F491;
        for (int i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            int j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (int i = 0; i < table.Length; i++)
            table[i] = order[i & 255];
        return table;
    }
}
