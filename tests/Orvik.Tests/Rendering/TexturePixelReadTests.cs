/*
 * Reads a strip of four pixels through the slots, outside its edges under four wrap modes and at
 * extreme filtered coordinates, and packs a texture into an atlas that is that same texture. The
 * strip's pixels differ only in red, so the red that comes back names the pixel. Strip returns a
 * handle for the slots to use, and ColorAt resolves the colour handles they return.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Pixels read through the slots of a 2D texture: outside its edges by its wrap mode, filtered far out, and packed into the texture itself.</summary>
public sealed class TexturePixelReadTests(ITestOutputHelper output) : GlTest(output)
{
    // Four pixels from left to right, told apart by their red.
    static readonly float[] Reds = [0.1f, 0.4f, 0.7f, 1f];

    /// <summary>
    /// RGBAFloat stores each red without rounding, which is what lets the unfiltered test compare
    /// with ==.
    /// </summary>
    static int Strip(TextureWrap wrap)
    {
        var strip = new Texture2D(4, 1, TextureDataFormat.RGBAFloat, 1, linear: true) { WrapMode = wrap };
        for (int x = 0; x < 4; x++)
            strip.SetPixel(x, 0, new Color { r = Reds[x], a = 1f });
        return Bindings.ObjectStore.Store(strip);
    }

    static Color ColorAt(int handle) => Bindings.StructStore<Color>.Get(handle);

    /// <summary>
    /// On four pixels Repeat takes 9 to 9 - 8 = 1. Mirror has a period of 8, so 4 gives 3 and 9
    /// gives 1. MirrorOnce reflects only around 0: -2 gives 1, but -6 reflects to 5, past the far
    /// edge, and stays at 3.
    /// </summary>
    [DisplayTheory]
    [InlineData(TextureWrap.Repeat, new[] { -2, -1, 4, 5, 9 }, new[] { 2, 3, 0, 1, 1 })]
    [InlineData(TextureWrap.Clamp, new[] { -2, -1, 4, 5, 9 }, new[] { 0, 0, 3, 3, 3 })]
    [InlineData(TextureWrap.Mirror, new[] { -2, -1, 4, 5, 9 }, new[] { 1, 0, 3, 2, 1 })]
    [InlineData(TextureWrap.MirrorOnce, new[] { -2, -1, -6, 4, 5 }, new[] { 1, 0, 3, 3, 3 })]
    public void A_pixel_outside_the_texture_is_the_one_its_wrap_mode_samples(TextureWrap wrap, int[] xs, int[] pixels)
    {
        NativeSide.OpenBridge();
        int strip = Strip(wrap);
        NativeSide.DuringUpdate(() =>
        {
            for (int i = 0; i < xs.Length; i++)
                Assert.True(Reds[pixels[i]] == ColorAt(Part13.Texture2D_GetPixel(strip, xs[i], 0)).r, $"{wrap} at x {xs[i]}: expected pixel {pixels[i]}");
        });
    }

    /// <summary>
    /// Scaled by the width of 4, 1e10 exceeds the int range and 3e38 exceeds the float range, yet
    /// the read must still end on real pixels. A pixel of -1 marks the modes where no single pixel
    /// can be expected.
    /// </summary>
    [DisplayTheory]
    [InlineData(TextureWrap.Clamp, 1e10f, 3)]
    [InlineData(TextureWrap.Clamp, -1e10f, 0)]
    [InlineData(TextureWrap.Clamp, 3e38f, 3)]
    [InlineData(TextureWrap.MirrorOnce, -3e38f, 3)]
    [InlineData(TextureWrap.Repeat, 3e38f, -1)]
    [InlineData(TextureWrap.Mirror, -1e10f, -1)]
    public void A_filtered_read_far_outside_the_texture_gives_a_colour_of_the_texture(TextureWrap wrap, float u, int pixel)
    {
        NativeSide.OpenBridge();
        int strip = Strip(wrap);
        Color c = default;
        NativeSide.DuringUpdate(() => c = ColorAt(Part13.Texture2D_GetPixelBilinear(strip, u, 0.5f)));
        Output.WriteLine($"{wrap} at u {u}: {c}");
        if (pixel >= 0)
            Assert.Equal(Reds[pixel], c.r, 5);
        else
            // So far out a repeating read keeps no fraction: it mixes two neighbours by a weight between 0 and 1.
            Assert.InRange(c.r, Reds[0] - 1e-5f, Reds[^1] + 1e-5f);
        // Every pixel has alpha 1, so any mix whose weights add up to 1 keeps it.
        Assert.Equal(1f, c.a, 5);
    }

    [DisplayFact]
    public void A_texture_packed_into_itself_keeps_its_pixels_in_the_atlas()
    {
        NativeSide.OpenBridge();
        var self = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true);
        var other = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true);
        self.SetPixels([Rgba(1, 0, 0), Rgba(1, 0, 0), Rgba(1, 0, 0), Rgba(1, 0, 0)]);
        other.SetPixels([Rgba(0, 0, 1), Rgba(0, 0, 1), Rgba(0, 0, 1), Rgba(0, 0, 1)]);
        // The atlas is also the first source, so its pixels have to be taken before packing
        // resizes or overwrites it; otherwise the first rectangle would not come out red.
        int receiver = Bindings.ObjectStore.Store(self);
        Rect[] rects = [];
        NativeSide.DuringUpdate(() =>
            rects = (Rect[])Bindings.ObjectStore.GetObject(Part13.Texture2D_PackTextures(receiver, Bindings.ObjectStore.Store(new[] { self, other }), 0))!);

        Assert.Equal(2, rects.Length);
        foreach (var (rect, expected) in new[] { (rects[0], Rgba(1, 0, 0)), (rects[1], Rgba(0, 0, 1)) })
        {
            // Width and Height are read after packing, so they are the atlas's new size. They turn
            // the fractions into the rectangle's first pixel: x 0.5 in an atlas 4 wide is pixel 2.
            Color seen = self.GetPixel((int)(rect.x * self.Width), (int)(rect.y * self.Height));
            Assert.True(expected.r == seen.r && expected.b == seen.b, $"at {rect}: expected {expected}, read {seen}");
        }
    }
}
