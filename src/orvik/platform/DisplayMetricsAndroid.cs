using KilnEngine;

namespace Orvik.Android;

/// <summary>The display's metrics, read from the screen at first use and kept: density is dots per inch over 160.</summary>
static class DisplayMetricsAndroid
{
    static bool filled;
    static float density, scaledDensity, xdpi, ydpi;
    static int densityDpi, widthPixels, heightPixels;

    public static float Density => Fill(ref density);
    public static int DensityDPI => Fill(ref densityDpi);
    public static int HeightPixels => Fill(ref heightPixels);
    public static int WidthPixels => Fill(ref widthPixels);
    public static float ScaledDensity => Fill(ref scaledDensity);
    public static float XDPI => Fill(ref xdpi);
    public static float YDPI => Fill(ref ydpi);

    static T Fill<T>(ref T value)
    {
        if (!filled)
        {
            float dpi = Screen.Dpi;
            xdpi = ydpi = dpi;
            densityDpi = (int)dpi;
            density = scaledDensity = dpi / 160f;
            widthPixels = Screen.Width;
            heightPixels = Screen.Height;
            filled = true;
        }
        return value;
    }

    internal static void Reset() => filled = false;
}
