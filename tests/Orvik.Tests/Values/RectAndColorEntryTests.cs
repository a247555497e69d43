/*
 * Exercises the entries for rectangles, byte colours and float colours through the integer handles
 * that native code would hold. A test builds its input with a constructor entry or a helper that
 * returns a handle, and passes that handle to the entry under test. It then checks a plain number,
 * or reads the struct back with Record or the string with Text. The bridge is opened in the
 * constructor, which xUnit runs again for each case, so no test depends on another having opened
 * it.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RectAndColorEntryTests
{
    public RectAndColorEntryTests() => NativeSide.OpenBridge();

    static int Rect(float x, float y, float w, float h) => Part0.Rect_New(x, y, w, h);

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(2f, 3f, 0)]
    [InlineData(1.999f, 2.999f, 1)]
    [InlineData(2f, 0f, 0)]
    public void The_minimum_edges_belong_to_a_rectangle_and_the_maximum_edges_do_not(float px, float py, int inside)
    {
        Assert.Equal(inside, Part0.Rect_Contains(Rect(0, 0, 2, 3), Vector2(px, py)));
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(2f, 1)]
    [InlineData(1f, 0)]
    public void A_rectangle_of_negative_width_contains_points_only_with_inverse_allowed(float px, int withInverse)
    {
        // Width -2 from x = 3 covers 1 to 3. With inverse allowed the starting edge 3 belongs and
        // the far edge 1 does not, so the excluded edge follows the sign of the width.
        int r = Rect(3, 0, -2, 1), p = Vector3(px, 0.5f, 0);
        Assert.Equal(0, Part0.Rect_Contains3DInverse(r, p, 0));
        // The flag is 2 on purpose: a value other than 0 has to count as true, not just 1.
        Assert.Equal(withInverse, Part0.Rect_Contains3DInverse(r, p, 2));
    }

    [Fact]
    public void Overlap_with_inverse_allowed_reorders_copies_and_shared_edges_never_overlap()
    {
        int inverse = Rect(3, 0, -2, 1);
        Assert.Equal(0, Part0.Rect_OverlapsInverse(inverse, Rect(0, 0, 1.5f, 1), 0));
        // Once reordered, the first rectangle covers x from 1 to 3 and the second from 0 to 1.5,
        // so they share 1 to 1.5.
        Assert.Equal(1, Part0.Rect_OverlapsInverse(inverse, Rect(0, 0, 1.5f, 1), 1));
        Assert.Equal(new KilnEngine.Rect(3, 0, -2, 1), Record<KilnEngine.Rect>(inverse));
        Assert.Equal(0, Part0.Rect_OverlapsInverse(Rect(0, 0, 1, 1), Rect(1, 0, 1, 1), 1));
    }

    [Fact]
    public void Writing_the_minimum_keeps_the_maximum_and_writing_the_centre_keeps_the_size()
    {
        int r = Rect(1, 2, 3, 4);
        // The maximum corner is (1+3, 2+4) = (4, 6). Moving the minimum to the origin therefore
        // stretches the size to 4 by 6.
        Part0.Rect_SetMin(r, Vector2(0, 0));
        Assert.Equal(new KilnEngine.Rect(0, 0, 4, 6), Record<KilnEngine.Rect>(r));
        // Half the size is (2, 3), so a centre of (10, 10) puts the minimum at (8, 7).
        Part0.Rect_SetCenter(r, Vector2(10, 10));
        Assert.Equal(new KilnEngine.Rect(8, 7, 4, 6), Record<KilnEngine.Rect>(r));
    }

    [Fact]
    public void Normalised_coordinates_are_limited_to_the_rectangle()
    {
        int point = Part0.Rect_NormalizedToPoint(Rect(1, 2, 3, 4), Vector2(-1, 2));
        Assert.Equal(V2(1, 6), Record<KilnEngine.Vector2>(point));
        // A width of 0 leaves nothing to divide by, and the answer on that axis is 0. On the other
        // axis (9-2)/4 = 1.75 is limited to 1.
        int n = Part0.Rect_PointToNormalized(Rect(1, 2, 0, 4), Vector2(9, 9));
        Assert.Equal(V2(0, 1), Record<KilnEngine.Vector2>(n));
    }

    [Fact]
    public void Record_texts_fill_their_templates()
    {
        Assert.Equal("(x:1.00, y:2.00, width:3.00, height:4.00)", Text(Part0.Rect_Text(Rect(1, 2, 3, 4))));
        int f3 = NativeSide.StringNew("F3");
        Assert.Equal("(x:1.000, y:2.000, width:3.000, height:4.000)", Text(Part0.Rect_TextWithFormat(Rect(1, 2, 3, 4), f3)));
        int bytes = Part0.ColorBytes_New(255, 0, 128, 255);
        Assert.Equal("RGBA(255, 0, 128, 255)", Text(Part0.ColorBytes_Text(bytes)));
        int white = Part0.Color_White();
        Assert.Equal("RGBA(1.000, 1.000, 1.000, 1.000)", Text(Part0.Color_Text(white)));
    }

    /// <summary>
    /// Halfway to 255 is 127.5, cut to 127. At t = 2 the unclamped result 400 wraps to 400-256 =
    /// 144, and at t = -0.5 the result -100 wraps to 156.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0.5f, 127, 127)]
    [InlineData(0, 200, 2f, 200, 144)]
    [InlineData(0, 200, -0.5f, 0, 156)]
    [InlineData(10, 200, float.NaN, 0, 0)]
    public void Colour_byte_interpolation_truncates_and_the_unclamped_form_wraps(byte from, byte to, float t, byte clamped, byte unclamped)
    {
        int a = Part0.ColorBytes_New(from, from, from, from), b = Part0.ColorBytes_New(to, to, to, to);
        Assert.Equal(clamped, Record<ColorBytes>(Part0.ColorBytes_Lerp(a, b, t)).r);
        Assert.Equal(unclamped, Record<ColorBytes>(Part0.ColorBytes_LerpUnclamped(a, b, t)).a);
    }

    [Fact]
    public void Colour_reads_follow_their_formulas()
    {
        int white = Part0.Color_White();
        Assert.Equal(1f, Part0.Color_Grayscale(white));
        int c = Part0.Color_New(0.2f, 0.9f, 0.5f, 1.5f);
        // The alpha of 1.5 is the largest number here, yet only red, green and blue take part.
        Assert.Equal(0.9f, Part0.Color_MaxColorComponent(c));
        var yellow = Record<Color>(Part0.Color_Yellow());
        Assert.Equal(235f / 255f, yellow.g);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f, 1, 0f, 1f, 1f)]
    [InlineData(0.2f, 0f, 3f, 0, 3f, 3f, 3f)]
    [InlineData(0f, 0.5f, 2f, 0, 1f, 1f, 1f)]
    [InlineData(0f, 0.5f, 2f, 1, 2f, 1f, 1f)]
    [InlineData(-0.1f, 0.5f, 1f, 1, 1f, 0.5f, 0.8f)]
    [InlineData(1f, 1f, 1f, 1, 1f, 0f, 0f)]
    [InlineData(float.NaN, 0.5f, 1f, 1, 0f, 0f, 0f)]
    [InlineData(1.5f, 0.5f, 1f, 1, 0f, 0f, 0f)]
    [InlineData(-1e10f, 0.5f, 1f, 1, 0f, 0f, 0f)]
    public void Hue_saturation_and_value_turn_into_a_colour(float h, float s, float v, int hdr, float r, float g, float b)
    {
        // Hue is not wrapped in general: 1 acts as 0 and -0.1 falls in the last sector, but 1.5
        // gives black. Without hdr the channels are limited to 1, except at saturation 0, where
        // the value 3 comes through unchanged.
        int c = Part0.Color_HSVToRGBWithRange(h, s, v, hdr);
        var got = Record<Color>(c);
        Assert.Equal((r, g, b, 1f), (MathF.Round(got.r, 5), MathF.Round(got.g, 5), MathF.Round(got.b, 5), got.a));
    }

    [Fact]
    public void Unboxing_another_record_kind_fails()
    {
        int color = Part0.Color_White();
        int boxed = Part0.BoxColor(color);
        var failure = Fails(() => Part0.UnboxRect(boxed));
        Assert.Contains("not a boxed Rect", failure.Message);
    }
}
