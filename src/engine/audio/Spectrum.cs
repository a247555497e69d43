using System;
using System.Buffers;

namespace KilnEngine;

/// <summary>
/// The amplitude spectrum of recent output: for n bins (a power of two, 64 to 8192) the last 2n frames of one
/// channel are windowed and transformed, and bin k (k × 24000 / n Hz) holds the amplitude of that frequency:
/// a sine of amplitude a centred on a bin reads a there, whatever the window.
/// </summary>
static class Spectrum
{
    public const int MinBins = 64;
    public const int MaxBins = OutputHistory.Capacity / 2;


    /// <summary>Fills <paramref name="bins"/> from <paramref name="history"/> (silence when null).</summary>
    public static void Compute(float[] bins, int channel, FftWindow window, OutputHistory? history)
    {
        int n = bins.Length;
        if (n < MinBins || n > MaxBins || (n & (n - 1)) != 0)
            throw new ArgumentException($"A spectrum has a power of two of bins from {MinBins} to {MaxBins}, not {n}.", nameof(bins));
        if (!Enum.IsDefined(window))
            throw new ArgumentOutOfRangeException(nameof(window), window, "Not a spectrum window.");
        if ((uint)channel >= AudioMixer.Channels)
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output has channels 0 (left) and 1 (right).");
        int size = 2 * n;
        // Scratch of the shared pool: spectra may be asked for on more than one thread.
        float[] re = ArrayPool<float>.Shared.Rent(size), im = ArrayPool<float>.Shared.Rent(size);
        try
        {
            Span<float> real = re.AsSpan(0, size);
            Span<float> imaginary = im.AsSpan(0, size);
            AudioMixer mixer = Audio.Mixer;
            lock (mixer.Gate)
            {
                if (history is null)
                    real.Clear();
                else
                    history.Read(real, channel, mixer.FramesMixed);
            }
            imaginary.Clear();
            double weightSum = 0;
            for (int i = 0; i < size; i++)
            {
                double w = Weight(window, i, size);
                real[i] = (float)(real[i] * w);
                weightSum += w;
            }
            Transform(real, imaginary);
            float scale = (float)(2.0 / weightSum);
            for (int k = 0; k < n; k++)
                bins[k] = MathF.Sqrt(real[k] * real[k] + imaginary[k] * imaginary[k]) * scale;
        }
        finally
        {
            ArrayPool<float>.Shared.Return(re);
            ArrayPool<float>.Shared.Return(im);
        }
    }

    static double Weight(FftWindow window, int i, int size)
    {
        double x = 2 * Math.PI * i / (size - 1);
        return window switch
        {
            FftWindow.Rectangular => 1,
            FftWindow.Triangle => 1 - Math.Abs((i - (size - 1) / 2.0) / (size / 2.0)),
            FftWindow.Hamming => 0.54 - 0.46 * Math.Cos(x),
            FftWindow.Hanning => 0.5 - 0.5 * Math.Cos(x),
            FftWindow.Blackman => 0.42 - 0.5 * Math.Cos(x) + 0.08 * Math.Cos(2 * x),
            _ => 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x),
        };
    }

    /// <summary>In-place radix-2 transform; the length is a power of two.</summary>
    static void Transform(Span<float> re, Span<float> im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int start = 0; start < n; start += length)
            {
                double cr = 1, ci = 0;
                int half = length / 2;
                for (int k = 0; k < half; k++)
                {
                    int a = start + k, b = a + half;
                    float tr = (float)(re[b] * cr - im[b] * ci);
                    float ti = (float)(re[b] * ci + im[b] * cr);
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    double next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }
}
