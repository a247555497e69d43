/*
 * Checks the blits that draw a source over a target: the full-screen triangle, plain and material
 * blits, the multi-tap blit, and blits into a chosen mip level or cube face. Some tests record
 * into a CommandBuffer, which draws once Graphics.ExecuteCommandBuffer runs it; others call
 * integer slots inside NativeSide.DuringUpdate, with objects and target ids stored first to get
 * handles. Sources and backgrounds have plainly different colours, so a single pixel tells whether
 * a draw reached it. BlackTarget, PixelAt and Orange serve the level and face tests at the end.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed unsafe class FullScreenBlitTests(ITestOutputHelper output) : GlTest(output)
{
    [DisplayFact]
    public void The_full_screen_triangle_blit_records_the_source_the_target_and_one_draw_and_covers_the_target()
    {
        var source = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        source.SetPixel(0, 0, Rgba(1, 0.5f, 0));
        source.Apply();
        var target = new RenderTexture(8, 8, 0);
        // A material that shows the global _MainTex over the whole target.
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Blit));
        var buffer = new CommandBuffer();

        KilnRenderingExtensions.BlitFullscreenTriangle(buffer, RenderTargetIds.Of(source), RenderTargetIds.Of(target), material, 0);
        // Read after the first blit, which may have had to make the triangle; the second must
        // reuse it, so the count may not rise.
        int made = KilnRenderingExtensions.TrianglesMade;
        KilnRenderingExtensions.BlitFullscreenTriangle(buffer, RenderTargetIds.Of(source), RenderTargetIds.Of(target), material, 0);

        Assert.Equal(made, KilnRenderingExtensions.TrianglesMade);
        // Three commands a blit: the source texture is set, the target is set, and the triangle is
        // drawn.
        Assert.Equal(6, buffer.CommandCount);
        Graphics.ExecuteCommandBuffer(buffer);
        // Opposite corners of the 8 x 8 target, so the one triangle has to reach across all of it.
        AssertColor(Rgba(1, 0.5f, 0), PixelOf(target, 0, 0));
        AssertColor(Rgba(1, 0.5f, 0), PixelOf(target, 7, 7));
        Assert.Throws<System.NullReferenceException>(() =>
            KilnRenderingExtensions.BlitFullscreenTriangle(null, RenderTargetIds.Of(source), RenderTargetIds.Of(target), material, 0));
    }

    [DisplayFact]
    public void While_the_guard_switch_is_on_a_blit_through_its_slot_keeps_only_its_texture_set_and_fails_at_the_target()
    {
        NativeSide.OpenBridge();
        var source = RenderTargetIds.Of(new RenderTexture(4, 4, 0));
        var destination = RenderTargetIds.Of(new RenderTexture(4, 4, 0));
        // The slot takes target ids, which are structs, as handles too, so each is put in the
        // struct store first.
        int sourceId = Bindings.StructStore<RenderTargetId>.Store(source), destinationId = Bindings.StructStore<RenderTargetId>.Store(destination);
        int material = Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Blit)));
        void Blit(int buffer) => Part10.CommandBuffer_BlitFullscreenTriangle(buffer, sourceId, destinationId, material, 0);
        static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
        // Looks up the buffer behind the handle to count what was recorded; nothing in this test
        // is executed.
        int CommandsOf(int buffer) => ((CommandBuffer)Bindings.ObjectStore.GetObject(buffer)!).CommandCount;

        Assert.Equal(0, Part10.CommandBuffer_GetThrowOnSetRenderTarget());
        try
        {
            // Set with 2 and read back as 1: the switch is kept as on or off, not as the number
            // given.
            Part10.CommandBuffer_SetThrowOnSetRenderTarget(2);
            Assert.Equal(1, Part10.CommandBuffer_GetThrowOnSetRenderTarget());
            int guarded = Part10.CommandBuffer_New();
            // The blit records its texture set, then meets the guard at the target, so one of its
            // three commands remains. Setting a target directly fails without adding any.
            Assert.Contains("guard", Fails(() => Blit(guarded)).Message);
            Assert.Equal(1, CommandsOf(guarded));
            Fails(() => Part10.CommandBuffer_SetRenderTarget(guarded, destinationId));
            Assert.Equal(1, CommandsOf(guarded));
        }
        finally
        {
            // The switch is not tied to one buffer, so left on it would also fail target sets in
            // the calls that follow.
            Part10.CommandBuffer_SetThrowOnSetRenderTarget(0);
        }
        Assert.Equal(0, Part10.CommandBuffer_GetThrowOnSetRenderTarget());

        int open = Part10.CommandBuffer_New();
        NativeSide.DuringUpdate(() => Blit(open));
        // With the switch off, the same blit into a fresh buffer records all three commands.
        Assert.Equal(3, CommandsOf(open));
        // The ids in the store must come through the calls unchanged, since the same handles are
        // used again and again.
        Assert.Equal((source, destination), (Bindings.StructStore<RenderTargetId>.Get(sourceId), Bindings.StructStore<RenderTargetId>.Get(destinationId)));
        Assert.Contains("command buffer", Fails(() => Blit(0)).Message);
    }

    [DisplayFact]
    public void The_camera_target_read_while_cameras_draw_to_the_window_is_the_window()
    {
        // The window holds orange at the bottom left and blue elsewhere.
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 1), 1f, 0);
        // The rectangle starts at 0, 0 by default, and a clear obeys the scissor, so orange fills
        // just the lowest 8 x 8 pixels.
        RenderTargets.EnableScissor(new Rect { width = 8, height = 8 });
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0.5f, 0), 1f, 0);
        RenderTargets.DisableScissor(GraphicsDevice.Device);
        var copied = new RenderTexture(64, 64, 0);
        var blitted = new RenderTexture(64, 64, 0);
        var tinted = new RenderTexture(32, 32, 0);
        var buffer = new CommandBuffer();
        // Three routes read the window: a direct copy, a plain blit and a blit through a material.
        // Each must take the camera target to mean the window.
        buffer.CopyTexture(RenderTargetIds.CameraTarget, RenderTargetIds.Of(copied));
        buffer.Blit(RenderTargetIds.CameraTarget, RenderTargetIds.Of(blitted));
        buffer.Blit(RenderTargetIds.CameraTarget, RenderTargetIds.Of(tinted), new Material(ShaderLibrary.Get(ShaderLibrary.Blit)), 0);

        Graphics.ExecuteCommandBuffer(buffer);

        // These targets match the 64 x 64 window pixel for pixel: 2, 2 lies inside the orange
        // square and 40, 40 outside it.
        foreach (var target in new[] { copied, blitted })
        {
            AssertColor(Rgba(1, 0.5f, 0), PixelOf(target, 2, 2));
            AssertColor(Rgba(0, 0, 1), PixelOf(target, 40, 40));
        }
        // At half size the orange square shrinks to 4 x 4. Pixel 1, 1 is inside it, while 20, 20
        // shows the window around 41, 41, which is blue.
        AssertColor(Rgba(1, 0.5f, 0), PixelOf(tinted, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(tinted, 20, 20));
    }
    [DisplayFact]
    public void A_multi_tap_blit_averages_the_source_at_its_offsets_and_leaves_no_taps_behind()
    {
        NativeSide.OpenBridge();
        // One white texel among black ones; each pixel of the blit is the mean of its two neighbours.
        var source = new Texture2D(4, 1, TextureDataFormat.RGBA32, 1, linear: true) { FilterMode = TextureFilter.Point, WrapModeU = TextureWrap.Clamp };
        for (int x = 0; x < 4; x++)
            source.SetPixel(x, 0, x == 1 ? Rgba(1, 1, 1) : Rgba(0, 0, 0));
        source.Apply(false);
        // Linear, like the source, so a mean of 0.5 is stored and read back as 0.5 with no sRGB
        // curve applied.
        var target = new RenderTexture(4, 1, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        int sourceHandle = Bindings.ObjectStore.Store(source), targetHandle = Bindings.ObjectStore.Store(target);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Blit));
        int tapsId = Shader.PropertyToId("_BlitTaps");

        // Material handle 0 means that the caller brings none. The offsets count in texels: one to
        // the right and one to the left.
        NativeSide.DuringUpdate(() => Part9.Graphics_BlitMultiTap(sourceHandle, targetHandle, 0,
            Bindings.ObjectStore.Store(new[] { new Vector2(1f, 0f), new Vector2(-1f, 0f) })));
        // White is texel 1. Pixel 0 averages texel 1 and, clamped at the edge, itself: 0.5. Pixel
        // 1 sees black texels 0 and 2: 0. Pixel 2 sees 1 and 3: 0.5. Pixel 3 sees 2 and itself: 0.
        float[] means = [0.5f, 0f, 0.5f, 0f];
        for (int x = 0; x < 4; x++)
            AssertColor(Rgba(means[x], means[x], means[x]), PixelOf(target, x, 0));

        // A material of its own gets the offsets for that draw only, and a plain blit after copies texel for texel.
        NativeSide.DuringUpdate(() => Part9.Graphics_BlitMultiTap(sourceHandle, targetHandle, Bindings.ObjectStore.Store(material),
            Bindings.ObjectStore.Store(new[] { new Vector2(1f, 0f) })));
        // Offsets left in the caller's material would shift whatever it draws next.
        Assert.False(material.Values.Has(tapsId));
        NativeSide.DuringUpdate(() => Part9.Graphics_Blit(sourceHandle, targetHandle));
        for (int x = 0; x < 4; x++)
            AssertColor(x == 1 ? Rgba(1, 1, 1) : Rgba(0, 0, 0), PixelOf(target, x, 0));

        // One offset over the limit; the vectors are all zero because their number alone matters
        // here.
        var tooMany = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part9.Graphics_BlitMultiTap(sourceHandle, targetHandle, 0, Bindings.ObjectStore.Store(new Vector2[Graphics.MaxBlitTaps + 1]))));
        Assert.Contains($"at most {Graphics.MaxBlitTaps} offsets", tooMany.Message);
    }
    // An 8 x 8 target whose every level and face is cleared black; a cube when asked, else 2D with its own mips.
    static RenderTexture BlackTarget(bool cube)
    {
        // Mips are not generated automatically, so a draw into one level can't show up in another.
        // The 2D target is cleared at levels 0 and 1, the two that the tests read.
        var target = cube ? new RenderTexture(8, 8, 0) { Dimension = TextureShape.Cube } : new RenderTexture(8, 8, 0) { UseMipMap = true, AutoGenerateMips = false };
        for (int mip = 0; mip < (cube ? 1 : 2); mip++)
        {
            // Runs over faces 0 to 5 for a cube, and once with -1, for no face, on a 2D target.
            for (int face = cube ? 0 : -1; face < (cube ? 6 : 0); face++)
            {
                RenderTargets.SetTarget(target, mip, (CubeMapFace)face, 0);
                RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            }
        }
        return target;
    }

    /// <summary>
    /// Reads pixel 0, 0 of one level and face through a float probe, which adds no rounding of its
    /// own. It leaves that level and face bound, so a test that checks the active target must do so
    /// before calling it.
    /// </summary>
    static Color PixelAt(RenderTexture target, int mip, CubeMapFace face)
    {
        RenderTargets.SetTarget(target, mip, face, 0);
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect { width = 1, height = 1 }, 0, 0, false);
        Color c = probe.GetPixel(0, 0);
        EngineObject.DestroyNow(probe);
        return c;
    }

    static Texture2D Orange()
    {
        var source = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        source.SetPixel(0, 0, Rgba(1, 0.5f, 0));
        source.Apply();
        return source;
    }

    /// <summary>
    /// Each case names the level and face to draw into and another that must stay black: level 1
    /// against level 0 of a 2D target, then +y against +x of a cube.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, 1, CubeMapFace.Unknown, 0, CubeMapFace.Unknown)]
    [InlineData(true, 0, CubeMapFace.PositiveY, 0, CubeMapFace.PositiveX)]
    public void A_blit_with_no_destination_draws_into_the_level_and_face_the_active_target_is_drawn_at(bool cube, int mip, CubeMapFace face, int otherMip, CubeMapFace otherFace)
    {
        NativeSide.OpenBridge();
        RenderTexture target = BlackTarget(cube);
        int source = Bindings.ObjectStore.Store(Orange()), material = Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Blit)));

        // Bound through SetTarget because the level and face have to be part of the active state
        // that the blit picks up.
        RenderTargets.SetTarget(target, mip, face, 0);
        NativeSide.DuringUpdate(() => Part9.Graphics_BlitToActive(source, material));

        // Compared before the pixels are read, as PixelAt binds targets itself.
        Assert.Equal((target, mip, face), (RenderTargets.ActiveTexture, RenderTargets.ActiveMipLevel, RenderTargets.ActiveFace));
        AssertColor(Rgba(1, 0.5f, 0), PixelAt(target, mip, face));
        AssertColor(Rgba(0, 0, 0), PixelAt(target, otherMip, otherFace));
    }

    [DisplayFact]
    public void A_command_buffer_blit_draws_into_the_level_and_face_its_destination_names()
    {
        RenderTexture mips = BlackTarget(false), cube = BlackTarget(true);
        Texture2D source = Orange();
        var buffer = new CommandBuffer();
        // WithLevel puts the level, and for a cube the face, into the id itself, so the buffer
        // needs no separate target command from the caller.
        buffer.Blit(source, RenderTargetIds.Of(mips).WithLevel(1));
        buffer.Blit(source, RenderTargetIds.Of(cube).WithLevel(0, CubeMapFace.NegativeZ));
        Graphics.ExecuteCommandBuffer(buffer);

        AssertColor(Rgba(1, 0.5f, 0), PixelAt(mips, 1, CubeMapFace.Unknown));
        AssertColor(Rgba(0, 0, 0), PixelAt(mips, 0, CubeMapFace.Unknown));
        AssertColor(Rgba(1, 0.5f, 0), PixelAt(cube, 0, CubeMapFace.NegativeZ));
        AssertColor(Rgba(0, 0, 0), PixelAt(cube, 0, CubeMapFace.PositiveX));

        // Into the active target, the level it is drawn at.
        RenderTargets.SetTarget(cube, 0, CubeMapFace.PositiveZ, 0);
        // The reads above left the cube bound at +x, hence the new SetTarget. Face +z was black
        // until now, so orange there comes from this blit, and -y, which neither blit names, must
        // still be black.
        var again = new CommandBuffer();
        again.Blit(source, RenderTargetIds.CurrentActive);
        Graphics.ExecuteCommandBuffer(again);
        AssertColor(Rgba(1, 0.5f, 0), PixelAt(cube, 0, CubeMapFace.PositiveZ));
        AssertColor(Rgba(0, 0, 0), PixelAt(cube, 0, CubeMapFace.NegativeY));
    }
}
