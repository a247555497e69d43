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
    /// Red quads at x 10, 40 and 70, a blue one over the second, then a red one at x 100. The scan merges the
    /// first three; the space partition also takes the last one forward, past the blue one it does not touch.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, false, false, 5)]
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
}
