using System;

namespace KilnEngine;

public partial struct ScalarMath
{
    /// <summary>One colour channel from the display's (sRGB) curve to linear light.</summary>
    public static float GammaToLinearSpace(float value)
    {
        if (value <= 0.04045f)
            return value / 12.92f;
        return MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>One colour channel from linear light to the display's (sRGB) curve.</summary>
    public static float LinearToGammaSpace(float value)
    {
        if (value <= 0.0031308f)
            return value * 12.92f;
        return 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;
    }

    /// <summary>
    /// The colour of a black body at <paramref name="kelvin"/> degrees (1000 to 40000 are meaningful), channels
    /// 0 to 1 and alpha 1, after the curve fitted to the black-body table; 6600 K is about white.
    /// </summary>
    public static Color CorrelatedColorTemperatureToRGB(float kelvin)
    {
        double t = Math.Clamp(kelvin, 1000f, 40000f) / 100.0;
        double r, g, b;
        if (t <= 66.0)
        {
            r = 255.0;
            g = 99.4708025861 * Math.Log(t) - 161.1195681661;
            b = t <= 19.0 ? 0.0 : 138.5177312231 * Math.Log(t - 10.0) - 305.0447927307;
        }
        else
        {
            r = 329.698727446 * Math.Pow(t - 60.0, -0.1332047592);
            g = 288.1221695283 * Math.Pow(t - 60.0, -0.0755148492);
            b = 255.0;
        }
        return new Color(Channel(r), Channel(g), Channel(b), 1f);
    }

    /// <summary>The bits of the half-precision (binary16) float nearest to <paramref name="value"/>, halves to even.</summary>
    public static ushort FloatToHalf(float value) => BitConverter.HalfToUInt16Bits((Half)value);

    public static float HalfToFloat(ushort bits) => (float)BitConverter.UInt16BitsToHalf(bits);

    /// <summary>Gradient noise at a point of the plane, 0 .. 1.</summary>
    public static float PerlinNoise(float x, float y) => GradientNoise.At(x, y);

    public static float PerlinNoise(float x) => GradientNoise.At(x);

    static float Channel(double value) => (float)(Math.Clamp(value, 0.0, 255.0) / 255.0);
}
