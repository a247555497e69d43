using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RectAndColorEntryTests
{
    public RectAndColorEntryTests() => NativeSide.OpenBridge();

    static int Rect(float x, float y, float w, float h) => ((delegate* unmanaged[Cdecl]<float, float, float, float, int>)P(0, 1713))(x, y, w, h);

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(2f, 3f, 0)]
    [InlineData(1.999f, 2.999f, 1)]
    [InlineData(2f, 0f, 0)]
    public void The_minimum_edges_belong_to_a_rectangle_and_the_maximum_edges_do_not(float px, float py, int inside)
    {
        Assert.Equal(inside, ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 1745))(Rect(0, 0, 2, 3), Vector2(px, py)));
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(2f, 1)]
    [InlineData(1f, 0)]
    public void A_rectangle_of_negative_width_contains_points_only_with_inverse_allowed(float px, int withInverse)
    {
        int r = Rect(3, 0, -2, 1), p = Vector3(px, 0.5f, 0);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(0, 1747))(r, p, 0));
        Assert.Equal(withInverse, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(0, 1747))(r, p, 2));
    }

    [Fact]
    public void Overlap_with_inverse_allowed_reorders_copies_and_shared_edges_never_overlap()
    {
        var overlaps = (delegate* unmanaged[Cdecl]<int, int, int, int>)P(0, 1749);
        int inverse = Rect(3, 0, -2, 1);
        Assert.Equal(0, overlaps(inverse, Rect(0, 0, 1.5f, 1), 0));
        Assert.Equal(1, overlaps(inverse, Rect(0, 0, 1.5f, 1), 1));
        Assert.Equal(new KilnEngine.Rect(3, 0, -2, 1), Record<KilnEngine.Rect>(inverse));
        Assert.Equal(0, overlaps(Rect(0, 0, 1, 1), Rect(1, 0, 1, 1), 1));
    }

    [Fact]
    public void Writing_the_minimum_keeps_the_maximum_and_writing_the_centre_keeps_the_size()
    {
        int r = Rect(1, 2, 3, 4);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, 1725))(r, Vector2(0, 0));
        Assert.Equal(new KilnEngine.Rect(0, 0, 4, 6), Record<KilnEngine.Rect>(r));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, 1731))(r, Vector2(10, 10));
        Assert.Equal(new KilnEngine.Rect(8, 7, 4, 6), Record<KilnEngine.Rect>(r));
    }

    [Fact]
    public void Normalised_coordinates_are_limited_to_the_rectangle()
    {
        int point = ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 1750))(Rect(1, 2, 3, 4), Vector2(-1, 2));
        Assert.Equal(V2(1, 6), Record<KilnEngine.Vector2>(point));
        int n = ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 1751))(Rect(1, 2, 0, 4), Vector2(9, 9));
        Assert.Equal(V2(0, 1), Record<KilnEngine.Vector2>(n));
    }

    [Fact]
    public void Record_texts_fill_their_templates()
    {
        Assert.Equal("(x:1.00, y:2.00, width:3.00, height:4.00)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 1752))(Rect(1, 2, 3, 4))));
        int f3 = NativeSide.StringNew("F3");
        Assert.Equal("(x:1.000, y:2.000, width:3.000, height:4.000)", Text(((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 1753))(Rect(1, 2, 3, 4), f3)));
        int bytes = ((delegate* unmanaged[Cdecl]<byte, byte, byte, byte, int>)P(0, 1761))(255, 0, 128, 255);
        Assert.Equal("RGBA(255, 0, 128, 255)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 1772))(bytes)));
        int white = ((delegate* unmanaged[Cdecl]<int>)P(0, 1782))();
        Assert.Equal("RGBA(1.000, 1.000, 1.000, 1.000)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 1802))(white)));
    }

    [Theory]
    [InlineData(0, 255, 0.5f, 127, 127)]
    [InlineData(0, 200, 2f, 200, 144)]
    [InlineData(0, 200, -0.5f, 0, 156)]
    [InlineData(10, 200, float.NaN, 0, 0)]
    public void Colour_byte_interpolation_truncates_and_the_unclamped_form_wraps(byte from, byte to, float t, byte clamped, byte unclamped)
    {
        var make = (delegate* unmanaged[Cdecl]<byte, byte, byte, byte, int>)P(0, 1761);
        int a = make(from, from, from, from), b = make(to, to, to, to);
        Assert.Equal(clamped, Record<ColorBytes>(((delegate* unmanaged[Cdecl]<int, int, float, int>)P(0, 1770))(a, b, t)).r);
        Assert.Equal(unclamped, Record<ColorBytes>(((delegate* unmanaged[Cdecl]<int, int, float, int>)P(0, 1771))(a, b, t)).a);
    }

    [Fact]
    public void Colour_reads_follow_their_formulas()
    {
        int white = ((delegate* unmanaged[Cdecl]<int>)P(0, 1782))();
        Assert.Equal(1f, ((delegate* unmanaged[Cdecl]<int, float>)P(0, 1790))(white));
        int c = ((delegate* unmanaged[Cdecl]<float, float, float, float, int>)P(0, 1777))(0.2f, 0.9f, 0.5f, 1.5f);
        Assert.Equal(0.9f, ((delegate* unmanaged[Cdecl]<int, float>)P(0, 1793))(c));
        var yellow = Record<Color>(((delegate* unmanaged[Cdecl]<int>)P(0, 1784))());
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
        int c = ((delegate* unmanaged[Cdecl]<float, float, float, int, int>)P(0, 1812))(h, s, v, hdr);
        var got = Record<Color>(c);
        Assert.Equal((r, g, b, 1f), (MathF.Round(got.r, 5), MathF.Round(got.g, 5), MathF.Round(got.b, 5), got.a));
    }

    [Fact]
    public void Unboxing_another_record_kind_fails()
    {
        int color = ((delegate* unmanaged[Cdecl]<int>)P(0, 1782))();
        int boxed = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 1813))(color);
        var failure = Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 1755))(boxed));
        Assert.Contains("not a boxed Rect", failure.Message);
    }
}
