namespace KilnEngine;

/// <summary>The size of a banner ad: in points, or named by a description (then 0 by 0); four sizes are predefined.</summary>
public class AdsBannerSize
{
    internal static Kept State => AreaState<ServicesState>.Current.AdsBannerSize;

    /// <summary>What AdsBannerSize keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        public AdsBannerSize? Banner = new("BANNER");
        public AdsBannerSize? Large = new("LARGE");
        public AdsBannerSize? Rectangle = new("RECTANGLE");
        public AdsBannerSize? Smart = new("SMART");
    }

    public static AdsBannerSize? Banner { get => State.Banner; set => State.Banner = value; }
    public static AdsBannerSize? Large { get => State.Large; set => State.Large = value; }
    public static AdsBannerSize? Rectangle { get => State.Rectangle; set => State.Rectangle = value; }
    public static AdsBannerSize? Smart { get => State.Smart; set => State.Smart = value; }

    public AdsBannerSize(int width, int height)
    {
        Width = width;
        Height = height;
        Description = "CUSTOM";
    }

    public AdsBannerSize(string? description) => Description = description;

    public string? Description { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsAdaptive { get; set; }
    public bool RespectAndroidCutouts { get; set; }
}
