using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Drives textures, render textures and command buffers through the raw slots, as the native library does.</summary>
public sealed unsafe class EntryTests(ITestOutputHelper output) : GlTest(output)
{
    static readonly List<int> events = [];
    static uint framebufferSeenByEvent;

    static int Color(float r, float g, float b, float a = 1f) => Bindings.StructStore<Color>.Store(new Color { r = r, g = g, b = b, a = a });

    static Color ColorAt(int handle) => Bindings.StructStore<Color>.Get(handle);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRenderEvent(int eventId)
    {
        events.Add(eventId);
        // The native side draws with the context current: here it clears what is bound, and leaves state changed.
        Silk.NET.OpenGL.GL gl = KilnEngine.GraphicsDevice.Gl;
        framebufferSeenByEvent = (uint)gl.GetInteger(Silk.NET.OpenGL.GetPName.DrawFramebufferBinding);
        gl.ClearColor(1f, 1f, 0f, 1f);
        gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        gl.UseProgram(0);
        gl.BindVertexArray(0);
    }

    [DisplayFact]
    public void A_texture_filled_and_a_command_buffer_run_through_the_slots_show_in_the_pixels_read_back()
    {
        NativeSide.OpenBridge();
        events.Clear();
        RenderTexture? rt = null;
        NativeSide.DuringUpdate(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(2, 2);
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(13, 394))(texture, 1, 0, Color(1, 0, 0));
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(13, 394))(texture, 0, 0, Color(0, 0, 1));
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(13, 394))(texture, 0, 1, Color(0, 0, 1));
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(13, 394))(texture, 1, 1, Color(0, 0, 1));
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 467))(texture, (int)TextureFilter.Point);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(13, 408))(texture);
            Assert.Equal(1f, ColorAt(((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(texture, 1, 0)).r);

            // The native pointer is the GL texture name, in a native-size integer record that the
            // record's own entries read and release.
            int pointer = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(12, 495))(texture);
            long name = ((delegate* unmanaged[Cdecl]<int, long>)NativeSide.Slot(0, 6))(pointer);
            Assert.True(GraphicsDevice.Gl.IsTexture((uint)name));
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(0, 0))(pointer);
            Assert.False(Bindings.StructStore<NativeInt>.IsInUse(pointer));

            // Raw pixels from the native side's memory, addressed by a record made through the record's entries.
            byte* raw = stackalloc byte[] { 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255 };
            int address = ((delegate* unmanaged[Cdecl]<long, int>)NativeSide.Slot(0, 2))((long)raw);
            int fromMemory = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(2, 2);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(13, 404))(fromMemory, address, 16);
            Assert.Equal((0f, 1f), (ColorAt(((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(fromMemory, 1, 1)).r,
                ColorAt(((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(fromMemory, 1, 1)).g));

            int target = ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 727))(4, 4, 0);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 467))(target, (int)TextureFilter.Point);
            rt = (RenderTexture)Bindings.ObjectStore.GetObject(target)!;
            int targetId = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(rt));
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1412))(buffer, targetId);
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(10, 1370))(buffer, 0, 1, Color(0, 1, 0));
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1554))(buffer, texture, targetId);
            int callback = ((delegate* unmanaged[Cdecl]<long, int>)NativeSide.Slot(0, 2))((long)(delegate* unmanaged[Cdecl]<int, void>)&OnRenderEvent);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1594))(buffer, callback, 42);

            // Recorded only: nothing has run yet.
            Assert.Empty(events);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
            Assert.Equal([42], events);
        });

        // The render event ran with the target bound and cleared it yellow; the blit before it left red and blue.
        Assert.NotEqual(0u, framebufferSeenByEvent);
        AssertColor(Rgba(1, 1, 0), PixelOf(rt!, 3, 0));
    }

    [DisplayFact]
    public void A_render_target_binding_draws_into_its_colour_targets_and_leaves_its_depth_target_s_colour()
    {
        NativeSide.OpenBridge();
        RenderTexture first = new(4, 4, 0), second = new(4, 4, 0), depth = new(4, 4, 24);
        var blue = new CommandBuffer();
        foreach (var texture in new[] { first, second, depth })
        {
            blue.SetRenderTarget(RenderTargetIds.Of(texture));
            blue.ClearRenderTarget(true, true, Rgba(0, 0, 1));
        }
        Graphics.ExecuteCommandBuffer(blue);
        int one = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding([RenderTargetIds.Of(first)], RenderTargetIds.Of(depth)));
        int two = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding([RenderTargetIds.Of(first), RenderTargetIds.Of(second)], RenderTargetIds.Of(depth)));
        NativeSide.DuringUpdate(() =>
        {
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1426))(buffer, one);
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(10, 1370))(buffer, 0, 1, Color(1, 0, 0));
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
        });
        AssertColor(Rgba(1, 0, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(second, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(depth, 1, 1));

        NativeSide.DuringUpdate(() =>
        {
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, int, int, int, void>)NativeSide.Slot(10, 1425))(buffer, two, 0, (int)CubeMapFace.Unknown, 0);
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(10, 1370))(buffer, 0, 1, Color(0, 1, 0));
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
        });
        AssertColor(Rgba(0, 1, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(second, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(depth, 1, 1));

        // A clear with a colour for each target gives each target its own.
        int colours = Bindings.ObjectStore.Store(new[] { Rgba(1, 0, 0), Rgba(1, 1, 0) });
        NativeSide.DuringUpdate(() =>
        {
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1426))(buffer, two);
            ((delegate* unmanaged[Cdecl]<int, int, int, float, uint, void>)NativeSide.Slot(10, 1374))(buffer, (int)RenderTargetClearFlags.Color, colours, 1f, 0);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
        });
        AssertColor(Rgba(1, 0, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(1, 1, 0), PixelOf(second, 1, 1));

        // A binding without a colour target fails the entry; nothing is recorded.
        int none = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding { depthRenderTarget = RenderTargetIds.Of(depth) });
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1426))(((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))(), none)));
    }

    static Matrix4 viewSeenByEvent;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnViewEvent(int eventId) => viewSeenByEvent = DrawMatrices.Active.View;

    [DisplayFact]
    public void A_camera_set_up_in_a_command_buffer_gives_the_later_commands_its_view_as_it_stands_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(3f, 0f, -5f);
        var camera = eye.AddComponent<Camera>();
        viewSeenByEvent = default;
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1431))(buffer, Bindings.ObjectStore.Store(camera));
            int callback = Bindings.StructStore<NativeInt>.Store(new NativeInt { value = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnViewEvent });
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1594))(buffer, callback, 1);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
        });
        Assert.Equal(camera.WorldToCameraMatrix, viewSeenByEvent);
        Assert.NotEqual(Matrix4.Identity, viewSeenByEvent);

        // The buffer is kept and run again after the camera moved: the set-up takes the camera as it is then.
        var recorded = viewSeenByEvent;
        eye.Transform.Position = new Vector3(-2f, 1f, 4f);
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer));
        Assert.Equal(camera.WorldToCameraMatrix, viewSeenByEvent);
        Assert.NotEqual(recorded, viewSeenByEvent);
    }

    [DisplayFact]
    public void A_renderer_drawn_by_a_command_buffer_is_drawn_where_it_stands_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(4, 4, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = Rgba(0, 1, 0) };
        var thing = new SceneObject("drawn");
        thing.AddComponent<MeshFilter>().SharedMesh = Quad(-1f, -1f, 0f, 1f);
        var renderer = thing.AddComponent<MeshRenderer>();
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 1412))(buffer, Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(target)));
            int identity = Bindings.StructStore<Matrix4>.Store(Matrix4.Identity);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1394))(buffer, identity, identity);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1510))(buffer, Bindings.ObjectStore.Store(renderer), Bindings.ObjectStore.Store(material));
        });

        // Recorded over the left half; moved to the right half before the buffer runs.
        thing.Transform.Position = new Vector3(1f, 0f, 0f);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 0, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 3, 1));

        // A renderer whose mesh is gone by then draws nothing, and the rest of the buffer still runs.
        thing.GetComponent<MeshFilter>()!.SharedMesh = null;
        RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 3, 1));
    }

    [DisplayFact]
    public void A_cube_map_that_keeps_no_pixels_is_copied_from_the_gpu()
    {
        NativeSide.OpenBridge();
        var cube = new CubeMap(2, TextureDataFormat.RGBA32, false);
        cube.SetPixel(CubeMapFace.PositiveZ, 0, 1, Rgba(0, 1, 0));
        cube.Apply(false, makeNoLongerReadable: true);
        int copy = 0;
        NativeSide.DuringUpdate(() => copy = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(9, 43 + System.Array.IndexOf(ObjectKinds.Order, typeof(CubeMap))))(Bindings.ObjectStore.Store(cube)));

        var copied = (CubeMap)Bindings.ObjectStore.GetObject(copy)!;
        Assert.False(cube.IsReadable);
        AssertColor(Rgba(0, 1, 0), copied.GetPixel(CubeMapFace.PositiveZ, 0, 1));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnFailingRenderEvent(int textureHandle)
    {
        // The native side calls an entry that fails during its render event, and goes on.
        ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(textureHandle, 0, 0);
        events.Add(-1);
    }

    [DisplayFact]
    public void A_failure_inside_a_render_event_surfaces_when_the_event_returns_and_the_state_is_bound_afresh()
    {
        NativeSide.OpenBridge();
        events.Clear();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(2, 2);
            EngineObject.DestroyNow((EngineObject)Bindings.ObjectStore.GetObject(texture)!);
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            int callback = Bindings.StructStore<NativeInt>.Store(new NativeInt { value = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnFailingRenderEvent });
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1594))(buffer, callback, texture);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);
        }));
        Assert.Equal([-1], events);
        Assert.Contains("has been destroyed", failure.Message);
        Assert.Contains("slot 400", failure.Message);

        // Drawing goes on after the event: the engine binds its own state again.
        var target = new RenderTexture(2, 2, 0);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 1, 1));
    }

    [DisplayFact]
    public void A_blit_recorded_before_a_render_event_draws_and_the_picture_reads_back_through_the_slots()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(2, 1);
            int colors = Bindings.ObjectStore.Store(new[] { Rgba(1, 0, 0), Rgba(0, 0, 1) });
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 399))(texture, colors);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 467))(texture, (int)TextureFilter.Point);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(13, 408))(texture);
            int target = ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 727))(4, 4, 0);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 467))(target, (int)TextureFilter.Point);
            int targetId = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of((Texture)Bindings.ObjectStore.GetObject(target)!));
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1554))(buffer, texture, targetId);
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1526))(buffer);

            // Read back as the native side would: make the target active, read its pixels into a texture, ask a pixel.
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(13, 767))(target);
            int probe = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(4, 4);
            int source = Bindings.StructStore<Rect>.Store(new Rect { width = 4, height = 4 });
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(13, 413))(probe, source, 0, 0);
            Assert.Equal(1f, ColorAt(((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(probe, 0, 3)).r);
            Assert.Equal(1f, ColorAt(((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(probe, 3, 0)).b);
        });
    }

    [DisplayFact]
    public void Creating_a_render_texture_the_device_cannot_make_answers_false_and_the_active_target_round_trips()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var create = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 781);
            var withFormat = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)NativeSide.Slot(13, 721);
            Assert.Equal(0, create(withFormat(4, 4, 0, (int)PixelFormat.None)));
            int target = withFormat(4, 4, 0, (int)PixelFormat.R8G8B8A8_UNorm);
            Assert.Equal(1, create(target));

            var active = (delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(13, 766);
            var setActive = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(13, 767);
            setActive(0);
            Assert.Equal(0, active());
            setActive(target);
            Assert.Equal(target, active());
            setActive(0);
            Assert.Equal(0, active());
        });
    }

    [DisplayFact]
    public void Render_parameters_made_and_changed_through_the_slots_draw_into_the_camera_target()
    {
        NativeSide.OpenBridge();
        var camera = new RenderTexture(2, 2, 0);
        RenderTargets.CameraTarget = camera;
        try
        {
            var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0, 0, 1) };
            NativeSide.DuringUpdate(() =>
            {
                int parameters = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 142))(Bindings.ObjectStore.Store(material));
                // A write stores the record back under its own handle.
                ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 144))(parameters, 5);
                Assert.Equal(5, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 143))(parameters));
                int at = parameters;
                ((delegate* unmanaged[Cdecl]<int*, int, int, int, void>)NativeSide.Slot(9, 1553))(&at, Bindings.ObjectStore.Store(Quad(-1f, -1f, 1f, 1f)), 0, 1);
                // The by-reference record comes back under a new handle; the old one keeps its record.
                Assert.NotEqual(parameters, at);
                Assert.Equal(5, Bindings.StructStore<RenderParams>.Get(parameters).layer);
            });
            Loop!.StepFrame(1f / 60);
            AssertColor(Rgba(0, 0, 1), PixelOf(camera, 1, 1));
        }
        finally
        {
            RenderTargets.CameraTarget = null;
        }
    }

    public static IEnumerable<object[]> BadCalls()
    {
        var calls = new List<object[]>();
        calls.Add(["negative size", (Action)(() => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(-1, 4)), "at least 1"]);
        calls.Add(["huge size", (Action)(() => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(1 << 20, 4)), "beyond this device's limit"]);
        calls.Add(["huge render texture", (Action)(() => ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 727))(4, 1 << 20, 0)), "beyond this device's limit"]);
        calls.Add(["wrong depth bits", (Action)(() => ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 727))(4, 4, 17)), "0, 16, 24 or 32"]);
        calls.Add(["too few colours", (Action)(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(4, 4);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 399))(texture, Bindings.ObjectStore.Store(new Color[3]));
        }), "needs 16 colours"]);
        calls.Add(["destroyed texture", (Action)(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(4, 4);
            EngineObject.DestroyNow((EngineObject)Bindings.ObjectStore.GetObject(texture)!);
            ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(texture, 0, 0);
        }), "has been destroyed"]);
        calls.Add(["unreadable texture", (Action)(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(4, 4);
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(13, 406))(texture, 0, 1);
            ((delegate* unmanaged[Cdecl]<int, int, int, int>)NativeSide.Slot(13, 400))(texture, 0, 0);
        }), "not readable"]);
        calls.Add(["block outside", (Action)(() =>
        {
            int texture = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, 356))(4, 4);
            ((delegate* unmanaged[Cdecl]<int, int, int, int, int, int>)NativeSide.Slot(13, 387))(texture, 2, 2, 3, 3);
        }), "does not fit"]);
        calls.Add(["render event at address 0", (Action)(() =>
        {
            int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 1308))();
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 1594))(buffer, Bindings.StructStore<NativeInt>.Store(default), 1);
        }), "not 0"]);
        return calls;
    }

    [DisplayTheory]
    [MemberData(nameof(BadCalls))]
    public void Bad_input_fails_clearly_and_leaves_no_gl_error(string what, Action call, string message)
    {
        NativeSide.OpenBridge();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
    }
}
