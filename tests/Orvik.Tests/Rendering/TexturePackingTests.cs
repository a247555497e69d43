/*
 * Packs small textures into an atlas and lays out bare sizes through the packing slots, then
 * checks the rectangles that come back. Packing gives rectangles as fractions of the atlas, while
 * GenerateAtlas gives them in the units of the sizes passed in. Packing that cannot fit fails, but
 * a layout that cannot fit answers 0.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Textures packed into an atlas texture through the packing slots.</summary>
public sealed class TexturePackingTests : SceneTest
{
    /// <summary>
    /// Apply is not called, so the colour is only in the CPU pixels when packing reads them.
    /// </summary>
    static Texture2D Filled(int size, Color colour)
    {
        var t = new Texture2D(size, size, TextureDataFormat.RGBA32, false);
        var pixels = new Color[size * size];
        System.Array.Fill(pixels, colour);
        t.SetPixels(pixels);
        return t;
    }

    [Fact]
    public void Packed_textures_land_in_their_rectangles_and_the_atlas_stays_readable()
    {
        var atlas = new Texture2D(1, 1);
        Color red = new(1, 0, 0, 1), blue = new(0, 0, 1, 1);
        Rect[] rects = [];
        Native(() => rects = Obj<Rect[]>(Part13.Texture2D_PackTextures(H(atlas), H(new[] { Filled(4, red), Filled(2, blue) }), 1)));

        Assert.Equal(2, rects.Length);
        Assert.Equal(1, Part13.Texture2D_GetIsReadable(H(atlas)));
        foreach (var (rect, colour) in new[] { (rects[0], red), (rects[1], blue) })
        {
            // The centre lies farthest from the gap and the neighbour, so the filtered read mixes
            // only texels of one colour and can be compared exactly.
            var centre = atlas.GetPixelBilinear(rect.x + rect.width / 2, rect.y + rect.height / 2);
            Assert.Equal(colour, centre);
        }
    }

    /// <summary>
    /// Two 2 x 2 sizes with a gap of 1 need 2 + 1 + 2 = 5 along one axis, which fits in 8 but not
    /// in 3. In the last row, adding 2 to int.MaxValue would wrap to a negative int that looks like
    /// a fit; the answer must still be false.
    /// </summary>
    [Theory]
    [InlineData(1, 8, true)]
    [InlineData(1, 3, false)]
    [InlineData(int.MaxValue, 64, false)]
    public void An_atlas_layout_places_the_sizes_apart_or_answers_false(int gap, int atlasSize, bool fits)
    {
        var laid = new System.Collections.Generic.List<Rect>();
        int sizes = H(new[] { new Vector2(2, 2), new Vector2(2, 2) });
        Native(() => Assert.Equal(fits ? 1 : 0, Part13.Texture2D_GenerateAtlas(sizes, gap, atlasSize, H(laid))));
        if (fits)
        {
            // Two rectangles of 2 x 2, one gap apart along a row or a column.
            Assert.Equal(2, laid.Count);
            Assert.Equal(2 + gap, System.Math.Abs(laid[1].x - laid[0].x) + System.Math.Abs(laid[1].y - laid[0].y));
        }
    }

    /// <summary>
    /// In the first row the gap alone exceeds the largest atlas; in the second, two textures of at
    /// least one pixel each cannot share a single pixel.
    /// </summary>
    [Theory]
    [InlineData(5000, 2048)]
    [InlineData(0, 1)]
    public void Textures_that_cannot_fit_even_a_pixel_each_fail_and_leave_the_atlas(int gap, int maximumAtlasSize)
    {
        var atlas = new Texture2D(8, 8);
        int sources = H(new[] { Filled(4, new Color(1, 0, 0, 1)), Filled(4, new Color(0, 1, 0, 1)) });
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Texture2D_PackTexturesUpTo(H(atlas), sources, gap, maximumAtlasSize)));
        Assert.Equal((8, 8), (atlas.Width, atlas.Height));
    }
}
