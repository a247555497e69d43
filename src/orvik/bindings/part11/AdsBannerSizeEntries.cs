/*
 * Gives callers banner sizes to make, inspect and adjust, together with four static slots for
 * predefined sizes. The New entries build separate objects, while the Banner, Large, Rectangle and
 * Smart entries read or replace a value shared by the whole process. Width, height and description
 * can only be read here, so a different size needs a new object.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Banner sizes: made, read, and the four predefined ones, which a write replaces for every later user.</summary>
[Entries(Part = 11)]
static class AdsBannerSizeEntries
{
    [Entry(788, "G8792", NewHandle = true)] public static AdsBannerSize New(int width, int height) => new(width, height);
    /// <summary>
    /// Takes only a text, so any width and height the object reports are settled by its
    /// constructor, not by the caller.
    /// </summary>
    [Entry(789, "G8793", NewHandle = true)] public static AdsBannerSize NewDescribed(string? description) => new(description);
    [Entry(790, "G8794")] public static string? GetDescription(AdsBannerSize self) => self.Description;
    [Entry(791, "G8795")] public static int GetWidth(AdsBannerSize self) => self.Width;
    [Entry(792, "G8796")] public static int GetHeight(AdsBannerSize self) => self.Height;
    [Entry(793, "G8797")] public static AdsBannerSize? GetBanner() => AdsBannerSize.Banner;
    /// <summary>
    /// Null is allowed, so code that calls GetBanner must be ready to get null back.
    /// </summary>
    [Entry(794, "G8798")] public static void SetBanner(AdsBannerSize? value) => AdsBannerSize.Banner = value;
    [Entry(795, "G8800")] public static AdsBannerSize? GetLarge() => AdsBannerSize.Large;
    [Entry(796, "G8801")] public static void SetLarge(AdsBannerSize? value) => AdsBannerSize.Large = value;
    [Entry(797, "G8803")] public static AdsBannerSize? GetRectangle() => AdsBannerSize.Rectangle;
    [Entry(798, "G8804")] public static void SetRectangle(AdsBannerSize? value) => AdsBannerSize.Rectangle = value;
    [Entry(799, "G8806")] public static AdsBannerSize? GetSmart() => AdsBannerSize.Smart;
    [Entry(800, "G8807")] public static void SetSmart(AdsBannerSize? value) => AdsBannerSize.Smart = value;
    /// <summary>
    /// Changes the object passed in, so if that object also sits in a predefined slot, users of the
    /// slot see the new flag.
    /// </summary>
    [Entry(801, "G8809")] public static void SetAdaptive(AdsBannerSize self, bool adaptive) => self.IsAdaptive = adaptive;
    [Entry(802, "G8810")] public static bool IsAdaptive(AdsBannerSize self) => self.IsAdaptive;
    [Entry(803, "G8811")] public static void SetRespectAndroidCutouts(AdsBannerSize self, bool respectAndroidCutouts) => self.RespectAndroidCutouts = respectAndroidCutouts;
    [Entry(804, "G8812")] public static bool IsRespectAndroidCutouts(AdsBannerSize self) => self.RespectAndroidCutouts;
}
