using System;
using KilnEngine;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>Draws recorded for batching and merged at the frame's end: fewer draws, the same picture.</summary>
public sealed class BatchingTests : Render2DScreen
{
    public override void Dispose()
    {
        Orvik2DOptimisedRenderingOption.useOurCommandBuffer = false;
        Orvik2DOptimisedRenderingOption.SimpleQuadRectCross = false;
        Orvik2DOptimisedRenderingOption.useBSPForQuadInstancingBatches = false;
        base.Dispose();
    }

    /// <summary>
    /// Red quads at x 10, 40 and 70, a blue one over the second, then a red one at x 100. Straight into the buffer,
    /// the first two (one texture, tint and clip) are one run; the scan merges the first three; the space partition
    /// also takes the last one forward, past the blue one it does not touch.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, false, false, 4)]
    [InlineData(true, true, false, 3)]
    [InlineData(true, false, true, 2)]
    public void Merged_runs_of_quads_draw_what_the_quads_draw_one_by_one(bool record, bool scan, bool partition, int draws)
    {
        Orvik2DOptimisedRenderingOption.useOurCommandBuffer = record;
        Orvik2DOptimisedRenderingOption.SimpleQuadRectCross = scan;
        Orvik2DOptimisedRenderingOption.useBSPForQuadInstancingBatches = partition;
        NativeSide.DuringUpdate(() =>
        {
            var red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 220, 30, 30));
            var blue = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 30, 40, 220));
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Bind(red);
            Native2D.Quad(10f, 10f, 20f, 20f);
            Native2D.Quad(40f, 10f, 20f, 20f);
            // Tinted: the tint travels with each merged quad.
            Native2D.Color(255, 255, 255, 128);
            Native2D.Quad(70f, 10f, 20f, 20f);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Bind(blue);
            Native2D.Quad(50f, 15f, 20f, 10f);
            Native2D.Bind(red);
            Native2D.Quad(100f, 10f, 20f, 20f, 0f, 0f, 0.5f, 0.5f);
            Native2D.AfterFrame();
            Assert.Equal(2 + draws, Orvik2D.baseCommandBuffer!.CommandCount);
            Native2D.Screenshot(0, 0, 160, 40);
        });
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(15, 15));
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(45, 12));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(55, 20));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(68, 20));
        Assert.Equal((110, 15, 15), Native2D.ShotPixel(80, 12));
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(110, 20));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(35, 20));
    }

    /// <summary>
    /// Quads of one texture and tint but four texture rectangles, one of them mirrored, are one run of the buffer,
    /// and each shows its own rectangle.
    /// </summary>
    [DisplayFact]
    public void Quads_of_different_texture_rectangles_are_one_run_and_show_their_own()
    {
        NativeSide.DuringUpdate(() =>
        {
            var four = Native2D.Texture(2, 2, [250, 20, 20, 255, 20, 250, 20, 255, 20, 20, 250, 255, 240, 240, 240, 255]);
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Bind(four);
            Native2D.Quad(0f, 0f, 10f, 10f, 0f, 0f, 0.5f, 0.5f);
            Native2D.Quad(10f, 0f, 10f, 10f, 0.5f, 0f, 1f, 0.5f);
            Native2D.Quad(20f, 0f, 10f, 10f, 0f, 0.5f, 0.5f, 1f);
            Native2D.Quad(30f, 0f, 20f, 10f, 1f, 0f, 0f, 0.5f);
            Native2D.AfterFrame();
            // The clear, the projection and the run.
            Assert.Equal(3, Orvik2D.baseCommandBuffer!.CommandCount);
            Native2D.Screenshot(0, 0, 60, 10);
        });
        Assert.Equal((250, 20, 20), Native2D.ShotPixel(5, 5));
        Assert.Equal((20, 250, 20), Native2D.ShotPixel(15, 5));
        Assert.Equal((20, 20, 250), Native2D.ShotPixel(25, 5));
        Assert.Equal((20, 250, 20), Native2D.ShotPixel(35, 5));
        Assert.Equal((250, 20, 20), Native2D.ShotPixel(45, 5));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(55, 5));
    }

    /// <summary>
    /// 150 quads in a grid, more than one instanced draw holds, with texture rectangles of a 2 x 2 texture, tints
    /// that blend, a clip through the middle of the grid and another one for the second half: drawn as instances
    /// they give the picture of the quads drawn one by one, pixel for pixel.
    /// </summary>
    [DisplayFact]
    public void Quads_drawn_as_instances_give_the_picture_of_the_quads_one_by_one()
    {
        var oneByOne = Shot(record: false, out var separateDraws);
        var instanced = Shot(record: true, out var instancedDraws);
        Assert.Equal(150, separateDraws);
        // 150 quads in runs of at most 64.
        Assert.Equal(3, instancedDraws);
        Assert.Equal(oneByOne.Length, instanced.Length);
        for (var i = 0; i < oneByOne.Length; i++)
            Assert.True(oneByOne[i] == instanced[i], $"byte {i} (pixel {i / 3 % 200}, {i / 3 / 200}) is {instanced[i]} as instances, {oneByOne[i]} one by one");
        // The clips show: the right edge of the grid stays black, and so does the bottom of the second half.
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(160, 20));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(20, 85));
        Assert.NotEqual((0, 0, 0), Native2D.ShotPixel(20, 20));
        Assert.NotEqual((0, 0, 0), Native2D.ShotPixel(20, 58));
    }

    /// <summary>
    /// 17,000 quads of one pixel each, a run longer than one merged draw holds (65,536 vertices): every one of them
    /// is drawn, the last ones too.
    /// </summary>
    [DisplayFact]
    public void A_run_longer_than_a_merged_draw_holds_draws_every_quad()
    {
        NativeSide.DuringUpdate(() =>
        {
            var white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Bind(white);
            for (var i = 0; i < 17_000; i++)
                Native2D.Quad(i % 170, i / 170, 1f, 1f);
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 171, 101);
        });
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 170; x++)
                Assert.True(Native2D.ShotPixel(x, y) == (255, 255, 255), $"the quad at {x}, {y} is not drawn");
        }
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(170, 100));
    }

    byte[] Shot(bool record, out int draws)
    {
        Orvik2DOptimisedRenderingOption.useOurCommandBuffer = record;
        Orvik2DOptimisedRenderingOption.SimpleQuadRectCross = record;
        var counted = 0;
        NativeSide.DuringUpdate(() =>
        {
            var four = Native2D.Texture(2, 2, [250, 20, 20, 255, 20, 250, 20, 255, 20, 20, 250, 255, 240, 240, 240, 120]);
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, 150.5f, float.PositiveInfinity);
            Native2D.Bind(four);
            for (var i = 0; i < 150; i++)
            {
                if (i == 75)
                    Native2D.Clip(0f, 0f, 150.5f, 60.5f);
                Native2D.Color((byte)(255 - i), (byte)(100 + i), 200, (byte)(i % 2 == 0 ? 255 : 140));
                float x = i % 15 * 12f + 0.5f, y = i / 15 * 9f;
                switch (i % 3)
                {
                    case 0: Native2D.Quad(x, y, 10f, 8f); break;
                    case 1: Native2D.Quad(x, y, 10f, 8f, 0.5f, 0f, 1f, 0.5f); break;
                    default: Native2D.Quad(x, y, 10f, 8f, 0f, 0.5f, 0.5f, 1f); break;
                }
            }
            Native2D.AfterFrame();
            counted = Orvik2D.baseCommandBuffer!.CommandCount - 2;
            Native2D.Screenshot(0, 0, 200, 90);
        });
        draws = counted;
        return (byte[])Native2D.Shot.Clone();
    }
}
