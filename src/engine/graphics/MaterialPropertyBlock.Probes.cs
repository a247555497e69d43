using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

public sealed partial class MaterialPropertyBlock
{
    /// <summary>The block's light-probe data: 27 numbers a probe (red, green, blue, nine coefficients each).</summary>
    public static readonly int LightProbesId = ShaderProperties.ToId("kiln_LightProbes");

    /// <summary>The block's occlusion-probe data: one 4D vector a probe.</summary>
    public static readonly int OcclusionProbesId = ShaderProperties.ToId("kiln_OcclusionProbes");

    /// <summary>Copies <paramref name="count"/> probes from <paramref name="sourceStart"/> into the light-probe data from <paramref name="destinationStart"/>.</summary>
    public void CopyProbeCoefficientsFrom(ReadOnlySpan<SphericalHarmonics9> probes, int sourceStart, int destinationStart, int count) =>
        CopyInto(LightProbesId, MemoryMarshal.Cast<SphericalHarmonics9, float>(Range(probes, sourceStart, count)), destinationStart, SphericalHarmonics9.CoefficientCount);

    public void CopyProbeCoefficientsFrom(ReadOnlySpan<SphericalHarmonics9> probes) => CopyProbeCoefficientsFrom(probes, 0, 0, probes.Length);

    public void CopyOcclusionProbesFrom(ReadOnlySpan<Vector4> probes, int sourceStart, int destinationStart, int count) =>
        CopyInto(OcclusionProbesId, MemoryMarshal.Cast<Vector4, float>(Range(probes, sourceStart, count)), destinationStart, 4);

    public void CopyOcclusionProbesFrom(ReadOnlySpan<Vector4> probes) => CopyOcclusionProbesFrom(probes, 0, 0, probes.Length);

    static ReadOnlySpan<T> Range<T>(ReadOnlySpan<T> values, int start, int count)
    {
        if (start < 0 || count < 0 || start > values.Length - count)
            throw new ArgumentOutOfRangeException(nameof(start), $"{count} probes from {start} lie outside the {values.Length} given.");
        return values.Slice(start, count);
    }

    /// <summary>The most probes a block holds of each kind: one for each instance of the largest draw (2^20).</summary>
    public const int MostProbes = 1 << 20;

    // Writes into the array property from probe number destination on, keeping what lies before it. The position
    // is reckoned in 64 bits: a destination far out must fail, not wrap round to a place inside the data, nor make
    // the block gigabytes long.
    void CopyInto(int id, ReadOnlySpan<float> numbers, int destination, int stride)
    {
        if (destination < 0)
            throw new ArgumentOutOfRangeException(nameof(destination), $"A destination index cannot be negative ({destination}).");
        long at = (long)destination * stride;
        if ((long)destination + numbers.Length / stride > MostProbes)
            throw new ArgumentOutOfRangeException(nameof(destination), $"{numbers.Length / stride} probes from index {destination} lie beyond what the block can hold ({MostProbes}).");
        float[] old = Values.GetArray(id) ?? [];
        var merged = new float[Math.Max(old.Length, (int)at + numbers.Length)];
        old.CopyTo(merged, 0);
        numbers.CopyTo(merged.AsSpan((int)at));
        if (merged.Length == 0)
            return;
        Values.Remove(id);
        Values.SetFloatArray(id, merged);
    }
}
