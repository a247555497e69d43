/*
 * Checks how the frame plan decides which passes and clears a frame needs, and that real frames
 * are drawn accordingly. The first tests build small plans by hand, in the order Open, Add, Walk,
 * Close, and read Dropped and ClearsKept from the passes. The later ones set up cameras, planners
 * or hooks, step the frame loop once and compare FramePlan.Passes with the pixels or bindings that
 * came out. The plan is static, and its passes stay readable after Close until the next plan is
 * built.
 */
using System;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>The frame plan's walk over small plans, and the cameras of a real frame drawn as it decides.</summary>
public sealed class FramePlanTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// The first pass clears and writes every plane each time; the data describes the second pass
    /// and what must remain of the first one's clear.
    /// </summary>
    [DisplayTheory]
    // A later pass that clears the whole window replaces the first clear before anything reads it.
    [InlineData(PassStart.Cleared, PassPlanes.All, false, true, PassPlanes.None)]
    // Over part of the window only: the first clear shows around it.
    [InlineData(PassStart.Cleared, PassPlanes.All, true, false, PassPlanes.All)]
    // A pass that clears depth and stencil and draws over the colour keeps the colour clear alone.
    [InlineData(PassStart.Cleared, PassPlanes.Depth | PassPlanes.Stencil, false, false, PassPlanes.Colour)]
    // A full-window copy replaces the colour; nothing tests depth or stencil after it.
    [InlineData(PassStart.DontCare, PassPlanes.None, false, true, PassPlanes.None)]
    public void A_clear_is_left_out_only_where_a_later_pass_replaces_it_before_anything_reads_it(
        PassStart next, PassPlanes nextClears, bool partial, bool dropped, PassPlanes kept)
    {
        FramePlan.Open();
        FramePass clear = FramePlan.Add(new PassRecord { Owner = "test", What = "clear", Start = PassStart.Cleared, Clears = PassPlanes.All, Writes = PassPlanes.All });
        // A DontCare pass stands for the copy, which writes colour and tests nothing. The others
        // test depth and stencil, so an earlier clear of those planes counts as read unless the
        // second pass clears them first. In the third case it does, which leaves colour, the plane
        // it draws over without clearing.
        PassPlanes writes = next == PassStart.DontCare ? PassPlanes.Colour : PassPlanes.All;
        PassPlanes tests = next == PassStart.DontCare ? PassPlanes.None : PassPlanes.Depth | PassPlanes.Stencil;
        FramePass draw = FramePlan.Add(new PassRecord
        {
            Owner = "test",
            What = "draw",
            Start = next,
            Clears = nextClears,
            Tests = tests,
            Writes = writes,
            Pinned = true,
            Partial = partial,
        });
        FramePlan.Walk();
        FramePlan.Close();
        Assert.Equal(dropped, clear.Dropped);
        Assert.Equal(kept, clear.ClearsKept);
        // Nothing follows the second pass that could replace its output, so it stays with its
        // clears untouched.
        Assert.False(draw.Dropped);
        Assert.Equal(nextClears, draw.ClearsKept);
    }

    /// <summary>
    /// The fill draws 'first', the blur reads that into 'second', and 'second' has a reader only
    /// when the plan is shown. The effect runs backwards: without the last reader the blur goes,
    /// and with it the fill's only reader.
    /// </summary>
    [DisplayFact]
    public void A_pass_whose_output_nothing_reads_is_dropped_with_the_passes_only_it_read_and_a_recorded_clear_stays()
    {
        var first = new RenderTexture(4, 4, 0) { Name = "first" };
        var second = new RenderTexture(4, 4, 0) { Name = "second" };
        var kept = new RenderTexture(4, 4, 24) { Name = "kept" };
        void Plan(bool shown)
        {
            FramePlan.Open();
            // Marks contents that live for this frame only, so a pass drawing them is worth
            // keeping only if another reads them. 'kept' is not marked, and its passes stay though
            // no pass reads it.
            FramePlan.Transient(first);
            FramePlan.Transient(second);
            var colour = new PassRecord { Owner = "test", Writes = PassPlanes.Colour };
            FramePlan.Add(colour with { What = "fill", Target = first, Start = PassStart.Cleared, Clears = PassPlanes.All });
            FramePlan.Add(colour with { What = "blur", Target = second, Start = PassStart.DontCare }).Reads(first);
            if (shown)
                FramePlan.Add(colour with { What = "show", Start = PassStart.DontCare }).Reads(second);
            FramePlan.Add(colour with { What = "buffer", Target = kept, Start = PassStart.Cleared, Clears = PassPlanes.All, Pinned = true, RecordedClear = true });
            FramePlan.Add(colour with { What = "over", Target = kept, Start = PassStart.Cleared, Clears = PassPlanes.All });
            FramePlan.Walk();
            FramePlan.Close();
        }

        Plan(shown: false);
        // In the order they were added: fill, blur, buffer, over.
        Assert.Equal([true, true, false, false], FramePlan.Passes.Select(p => p.Dropped));
        // A clear that a command buffer holds is counted, never rewritten, though the next pass clears the same target.
        Assert.Equal(PassPlanes.All, FramePlan.Passes[2].ClearsKept);
        Assert.Contains("blur -> 'second' replaced, reads 'first', writes colour, dropped", FramePlan.Describe());

        // The extra pass names no target, so it draws to the window. It needs 'second', which
        // needs 'first', so the whole chain stays.
        Plan(shown: true);
        Assert.All(FramePlan.Passes, p => Assert.False(p.Dropped));
    }

    /// <summary>
    /// The upper camera starts at 1 - width: width 1 covers the window, while 0.5 covers its right
    /// half and leaves the lower camera's red clear visible on the left.
    /// </summary>
    [DisplayTheory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_camera_drawn_over_whole_by_a_later_one_leaves_out_its_clear_and_the_picture_stays(float width, bool hidden)
    {
        // HDR is off because an HDR camera plans a picture pass of its own inside its pass; here
        // both cameras should draw plainly over the window.
        Camera Make(string name, float depth, Color background, Rect rect)
        {
            var camera = new SceneObject(name).AddComponent<Camera>();
            camera.Depth = depth;
            camera.ClearFlags = CameraClearFlags.SolidColour;
            camera.BackgroundColor = background;
            camera.AllowHdr = false;
            camera.AllowMsaa = false;
            camera.Rect = rect;
            return camera;
        }
        Make("under", 0f, Rgba(1f, 0f, 0f), new Rect(0f, 0f, 1f, 1f));
        Make("over", 1f, Rgba(0f, 0f, 1f), new Rect(1f - width, 0f, width, 1f));
        var pixels = new byte[64 * 64 * 4];
        // One place before the swap, both cameras have drawn and the window still holds this
        // frame; after a swap its contents can't be relied on.
        FrameHook readBack = Loop!.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        try
        {
            Loop.StepFrame(1f / 60);
        }
        finally
        {
            Loop.Steps.Remove(readBack);
        }

        FramePass window = FramePlan.Passes.Single(p => p.Owner == "frame loop");
        FramePass under = FramePlan.Passes.Single(p => p.OwnerName == "under");
        // The loop's own window clear goes in both cases, since 'under' clears the whole window
        // before anything reads it.
        Assert.True(window.Dropped);
        Assert.Equal(hidden ? PassPlanes.None : PassPlanes.All, under.ClearsKept);
        Output.WriteLine(FramePlan.Describe());
        // Rows bottom up: the left edge shows the lower camera unless the upper one covers it.
        Assert.Equal(hidden ? (0, 0, 255) : (255, 0, 0), (pixels[32 * 64 * 4], pixels[32 * 64 * 4 + 1], pixels[32 * 64 * 4 + 2]));
        // A pixel starts at (row * 64 + column) * 4. This one is column 63 of row 32, at the right
        // edge, which the upper camera covers at either width.
        Assert.Equal((0, 0, 255), (pixels[(32 * 64 + 63) * 4], pixels[(32 * 64 + 63) * 4 + 1], pixels[(32 * 64 + 63) * 4 + 2]));
    }

    /// <summary>
    /// No camera is made, so the loop's own clear has to turn the window from red to black. Had it
    /// gone to whatever was bound, the green texture would have turned black and the window stayed
    /// red.
    /// </summary>
    [DisplayFact]
    public void The_window_clear_binds_the_window_and_a_render_texture_left_active_keeps_its_pixels()
    {
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1f, 0f, 0f), 1f, 0);
        var left = new RenderTexture(8, 8, 0) { Name = "left active" };
        RenderTexture.Active = left;
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0f, 1f, 0f), 1f, 0);
        Color window = default;
        FrameHook readBack = Loop!.Steps.Add(FrameStep.Draw, "read back", () =>
        {
            window = WindowPixel(4, 4);
            // Made active again after the window is read, so the check after the frame does not
            // hang on what the read left bound.
            RenderTexture.Active = left;
        }, FrameSteps.SwapOrder - 1);
        try
        {
            Loop.StepFrame(1f / 60);
        }
        finally
        {
            Loop.Steps.Remove(readBack);
        }

        Assert.False(FramePlan.Passes.Single(p => p.Owner == "frame loop").Dropped);
        Assert.Same(left, RenderTexture.Active);
        AssertColor(Rgba(0f, 0f, 0f), window);
        AssertColor(Rgba(0f, 1f, 0f), PixelOf(left, 4, 4));
    }

    [DisplayFact]
    public void A_camera_given_another_target_after_the_plan_is_built_draws_into_the_new_one()
    {
        var planned = new RenderTexture(8, 8, 24) { Name = "planned" };
        var given = new RenderTexture(8, 8, 24) { Name = "given" };
        // Both start black, so blue can only come from the camera's clear.
        foreach (RenderTexture target in (RenderTexture[])[planned, given])
        {
            RenderTexture.Active = target;
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0f, 0f, 0f), 1f, 0);
        }
        RenderTexture.Active = null;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = Rgba(0f, 0f, 1f);
        camera.AllowHdr = false;
        camera.AllowMsaa = false;
        camera.TargetTexture = planned;
        // Runs right after the plan is built, when the camera's pass already names 'planned' but
        // the camera has not drawn yet.
        FrameHook retarget = Loop!.Steps.Add(FrameStep.Draw, "retarget", () => camera.TargetTexture = given, FramePlan.BuildOrder + 1);
        try
        {
            Loop.StepFrame(1f / 60);
        }
        finally
        {
            Loop.Steps.Remove(retarget);
        }

        // The pass keeps the target it was planned with; the pixels below show that the drawing
        // followed the camera's current TargetTexture.
        Assert.Same(planned, FramePlan.Passes.Single(p => p.OwnerObject == camera).Target);
        AssertColor(Rgba(0f, 0f, 1f), PixelOf(given, 4, 4));
        AssertColor(Rgba(0f, 0f, 0f), PixelOf(planned, 4, 4));
    }

    [DisplayFact]
    public void The_draw_step_runs_only_the_passes_the_walk_kept_each_bound_to_its_target_and_binds_back_what_was_bound()
    {
        var unread = new RenderTexture(8, 8, 0) { Name = "unread" };
        var shown = new RenderTexture(8, 8, 0) { Name = "shown" };
        var left = new RenderTexture(8, 8, 0) { Name = "left active" };
        var ran = new System.Collections.Generic.List<string>();
        RenderTexture? boundDuringWork = null;
        // Shared by all three passes. The failing one throws before its clear, so green in 'shown'
        // comes from 'kept' alone.
        void Work(FramePass pass)
        {
            ran.Add(pass.What);
            boundDuringWork = RenderTargets.ActiveTexture;
            if (pass.What == "fails")
                throw new InvalidOperationException("a pass that fails");
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0f, 1f, 0f), 1f, 0);
        }
        // PassBinding.Target has the target bound before Work is called, which is why Work can
        // clear without setting one.
        var pass = new PassRecord { Owner = "test", Start = PassStart.DontCare, Writes = PassPlanes.Colour, Binding = PassBinding.Target, Work = Work };
        // The planner is called when the loop builds its plan, so these passes join the real
        // frame's plan during StepFrame.
        Loop!.Planners.Add("test", () =>
        {
            // What a dropped pass would have drawn lives for the frame only, and nothing reads it.
            FramePlan.Transient(unread);
            FramePlan.Add(pass with { What = "dropped", Target = unread });
            FramePlan.Add(pass with { What = "fails", Target = shown, Pinned = true });
            FramePlan.Add(pass with { What = "kept", Target = shown });
        }, 100);
        // Red marks what no pass has touched: 'unread' must stay red and 'shown' must turn green.
        foreach (RenderTexture target in (RenderTexture[])[unread, shown])
        {
            RenderTexture.Active = target;
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1f, 0f, 0f), 1f, 0);
        }
        // Bound before the frame so that the last assertion can tell whether the plan binds back
        // what it found.
        RenderTexture.Active = left;
        Loop.StepFrame(1f / 60);

        Assert.True(FramePlan.Passes.Single(p => p.What == "dropped").Dropped);
        // The pass that failed is logged, and the frame goes on with the next.
        Assert.Equal(["fails", "kept"], ran);
        // Holds what the last pass to run saw, which is 'kept'.
        Assert.Same(shown, boundDuringWork);
        AssertColor(Rgba(0f, 1f, 0f), PixelOf(shown, 4, 4));
        AssertColor(Rgba(1f, 0f, 0f), PixelOf(unread, 4, 4));
        Assert.Same(left, RenderTexture.Active);
    }

    /// <summary>
    /// The first camera asks for a depth texture and draws in HDR, so two passes are planned inside
    /// its own. The second asks for nothing, but the soft particles setting alone gets it a planned
    /// depth texture.
    /// </summary>
    [DisplayFact]
    public void Work_inside_a_camera_runs_as_the_passes_planned_inside_its_pass_and_one_it_found_no_use_for_is_not_shown()
    {
        QualitySettings.SoftParticles = true;
        Camera Make(string name, float depth, bool hdr)
        {
            var camera = new SceneObject(name).AddComponent<Camera>();
            camera.Depth = depth;
            camera.ClearFlags = CameraClearFlags.SolidColour;
            camera.AllowHdr = hdr;
            camera.AllowMsaa = false;
            return camera;
        }
        Camera asks = Make("asks", 0f, hdr: true);
        asks.DepthTextureMode = DepthTextureModeFlags.Depth;
        Make("soft particles", 1f, hdr: false);
        Loop!.StepFrame(1f / 60);
        Output.WriteLine(FramePlan.Describe());

        FramePass own = FramePlan.Passes.Single(p => p.OwnerObject == asks);
        FramePass[] inside = [.. FramePlan.Passes.Where(p => p.Inside == own)];
        // The depth pass may carry more text after its first words, so it is matched by its start;
        // the order is that of the plan.
        Assert.Equal(["picture", "depth texture"], inside.Select(p => p.What.StartsWith("depth texture", StringComparison.Ordinal) ? "depth texture" : p.What));
        Assert.All(inside, p => Assert.NotNull(p.Target));
        Assert.Same(asks.DepthTexture, inside[1].Target);
        // Nothing the second camera drew was a soft particle: its depth texture was planned and never made.
        FramePass unused = FramePlan.Passes.Single(p => p.Inside?.OwnerName == "soft particles");
        Assert.Null(unused.Target);
        // The first line is a heading with a count and each further line is one pass, so the count
        // must equal the lines less one. This holds only if the unused pass is left out of both.
        string[] lines = FramePlan.Describe().Split('\n');
        Assert.Contains($"passes={lines.Length - 1} ", lines[0]);
        // A pass without a target reads as one to the window, which is how the unused depth
        // texture would appear if it were listed.
        Assert.DoesNotContain(lines, line => line.Contains("-> window", StringComparison.Ordinal) && line.Contains("depth texture", StringComparison.Ordinal));
    }

    /// <summary>
    /// The frame and the first Build warm things up, so that lists grown and objects made on first
    /// use are not counted. Each Build is followed by Close, and just the second pair is measured,
    /// on this thread.
    /// </summary>
    [DisplayFact]
    public void A_warm_plan_allocates_nothing()
    {
        new SceneObject("camera").AddComponent<Camera>();
        Loop!.StepFrame(1f / 60);
        Loop.Planners.Build();
        FramePlan.Close();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Loop.Planners.Build();
        FramePlan.Close();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An empty plan would allocate nothing too, so the measurement counts only if there were
        // passes.
        Assert.NotEmpty(FramePlan.Passes);
    }
}
