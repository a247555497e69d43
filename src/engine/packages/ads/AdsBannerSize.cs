namespace KilnEngine;

/// <summary>The size of a banner ad: in points, or named by a description (then 0 by 0); four sizes are predefined.</summary>
public class AdsBannerSize
{
    public static AdsBannerSize? Banner = new("BANNER");
    public static AdsBannerSize? Large = new("LARGE");
    public static AdsBannerSize? Rectangle = new("RECTANGLE");
    public static AdsBannerSize? Smart = new("SMART");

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
