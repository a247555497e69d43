using Orvik;
using KilnEngine;

namespace Orvik.Android;

/// <summary>The display's metrics, read from the screen at first use and kept: density is dots per inch over 160.</summary>
static class DisplayMetricsAndroid
{
    /// <summary>What DisplayMetricsAndroid keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool filled;
        public float density, scaledDensity, xdpi, ydpi;
        public int densityDpi, widthPixels, heightPixels;
    }

    static Kept State => AreaState<HostPlatformState>.Current.DisplayMetricsAndroid;

    public static float Density => Fill(ref State.density);
    public static int DensityDPI => Fill(ref State.densityDpi);
    public static int HeightPixels => Fill(ref State.heightPixels);
    public static int WidthPixels => Fill(ref State.widthPixels);
    public static float ScaledDensity => Fill(ref State.scaledDensity);
    public static float XDPI => Fill(ref State.xdpi);
    public static float YDPI => Fill(ref State.ydpi);

    static T Fill<T>(ref T value)
    {
        var kept = State;
        if (!kept.filled)
        {
            float dpi = Screen.Dpi;
            kept.xdpi = kept.ydpi = dpi;
            kept.densityDpi = (int)dpi;
            kept.density = kept.scaledDensity = dpi / 160f;
            kept.widthPixels = Screen.Width;
            kept.heightPixels = Screen.Height;
            kept.filled = true;
        }
        return value;
    }
}
