/*
 * Exercises the 2D drawing calls end to end: the tests issue draws as native code would, during an
 * update, and compare single pixels with the colours they expect. Many go through Frame, which
 * opens a frame, runs the draws, closes it and takes the screenshot that ShotPixel reads. Colour,
 * texture and command buffer are current state, so a quad uses whatever was set last before it.
 * The tests of what reaches the window play host frames through NativeSide.OnUpdate instead, read
 * the window back just before the swap, and remove that read-back hook in a finally block.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The 2D frame as the native side draws it, read back through the screenshot slot.</summary>
public sealed class FrameTests : Render2DScreen
{
    /// <summary>
    /// Plays one complete 2D frame during an update. The clip is opened to infinity before the
    /// draws, so a test that sets no clip is cut by none, and the screenshot comes after AfterFrame
    /// because the picture is finished only then. ShotPixel afterwards reads that 320 x 200 shot,
    /// counting from the top left.
    /// </summary>
    static void Frame(Action draws)
    {
        NativeSide.DuringUpdate(() =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            draws();
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 320, 200);
        });
    }

    [DisplayFact]
    public void A_textured_quad_lands_at_its_logical_pixels_from_the_top_left()
    {
        // Top half orange, bottom half blue: the texture's top row is written first.
        var pixels = Native2D.Plain(2, 2, 240, 140, 20);
        // Four bytes a texel make bytes 0 to 7 the top row and 8 to 15 the bottom one. The loop
        // visits i = 8 and 12 and leaves each alpha byte as Plain set it.
        for (var i = 8; i < 16; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)30, (byte)60, (byte)220);
        // Declared outside the callback, so that the handle can still be asked for its id after
        // the frame.
        var texture = 0;
        Frame(() =>
        {
            texture = Native2D.Texture(2, 2, pixels);
            Native2D.Bind(texture);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(10f, 20f, 30f, 40f);
        });
        Assert.Equal(1, Native2D.Screenshots);
        // The quad covers x 10 to 39 and y 20 to 59, and the two texture rows meet at y = 40. The
        // points checked are the last pixels inside and the first outside, so a shift of one pixel
        // or a flipped texture fails.
        Assert.Equal((240, 140, 20), Native2D.ShotPixel(10, 20));
        Assert.Equal((240, 140, 20), Native2D.ShotPixel(39, 39));
        Assert.Equal((30, 60, 220), Native2D.ShotPixel(39, 59));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(9, 20));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(40, 30));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(20, 60));
        Assert.Equal(1u, Native2D.TextureId(texture));
    }

    /// <summary>
    /// A texture of one texel draws as a larger texture of that colour does, in every blend mode and with either
    /// filter, over a backdrop the blend mixes in; its texel written again shows in the next frame.
    /// </summary>
    [DisplayTheory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_one_texel_texture_draws_as_a_larger_one_of_its_colour(int blend, int filter)
    {
        // Zero means not made yet. The handles outlive the first Draw, so the second call writes
        // into the same textures rather than making new ones.
        int backdrop = 0, one = 0, four = 0;
        void Draw(byte r, byte g, byte b, byte a) => Frame(() =>
        {
            if (backdrop == 0)
            {
                backdrop = Native2D.Texture(2, 2, Native2D.Plain(2, 2, 90, 160, 220));
                one = Native2D.Texture(1, 1, Native2D.Plain(1, 1, r, g, b, a));
                four = Native2D.Texture(2, 2, Native2D.Plain(2, 2, r, g, b, a));
            }
            else
            {
                Native2D.WriteAgain(one, 1, 1, Native2D.Plain(1, 1, r, g, b, a));
                Native2D.WriteAgain(four, 2, 2, Native2D.Plain(2, 2, r, g, b, a));
            }
            Native2D.Bind(backdrop);
            Native2D.Color(255, 255, 255, 255);
            // Covers the whole screen, so that both halves are blended over the same colour.
            Native2D.Quad(0f, 0f, 320f, 200f);
            Native2D.Blend(blend);
            // This tint holds for both quads below, which differ only in the texture bound: the
            // one-texel one fills x 0 to 159, the larger one 160 to 319.
            Native2D.Color(255, 200, 120, 200);
            Native2D.Bind(one, filter);
            Native2D.Quad(0f, 0f, 160f, 200f);
            Native2D.Bind(four, filter);
            Native2D.Quad(160f, 0f, 160f, 200f);
            // The next frame's backdrop quad sets no mode of its own, so mode 1 is put back rather
            // than the mode under test left standing.
            Native2D.Blend(1);
        });
        Draw(200, 100, 50, 128);
        var first = Native2D.ShotPixel(40, 100);
        // Guards the comparison below: if neither quad had been drawn, both halves would show the
        // backdrop and still be equal.
        Assert.NotEqual((90, 160, 220), first);
        Assert.Equal(Native2D.ShotPixel(200, 100), first);
        // The second colour goes through WriteAgain. A texel remembered from the first frame would
        // leave the left half unchanged, and the next assertion would fail.
        Draw(20, 240, 90, 255);
        Assert.NotEqual(first, Native2D.ShotPixel(40, 100));
        Assert.Equal(Native2D.ShotPixel(200, 100), Native2D.ShotPixel(40, 100));
    }

    /// <summary>
    /// A texture the library made one texel and then pointed at a GL texture of its own draws that texture's
    /// pixels, whatever size the texture says it has.
    /// </summary>
    [DisplayFact]
    public unsafe void A_one_texel_texture_over_a_foreign_texture_draws_the_foreign_pixels()
    {
        int wrapper = 0;
        Frame(() =>
        {
            if (wrapper == 0)
            {
                var gl = DeviceGl.Gl;
                uint name = gl.GenTexture();
                gl.BindTexture(Silk.NET.OpenGL.TextureTarget.Texture2D, name);
                // Rows are taken as tightly packed, whatever alignment was set before; the single
                // row here is 2 x 4 = 8 bytes.
                gl.PixelStore(Silk.NET.OpenGL.PixelStoreParameter.UnpackAlignment, 1);
                byte[] twoTexels = [240, 30, 20, 255, 20, 40, 230, 255];
                fixed (byte* p = twoTexels)
                    gl.TexImage2D(Silk.NET.OpenGL.TextureTarget.Texture2D, 0, Silk.NET.OpenGL.InternalFormat.Rgba8, 2, 1, 0,
                        Silk.NET.OpenGL.PixelFormat.Rgba, Silk.NET.OpenGL.PixelType.UnsignedByte, p);
                // The raw GL calls above changed the bound texture and the unpack alignment
                // without the engine's knowledge, so its remembered state is dropped before it
                // draws again.
                GraphicsDevice.ForgetState();
                // A one-texel texture, then over the foreign name; wrapped for the 2D draws.
                int native = Part0.NativeInt_FromInt64(name);
                // Declared as 1 x 1 although the GL texture is 2 x 1; this mismatch is what the
                // test is about.
                int texture = Part13.Texture2D_CreateExternalTexture(1, 1, 4, 0, 0, native);
                wrapper = Part16.Texture2DWrapper_NewAround(texture);
            }
            Native2D.Bind(wrapper);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(0f, 0f, 320f, 200f);
        });
        // Stretched over 320 pixels, each foreign texel covers 160. Two different colours prove
        // that the real texture was sampled, since a single flat colour for the quad would make
        // both points equal.
        Assert.Equal((240, 30, 20), Native2D.ShotPixel(40, 100));
        Assert.Equal((20, 40, 230), Native2D.ShotPixel(280, 100));
    }

    /// <summary>
    /// The quads overlap and are issued topmost first: blue over x 0 to 19, green over 10 to 29,
    /// red over 0 to 39. Run in the order issued, red would cover everything. Blue at 15 and green
    /// at 25 show that the buffer got with 538 runs first, then 544, then 548.
    /// </summary>
    [DisplayFact]
    public void Buffers_run_in_frame_order_whatever_order_they_are_drawn_in()
    {
        Frame(() =>
        {
            var white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Native2D.Bind(white);
            Native2D.SetBuffer(Native2D.Buffer(548));
            Native2D.Color(0, 0, 255, 255);
            Native2D.Quad(0f, 0f, 20f, 20f);
            Native2D.SetBuffer(Native2D.Buffer(544));
            Native2D.Color(0, 255, 0, 255);
            Native2D.Quad(10f, 0f, 20f, 20f);
            Native2D.SetBuffer(Native2D.Buffer(538));
            Native2D.Color(255, 0, 0, 255);
            Native2D.Quad(0f, 0f, 40f, 20f);
        });
        Assert.Equal((0, 0, 255), Native2D.ShotPixel(15, 10));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(25, 10));
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(35, 10));
    }

    [DisplayFact]
    public unsafe void Zoom_culling_skips_quads_outside_the_zoom_window_except_in_the_base_buffer_and_counts_them()
    {
        Assert.NotNull(host);
        Part16.Orvik2D_SetUseZoomFactorCulling(1);
        Part16.Orvik2D_SetUseZoomFactorCullingDebug(1);
        Frame(() =>
        {
            // The quads at (200, 150) and (250, 150) lie outside the 100 x 100 window given last,
            // the one at (10, 10) inside it. The first is drawn before any SetBuffer call and so
            // lands in the base buffer, which is exempt.
            Part16.OrvikC2DRenderer_SetZoomRect(0, 0, 320, 200, 0, 0, 100, 100);
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(200f, 150f, 10f, 10f);
            Native2D.SetBuffer(Native2D.Buffer(544));
            Native2D.Quad(250f, 150f, 10f, 10f);
            Native2D.Quad(10f, 10f, 10f, 10f);
        });
        Assert.Equal((255, 255, 255), Native2D.ShotPixel(205, 155));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(255, 155));
        Assert.Equal((255, 255, 255), Native2D.ShotPixel(15, 15));
        // The count of one frame is logged during the next. Clearing the lines and playing a frame
        // without quads shows that the 1 belongs to the single quad skipped before, the one at
        // (250, 150).
        host!.Lines.Clear();
        Frame(() => { });
        Assert.Contains(host.Lines, line => line.Text == "useZoomFactorCulling skipped this frame=1");
    }

    [DisplayFact]
    public unsafe void A_buffer_emptied_through_its_slot_fails_the_frame_by_name_until_one_is_put_back()
    {
        Assert.NotNull(host);
        // The handle is fetched before the slot is emptied, because the same buffer is put back
        // later.
        var tiles = Native2D.Buffer(540);
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetTilesBuffer(0));

        // No draw is needed to provoke the failure: an empty frame already runs into the missing
        // buffer.
        var failure = Assert.Throws<EntryFailedException>(() => Frame(() => { }));
        Assert.Contains("no tiles command buffer", failure.Message);
        // Only lines written by the two host frames after the failure count, so the log is emptied
        // first. The failure must not repeat itself there as an error or exception.
        host!.Lines.Clear();
        host.Frames(2);
        Assert.DoesNotContain(host.Lines, line => line.Kind is LogKind.Exception or LogKind.Error);

        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetTilesBuffer(tiles));
        Frame(() =>
        {
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(0, 255, 0, 255);
            Native2D.Quad(0f, 0f, 10f, 10f);
        });
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(5, 5));
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_repeats_the_kept_copy_shows_the_last_finished_frame_on_the_window(bool frameEndInUploadStep)
    {
        Assert.NotNull(host);
        // The frame end runs at AfterFrame, or in the late-frame upload step when that is asked to run it.
        Orvik.Rendering.Orvik2DOptimisedRenderingOption.createCommandBufferInKilnThreadWhileUploadingMeshes = frameEndInUploadStep;
        // The library's per-frame call runs in each host frame once it says the bridge is made.
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        // The window is 320 x 200; its rows are read back bottom up just before the swap.
        var pixels = new byte[320 * 200 * 4];
        // One place before the swap, the step sees the picture that is about to be shown. It
        // refills the same array in every host frame, so At reads the latest one.
        FrameHook readBack = host.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        (int R, int G, int B) At(int x, int y)
        {
            // Turns a row counted from the top into one counted from the bottom. For (10, 10) that
            // is row 189, so the byte offset is (189 * 320 + 10) * 4 = 241960.
            var at = ((199 - y) * 320 + x) * 4;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
        // Plays one host frame with a quad in the given colour at the top left. The request to
        // repeat is made before AfterFrame, so it applies to the frame being drawn, and the
        // callback is cleared afterwards so that no later frame draws the quad again.
        void Drawn(byte r, byte g, bool repeat)
        {
            NativeSide.OnUpdate = () =>
            {
                Native2D.BeforeFrame();
                Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
                Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
                Native2D.Color(r, g, 0, 255);
                Native2D.Quad(0f, 0f, 40f, 20f);
                if (repeat)
                    Part16.OrvikC2DRenderer_CopyFromBackBufferInsteadForThisFrame();
                Native2D.AfterFrame();
            };
            host.Frames(1);
            NativeSide.OnUpdate = null;
        }
        try
        {
            Drawn(255, 0, repeat: false);
            Assert.Equal((255, 0, 0), At(10, 10));
            // Green is drawn here, yet the window must stay red, the colour of the frame finished
            // before. The third frame, drawn the same way without the request, turns green, which
            // shows that the request lasts for one frame only.
            Drawn(0, 255, repeat: true);
            Assert.Equal((255, 0, 0), At(10, 10));
            Assert.Equal((0, 0, 0), At(100, 100));
            Drawn(0, 255, repeat: false);
            Assert.Equal((0, 255, 0), At(10, 10));
        }
        finally
        {
            // The option is static and would carry over into other tests, so it is reset along
            // with removing the hook, even when an assertion fails.
            host.Loop.Steps.Remove(readBack);
            Orvik.Rendering.Orvik2DOptimisedRenderingOption.createCommandBufferInKilnThreadWhileUploadingMeshes = false;
        }
    }

    /// <summary>
    /// The base buffer's black covers the 2D camera's backdrop on every frame the pass draws; on a frame it skips, the
    /// plan keeps the camera's clear and the backdrop shows.
    /// </summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_backdrop_shows_only_on_a_frame_the_pass_skips(bool skip)
    {
        Assert.NotNull(host);
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        var pixels = new byte[320 * 200 * 4];
        FrameHook readBack = host!.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        NativeSide.OnUpdate = () =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(255, 0, 0, 255);
            Native2D.Quad(0f, 0f, 40f, 20f);
            // Asked for after the quad is issued but before the frame ends, so the skip must
            // discard draws already made.
            if (skip)
                Part16.OrvikC2DRenderer_SkipThisFrame();
            Native2D.AfterFrame();
        };
        try
        {
            host.Frames(1);
        }
        finally
        {
            NativeSide.OnUpdate = null;
            host.Loop.Steps.Remove(readBack);
        }
        (int, int, int) At(int x, int y)
        {
            var at = ((199 - y) * 320 + x) * 4;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
        // Colour parts run from 0 to 1 and are rounded to bytes as the window holds them; 0.2, for
        // example, becomes 51.
        var backdrop = ((int)MathF.Round(Orvik.Rendering.Backdrop.Colour.r * 255f), (int)MathF.Round(Orvik.Rendering.Backdrop.Colour.g * 255f),
            (int)MathF.Round(Orvik.Rendering.Backdrop.Colour.b * 255f));
        // One point lies outside the quad and one inside it. A drawn frame gives black and red, a
        // skipped one the backdrop at both, so neither the base buffer nor the quad may leave a
        // trace.
        Assert.Equal(skip ? backdrop : (0, 0, 0), At(100, 100));
        Assert.Equal(skip ? backdrop : (255, 0, 0), At(10, 10));
        // Single also demands that the plan holds exactly one pass for this camera. Its clears are
        // kept in full when the pass is skipped and dropped when the pass covers the screen
        // itself.
        var camera = Assert.Single(FramePlan.Passes, p => p.OwnerName == BootScene.Camera2DName);
        Assert.Equal(skip ? PassPlanes.All : PassPlanes.None, camera.ClearsKept);
    }

    [DisplayFact]
    public unsafe void Without_the_kept_copy_the_main_camera_clears_nothing_and_the_copy_is_dropped()
    {
        // An empty frame comes first because the copy must exist before its removal can be shown.
        Frame(() => { });
        Assert.NotNull(Orvik.Rendering.OrvikC2DRenderer.backBufferCam1);
        Part16.Orvik2D_UseOurOwnBackBuffer(0);
        Assert.Null(Orvik.Rendering.OrvikC2DRenderer.backBufferCam1);
        Assert.Equal(CameraClearFlags.Nothing, Orvik.Rendering.OrvikC2DRenderer.cam1!.ClearFlags);
        // Switching the copy on again must also give the camera its solid clear back, not just
        // leave the earlier flags standing.
        Part16.Orvik2D_UseOurOwnBackBuffer(1);
        Assert.Equal(CameraClearFlags.SolidColour, Orvik.Rendering.OrvikC2DRenderer.cam1.ClearFlags);
    }

    /// <summary>
    /// Red 255 at alpha 128 over grey 100: mode 0 gives the source's 255; mode 1 mixes, 255 * 128 /
    /// 255 + 100 * 127 / 255, about 178; mode 2 adds, 128 + 100 = 228; mode 3 leaves 100.
    /// </summary>
    [DisplayTheory]
    [InlineData(0, 255)]
    [InlineData(1, 178)]
    [InlineData(2, 228)]
    [InlineData(3, 100)]
    public void The_blend_mode_is_the_pass_over_grey(int pass, int red)
    {
        Frame(() =>
        {
            var white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Native2D.Bind(white);
            Native2D.Color(100, 100, 100, 255);
            // An opaque grey ground, drawn before the mode under test is set, so that mode affects
            // only the second quad.
            Native2D.Quad(0f, 0f, 10f, 10f);
            Native2D.Color(255, 0, 0, 128);
            Native2D.Blend(pass);
            Native2D.Quad(0f, 0f, 10f, 10f);
        });
        // Two steps either way allow for rounding in the blend.
        Assert.InRange(Native2D.ShotPixel(5, 5).R, red - 2, red + 2);
    }

    [DisplayFact]
    public void The_clip_rectangle_cuts_draws_and_the_default_tint_is_black()
    {
        Frame(() =>
        {
            var white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Native2D.Bind(white);
            Native2D.Color(200, 200, 200, 255);
            Native2D.SetShader(true, false);
            Native2D.Clip(10.7f, 0f, 20f, 5f);
            // The quad reaches well past the clip on the right and below, so only the clip can end
            // the picture there. Pixel 10 stays black because its centre, 10.5, lies left of 10.7,
            // while 11.5 lies inside.
            Native2D.Quad(0f, 0f, 100f, 100f);
        });
        // Edges: x from 10.7 to 31 (one past 30.7, truncated), y from 0 to 6.
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(10, 2));
        Assert.Equal((200, 200, 200), Native2D.ShotPixel(11, 2));
        Assert.Equal((200, 200, 200), Native2D.ShotPixel(30, 5));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(31, 2));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(20, 6));
    }

    /// <summary>Drawn at half size, the picture shows past the logical screen, and a clip of that screen cuts there.</summary>
    [DisplayFact]
    public unsafe void A_clip_of_the_whole_logical_screen_cuts_a_picture_drawn_smaller()
    {
        // Set before the frame opens, so the whole frame below is drawn at half size.
        Part16.OrvikC2DRenderer_SwitchOpenGLDeviceScale(0.5f);
        Frame(() =>
        {
            // Put back in the middle of the frame, the scale holds for the next one: this frame still shows at half size.
            Part16.OrvikC2DRenderer_SwitchOpenGLDeviceScale(1f);
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(200, 200, 200, 255);
            Native2D.Clip(0f, 0f, 320f, 200f);
            Native2D.Quad(300f, 0f, 100f, 20f);
        });
        // Halved about the window's centre, logical x 300 to 321 lands on window pixels 230 to 240, y 0 to 20 on 50 to 56.
        Assert.Equal((200, 200, 200), Native2D.ShotPixel(235, 53));
        // Without the clip the quad would reach logical x 400, window x 160 + (400 - 160) / 2 =
        // 280. Pixel 250 is therefore inside the quad, and black there can only come from the
        // clip.
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(250, 53));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(235, 60));
    }

    /// <summary>The model matrix places the quads after it: turned a quarter about z and moved, a 10 x 5 quad stands upright.</summary>
    [DisplayFact]
    public unsafe void The_model_matrix_turns_and_moves_the_quads_after_it()
    {
        Frame(() =>
        {
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(250, 40, 40, 255);
            // Column by column: x goes to y, y goes to -x, then 50 right and 10 down. The eight cells past the vector
            // registers go on the stack, also on the slot's first call.
            NativeSide.ForgetSlot(16, 371);
            Part16.OrvikC2DRenderer_SetModelMatrixCells(
                0f, 1f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 50f, 10f, 0f, 1f);
            // A point (x, y) lands on (50 - y, 10 + x). The first quad therefore covers x 45 to 50
            // and y 10 to 20, the second x 25 to 30 at the same height. Pixel (5, 2), where the
            // first quad would lie unturned, must stay black.
            Native2D.Quad(0f, 0f, 10f, 5f);
            Native2D.Quad(0f, 20f, 10f, 5f);
        });
        Assert.Equal((250, 40, 40), Native2D.ShotPixel(47, 15));
        Assert.Equal((250, 40, 40), Native2D.ShotPixel(27, 15));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(52, 15));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(47, 8));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(5, 2));
    }

    [DisplayFact]
    public unsafe void A_filled_mesh_wrapper_draws_its_vertices_with_their_colours()
    {
        // Native memory, because the slot writes the mesh's real vertex count through this
        // pointer. It must stay allocated until the count has been checked after the frame.
        var real = (int*)System.Runtime.InteropServices.NativeMemory.AllocZeroed(sizeof(int));
        Native2D.MeshVertices = 4;
        // Stands in for the native code that fills a mesh: three floats a vertex for position, two
        // for texture coordinates, four for colour. It is set before the frame because the mesh is
        // prepared and sent inside it.
        Native2D.FillMesh = (vertices, uvs, colours, count) =>
        {
            // Pairs of x and y going round from the top left: (50, 10), (150, 10), (150, 30), (50,
            // 30).
            float[] corners = [50, 10, 150, 10, 150, 30, 50, 30];
            for (var i = 0; i < count; i++)
            {
                ((float*)vertices)[3 * i] = corners[2 * i];
                ((float*)vertices)[3 * i + 1] = corners[2 * i + 1];
                ((float*)vertices)[3 * i + 2] = 0f;
                ((float*)uvs)[2 * i] = 0f;
                ((float*)uvs)[2 * i + 1] = 0f;
                // Left corners red, right corners blue.
                var right = corners[2 * i] > 100f;
                ((float*)colours)[4 * i] = right ? 0f : 1f;
                ((float*)colours)[4 * i + 1] = 0f;
                ((float*)colours)[4 * i + 2] = right ? 1f : 0f;
                ((float*)colours)[4 * i + 3] = 1f;
            }
        };
        Frame(() =>
        {
            var white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            // The mesh must be prepared first, as the pointer returned is what is sent. DrawNow
            // comes last, once texture and shader are set. No tint is set, so the red and blue
            // come from the vertices.
            var pointer = Part16.TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(2, 1, 1, real);
            Part16.TMeshWrapperManager_SendToOpenGL(pointer);
            Native2D.Bind(white);
            Native2D.SetShader(true, true);
            Native2D.DrawNow();
        });
        Assert.Equal(4, *real);
        System.Runtime.InteropServices.NativeMemory.Free(real);
        var left = Native2D.ShotPixel(52, 20);
        var right = Native2D.ShotPixel(148, 20);
        // The colour runs from red to blue over 100 pixels. At the centre of pixel 52 it is 2.5
        // percent along, about 249 red and 6 blue, hence limits of 240 and 15 rather than exact
        // values.
        Assert.True(left.R > 240 && left.B < 15, $"left end {left}");
        Assert.True(right.B > 240 && right.R < 15, $"right end {right}");
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(151, 20));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(100, 31));
    }

    /// <summary>
    /// Capacity is the smallest step that holds the size: 5 fits 6, three quarters of 8, while 100
    /// is past 96 and goes to 128. A size of 3 gives 4, not 3, and zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    [InlineData(9, 12)]
    [InlineData(90, 96)]
    [InlineData(100, 128)]
    [InlineData(0, 0)]
    public void Mesh_wrapper_capacities_are_powers_of_two_or_three_quarters_of_them(int size, int capacity) =>
        Assert.Equal(capacity, Orvik.Rendering.TMeshWrapperDictionary.GetFinalSize(size));

    /// <summary>
    /// Each bad call must surface as an EntryFailedException whose message names the offending
    /// value or limit, so the assertions look for those words rather than just for a failure.
    /// </summary>
    [DisplayFact]
    public unsafe void Bad_draws_fail_clearly()
    {
        var failure = Assert.Throws<EntryFailedException>(() => Frame(() =>
        {
            Native2D.Blend(9);
            Native2D.Quad(0f, 0f, 10f, 10f);
        }));
        Assert.Contains("Blend mode 9", failure.Message);
        failure = Assert.Throws<EntryFailedException>(() => Frame(() => Native2D.Texture(-4, 4, [])));
        Assert.Contains("-4 x 4", failure.Message);
        // 300 + 40 = 340 runs past the screen's width of 320. The call needs no open 2D frame, so
        // it is made directly during an update.
        failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Native2D.Screenshot(300, 0, 40, 10)));
        Assert.Contains("does not lie within the screen", failure.Message);
        failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(2, -3, 1, Native2D.Scratch)));
        Assert.Contains("-3 quads", failure.Message);
        // 1 << 21 is 2097152, twice the largest count allowed.
        failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(2, 1 << 21, 1, Native2D.Scratch)));
        Assert.Contains("it holds 0 to 1048576", failure.Message);
    }
}
