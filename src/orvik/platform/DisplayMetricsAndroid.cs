namespace Orvik.Android;

/// <summary>
/// The Android display's metrics, which an Android device fills from its default display. On any other platform,
/// this desktop among them, they stay 0: the screen's own dots per inch are what <see cref="Mobile.MobileToOrvik.GetDpi"/> gives.
/// </summary>
static class DisplayMetricsAndroid
{
    public static float Density => 0f;
    public static int DensityDPI => 0;
    public static int HeightPixels => 0;
    public static int WidthPixels => 0;
    public static float ScaledDensity => 0f;
    public static float XDPI => 0f;
    public static float YDPI => 0f;
}
