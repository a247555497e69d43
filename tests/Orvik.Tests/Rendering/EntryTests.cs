/*
 * Calls the numbered slot entries the way native code would, with integer handles and raw
 * pointers, and checks the outcome in pixels read back, in returned values or in the error raised.
 * Each test opens the bridge first and then makes its entry calls inside NativeSide.DuringUpdate,
 * which is also where a failing entry surfaces as EntryFailedException. Objects cross as
 * ObjectStore handles and structs as StructStore handles, so tests use the same stores to prepare
 * arguments and to reach the managed object behind a handle. Command buffers are recorded first
 * and take effect only when executed, so pixel checks follow execution. Render events are static
 * unmanaged functions that report back through static fields.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Drives textures, render textures and command buffers through the raw slots, as the native library does.</summary>
public sealed unsafe class EntryTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Ids appended by the render events, in the order they ran. The list is static and outlives a
    /// test, so a test that reads it clears it first.
    /// </summary>
    static readonly List<int> events = [];
    /// <summary>
    /// Draw framebuffer bound when OnRenderEvent ran. In OpenGL 0 is the default framebuffer, so a
    /// non-zero value shows that a render target was bound.
    /// </summary>
    static uint framebufferSeenByEvent;

    /// <summary>
    /// Stores a new colour record and returns its handle, because the entries take a struct as an
    /// int handle and not by value.
    /// </summary>
    static int Color(float r, float g, float b, float a = 1f) => Bindings.StructStore<Color>.Store(new Color { r = r, g = g, b = b, a = a });

    /// <summary>
    /// Reads the record behind a handle, such as the one Texture2D_GetPixel returns; the
    /// counterpart of Color.
    /// </summary>
    static Color ColorAt(int handle) => Bindings.StructStore<Color>.Get(handle);

    /// <summary>
    /// Handed over as a raw function address. UnmanagedCallersOnly forbids calling it from managed
    /// code and needs a static method, so it can capture no test locals and writes to static fields
    /// instead. The Cdecl convention has to match the delegate* type at the place where its address
    /// is taken.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRenderEvent(int eventId)
    {
        events.Add(eventId);
        // The native side draws with the context current: here it clears what is bound, and leaves state changed.
        Silk.NET.OpenGL.GL gl = DeviceGl.Gl;
        // Asked before the clear, so it is the binding the command buffer left for the event.
        framebufferSeenByEvent = (uint)gl.GetInteger(Silk.NET.OpenGL.GetPName.DrawFramebufferBinding);
        gl.ClearColor(1f, 1f, 0f, 1f);
        gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        // With no program or vertex array bound, a later engine draw works only if the engine
        // binds its own again.
        gl.UseProgram(0);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Takes one texture from SetPixel through Apply and a blit into a render target, with a render
    /// event last. Each step writes a different colour, so the final pixel tells which step ran
    /// last.
    /// </summary>
    [DisplayFact]
    public void A_texture_filled_and_a_command_buffer_run_through_the_slots_show_in_the_pixels_read_back()
    {
        NativeSide.OpenBridge();
        events.Clear();
        RenderTexture? rt = null;
        NativeSide.DuringUpdate(() =>
        {
            int texture = Part13.Texture2D_New(2, 2);
            // Only texel (1, 0) is red and the other three are blue, so reading back the wrong
            // texel shows as a wrong colour.
            Part13.Texture2D_SetPixel(texture, 1, 0, Color(1, 0, 0));
            Part13.Texture2D_SetPixel(texture, 0, 0, Color(0, 0, 1));
            Part13.Texture2D_SetPixel(texture, 0, 1, Color(0, 0, 1));
            Part13.Texture2D_SetPixel(texture, 1, 1, Color(0, 0, 1));
            // The 2 x 2 texture is later stretched over 4 x 4 pixels; point sampling keeps each
            // texel one flat block instead of blending red into blue.
            Part12.Texture_SetFilterMode(texture, (int)TextureFilter.Point);
            Part13.Texture2D_Apply(texture);
            Assert.Equal(1f, ColorAt(Part13.Texture2D_GetPixel(texture, 1, 0)).r);

            // The native pointer is the GL texture name, in a native-size integer record that the
            // record's own entries read and release.
            int pointer = Part12.Texture_GetNativeTexturePointer(texture);
            // The texture entry returns the handle of a record, not the GL name itself; the name
            // has to be read out of the record before the release below frees the handle.
            long name = Part0.NativeInt_ToInt64(pointer);
            Assert.True(DeviceGl.Gl.IsTexture((uint)name));
            Part0.NativeInt_Release(pointer);
            Assert.False(Bindings.StructStore<NativeInt>.IsInUse(pointer));

            // Raw pixels from the native side's memory, addressed by a record made through the record's entries.
            byte* raw = stackalloc byte[] { 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255 };
            // The 16 bytes are 2 x 2 pixels of 4 bytes, each 0, 255, 0, 255, which reads as opaque
            // green. The buffer is stack memory of this lambda, so the address is good only until
            // the lambda returns.
            int address = Part0.NativeInt_FromInt64((long)raw);
            int fromMemory = Part13.Texture2D_New(2, 2);
            Part13.Texture2D_LoadRawTextureDataFromMemory(fromMemory, address, 16);
            Assert.Equal((0f, 1f), (ColorAt(Part13.Texture2D_GetPixel(fromMemory, 1, 1)).r,
                ColorAt(Part13.Texture2D_GetPixel(fromMemory, 1, 1)).g));

            int target = Part13.RenderTexture_New(4, 4, 0);
            Part12.Texture_SetFilterMode(target, (int)TextureFilter.Point);
            // Kept in a variable outside the lambda because the pixel is read after the update has
            // ended.
            rt = (RenderTexture)Bindings.ObjectStore.GetObject(target)!;
            int targetId = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(rt));
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetRenderTarget(buffer, targetId);
            // Green here, red and blue from the blit, yellow from the event: the three recorded
            // steps share no colour, so their order can be seen in the result.
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Color(0, 1, 0));
            Part10.CommandBuffer_BlitTexture(buffer, texture, targetId);
            // The function's address travels as a 64-bit integer inside a NativeInt record; the
            // entry receives only the record's handle.
            int callback = Part0.NativeInt_FromInt64((long)(delegate* unmanaged[Cdecl]<int, void>)&OnRenderEvent);
            Part10.CommandBuffer_IssuePluginEvent(buffer, callback, 42);

            // Recorded only: nothing has run yet.
            Assert.Empty(events);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
            Assert.Equal([42], events);
        });

        // The render event ran with the target bound and cleared it yellow; the blit before it left red and blue.
        Assert.NotEqual(0u, framebufferSeenByEvent);
        // Neither the green clear nor the red and blue blit can give yellow, so this also proves
        // that the event ran after both.
        AssertColor(Rgba(1, 1, 0), PixelOf(rt!, 3, 0));
    }

    /// <summary>
    /// Starts with three blue textures, then clears through bindings that name some of them as
    /// colour targets and one as depth target only. A texture that is still blue was not written.
    /// </summary>
    [DisplayFact]
    public void A_render_target_binding_draws_into_its_colour_targets_and_leaves_its_depth_target_s_colour()
    {
        NativeSide.OpenBridge();
        RenderTexture first = new(4, 4, 0), second = new(4, 4, 0), depth = new(4, 4, 24);
        // Brings the three textures to a known blue through the managed API, so that the later
        // checks don't rest on whatever a new render texture holds.
        var blue = new CommandBuffer();
        foreach (var texture in new[] { first, second, depth })
        {
            blue.SetRenderTarget(RenderTargetIds.Of(texture));
            blue.ClearRenderTarget(true, true, Rgba(0, 0, 1));
        }
        Graphics.ExecuteCommandBuffer(blue);
        // Both bindings share the depth target; the first has one colour target and the second has
        // two, so second may change only when binding two is used.
        int one = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding([RenderTargetIds.Of(first)], RenderTargetIds.Of(depth)));
        int two = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding([RenderTargetIds.Of(first), RenderTargetIds.Of(second)], RenderTargetIds.Of(depth)));
        NativeSide.DuringUpdate(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetBinding(buffer, one);
            // The entry takes its two switches as ints, 0 and 1, where the managed call above
            // takes false and true.
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Color(1, 0, 0));
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        });
        AssertColor(Rgba(1, 0, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(second, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(depth, 1, 1));

        NativeSide.DuringUpdate(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            // The same kind of binding set with an explicit level, face and slice. These are flat
            // textures, so the face is Unknown.
            Part10.CommandBuffer_SetBindingSlice(buffer, two, 0, (int)CubeMapFace.Unknown, 0);
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Color(0, 1, 0));
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        });
        AssertColor(Rgba(0, 1, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(second, 1, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(depth, 1, 1));

        // A clear with a colour for each target gives each target its own.
        int colours = Bindings.ObjectStore.Store(new[] { Rgba(1, 0, 0), Rgba(1, 1, 0) });
        NativeSide.DuringUpdate(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetBinding(buffer, two);
            // Colours pair with the binding's colour targets by position: index 0, red, goes to
            // first and index 1, yellow, to second.
            Part10.CommandBuffer_ClearRenderTargetsParts(buffer, (int)RenderTargetClearFlags.Color, colours, 1f, 0);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        });
        AssertColor(Rgba(1, 0, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(1, 1, 0), PixelOf(second, 1, 1));

        // A binding without a colour target fails the entry; nothing is recorded.
        int none = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding { depthRenderTarget = RenderTargetIds.Of(depth) });
        // Storing the incomplete record is accepted; the failure comes when SetBinding reads it,
        // and it leaves DuringUpdate as an exception.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.CommandBuffer_SetBinding(Part10.CommandBuffer_New(), none)));
    }

    /// <summary>
    /// View matrix in force when OnViewEvent ran. The test resets it first, so a value from an
    /// earlier run cannot satisfy the check.
    /// </summary>
    static Matrix4 viewSeenByEvent;

    /// <summary>
    /// Samples the active view from inside the buffer's run, which is the only moment at which the
    /// effect of the recorded camera set-up can be seen here.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnViewEvent(int eventId) => viewSeenByEvent = DrawMatrices.Active.View;

    /// <summary>
    /// Records a camera set-up followed by an event that notes the view, then runs the same buffer
    /// twice with the camera moved in between.
    /// </summary>
    [DisplayFact]
    public void A_camera_set_up_in_a_command_buffer_gives_the_later_commands_its_view_as_it_stands_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var eye = new SceneObject("eye");
        // Away from the origin, so that the camera's view differs from identity and a set-up that
        // did nothing would be noticed.
        eye.Transform.Position = new Vector3(3f, 0f, -5f);
        var camera = eye.AddComponent<Camera>();
        viewSeenByEvent = default;
        // Declared outside the lambda because the second update runs the same handle without
        // recording again.
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetupCameraProperties(buffer, Bindings.ObjectStore.Store(camera));
            int callback = Bindings.StructStore<NativeInt>.Store(new NativeInt { value = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnViewEvent });
            Part10.CommandBuffer_IssuePluginEvent(buffer, callback, 1);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        });
        Assert.Equal(camera.WorldToCameraMatrix, viewSeenByEvent);
        // Guards the check above: were the camera's matrix identity, equality would prove nothing.
        Assert.NotEqual(Matrix4.Identity, viewSeenByEvent);

        // The buffer is kept and run again after the camera moved: the set-up takes the camera as it is then.
        var recorded = viewSeenByEvent;
        eye.Transform.Position = new Vector3(-2f, 1f, 4f);
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        Assert.Equal(camera.WorldToCameraMatrix, viewSeenByEvent);
        // The position changed between the runs, so a view frozen at recording time would still
        // equal the first one and fail here.
        Assert.NotEqual(recorded, viewSeenByEvent);
    }

    /// <summary>
    /// Records one DrawRenderer and runs that buffer three times, changing the renderer's position,
    /// property block and mesh between runs. The different pictures show that these are looked up
    /// at execution and not at recording. A sprite renderer is then drawn through a second buffer.
    /// </summary>
    [DisplayFact]
    public void A_renderer_drawn_by_a_command_buffer_is_drawn_where_it_stands_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(4, 4, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = Rgba(0, 1, 0) };
        var thing = new SceneObject("drawn");
        // Spans x from -1 to 0 and y from -1 to 1, which is the left half of the target under the
        // identity matrices set below.
        thing.AddComponent<MeshFilter>().SharedMesh = Quad(-1f, -1f, 0f, 1f);
        var renderer = thing.AddComponent<MeshRenderer>();
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetRenderTarget(buffer, Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(target)));
            // With identity for both view and projection, world coordinates are clip coordinates:
            // -1 to 1 spans the 4 pixels, so columns 0 and 1 are the left half and columns 2 and 3
            // the right.
            int identity = Bindings.StructStore<Matrix4>.Store(Matrix4.Identity);
            Part10.CommandBuffer_SetViewProjectionMatrices(buffer, identity, identity);
            Part10.CommandBuffer_DrawRenderer(buffer, Bindings.ObjectStore.Store(renderer), Bindings.ObjectStore.Store(material));
        });

        // Recorded over the left half; moved to the right half before the buffer runs.
        thing.Transform.Position = new Vector3(1f, 0f, 0f);
        // The recorded buffer has no clear of its own, so the red background is laid down here,
        // before it runs.
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        // Moved by 1, the quad covers x from 0 to 1, which is columns 2 and 3. Column 0 keeps the
        // red background; a position fixed at recording would have turned it green.
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 0, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 3, 1));

        // The renderer's own values lie over the material's, as when it draws itself.
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Rgba(0, 0, 1));
        renderer.SetPropertyBlock(block);
        // Same buffer, not recorded again: the material is still green, so blue can come only from
        // the property block set after recording.
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 3, 1));

        // A renderer whose mesh is gone by then draws nothing, and the rest of the buffer still runs.
        thing.GetComponent<MeshFilter>()!.SharedMesh = null;
        // The previous run left column 3 blue. Clearing to red first makes a draw that should not
        // happen visible, whether it would come out blue or green.
        RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 3, 1));

        // A sprite renderer has no mesh filter: its quad is drawn, and the material samples its sprite.
        var yellow = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        yellow.SetPixel(0, 0, Rgba(1, 1, 0));
        yellow.Apply();
        var sprites = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        // One texel at 0.5 pixels per unit makes a sprite 1 / 0.5 = 2 units wide. With the pivot
        // in the middle it spans -1 to 1 and so fills the whole target.
        sprites.Sprite = Sprite.Create(yellow, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 0.5f);
        // No texture is set on this material, so the yellow checked below has to come from the
        // renderer's sprite.
        var sampling = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite));
        NativeSide.DuringUpdate(() =>
        {
            int drawsSprite = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetRenderTarget(drawsSprite, Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(target)));
            int identity = Bindings.StructStore<Matrix4>.Store(Matrix4.Identity);
            Part10.CommandBuffer_SetViewProjectionMatrices(drawsSprite, identity, identity);
            // The target is still red from the last clear, and this buffer records no clear, so a
            // sprite that failed to draw would leave red at the checked pixel.
            Part10.CommandBuffer_DrawRendererPass(drawsSprite, Bindings.ObjectStore.Store(sprites), Bindings.ObjectStore.Store(sampling), 0, 0);
            Part9.Graphics_ExecuteCommandBuffer(drawsSprite);
        });
        AssertColor(Rgba(1, 1, 0), PixelOf(target, 1, 1));
    }

    /// <summary>
    /// Copies a cube map through its raw slot after its readable pixels were given up, then reads
    /// the copy.
    /// </summary>
    [DisplayFact]
    public void A_cube_map_that_keeps_no_pixels_is_copied_from_the_gpu()
    {
        NativeSide.OpenBridge();
        var cube = new CubeMap(2, TextureDataFormat.RGBA32, false);
        cube.SetPixel(CubeMapFace.PositiveZ, 0, 1, Rgba(0, 1, 0));
        // Uploads the green pixel and gives up the readable copy, leaving the GPU's as the one to
        // copy from.
        cube.Apply(false, makeNoLongerReadable: true);
        int copy = 0;
        // Copying has a slot for each object kind, placed by the kind's position in
        // ObjectKinds.Order: index 2, for instance, gives slot 45. The position is looked up so
        // that the call follows a change in that order. The cast must match the slot's signature,
        // one handle in and one handle out, since nothing checks it.
        NativeSide.DuringUpdate(() => copy = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(9, 43 + ObjectKinds.Order.IndexOf(typeof(CubeMap))))(Bindings.ObjectStore.Store(cube)));

        var copied = (CubeMap)Bindings.ObjectStore.GetObject(copy)!;
        Assert.False(cube.IsReadable);
        // The source is not readable but the copy is, and it holds the texel at the same face and
        // position.
        AssertColor(Rgba(0, 1, 0), copied.GetPixel(CubeMapFace.PositiveZ, 0, 1));
    }

    /// <summary>
    /// The event id doubles as a texture handle, since an int is the only thing an event is given.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnFailingRenderEvent(int textureHandle)
    {
        // The native side calls an entry that fails during its render event, and goes on.
        Part13.Texture2D_GetPixel(textureHandle, 0, 0);
        // Reached only if the failing entry returned normally to its caller instead of unwinding
        // through the unmanaged frame.
        events.Add(-1);
    }

    /// <summary>
    /// Lets an entry fail inside a render event and checks three things: the event still finishes,
    /// the error reaches the caller of the buffer's execution, and a normal draw works afterwards.
    /// </summary>
    [DisplayFact]
    public void A_failure_inside_a_render_event_surfaces_when_the_event_returns_and_the_state_is_bound_afresh()
    {
        NativeSide.OpenBridge();
        events.Clear();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int texture = Part13.Texture2D_New(2, 2);
            // Destroys the object but leaves its handle in use, so the event's GetPixel finds a
            // destroyed texture and not an unknown handle.
            EngineObject.DestroyNow((EngineObject)Bindings.ObjectStore.GetObject(texture)!);
            int buffer = Part10.CommandBuffer_New();
            int callback = Bindings.StructStore<NativeInt>.Store(new NativeInt { value = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnFailingRenderEvent });
            // Passes the texture handle as the event id, which OnFailingRenderEvent uses as its
            // argument.
            Part10.CommandBuffer_IssuePluginEvent(buffer, callback, texture);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }));
        Assert.Equal([-1], events);
        Assert.Contains("has been destroyed", failure.Message);
        Assert.Contains("slot 400", failure.Message);

        // Drawing goes on after the event: the engine binds its own state again.
        var target = new RenderTexture(2, 2, 0);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        // The material's colour is left unset and draws white over the black clear, so a white
        // pixel proves that this draw took effect.
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 1, 1));
    }

    /// <summary>
    /// Sends a picture of two texels to the GPU, blits it into a render target and brings it back
    /// into a readable texture, with slot entries doing each of these steps.
    /// </summary>
    [DisplayFact]
    public void A_blit_recorded_before_a_render_event_draws_and_the_picture_reads_back_through_the_slots()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int texture = Part13.Texture2D_New(2, 1);
            // Colours run along the row: index 0, red, is the left texel and index 1, blue, the
            // right one.
            int colors = Bindings.ObjectStore.Store(new[] { Rgba(1, 0, 0), Rgba(0, 0, 1) });
            Part13.Texture2D_SetPixels(texture, colors);
            Part12.Texture_SetFilterMode(texture, (int)TextureFilter.Point);
            Part13.Texture2D_Apply(texture);
            int target = Part13.RenderTexture_New(4, 4, 0);
            Part12.Texture_SetFilterMode(target, (int)TextureFilter.Point);
            int targetId = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of((Texture)Bindings.ObjectStore.GetObject(target)!));
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_BlitTexture(buffer, texture, targetId);
            Part9.Graphics_ExecuteCommandBuffer(buffer);

            // Read back as the native side would: make the target active, read its pixels into a texture, ask a pixel.
            Part13.RenderTexture_SetActive(target);
            int probe = Part13.Texture2D_New(4, 4);
            int source = Bindings.StructStore<Rect>.Store(new Rect { width = 4, height = 4 });
            // Copies from whichever target is active, so the target must be made active first.
            // GetPixel then sees the result without an Apply.
            Part13.Texture2D_ReadPixels(probe, source, 0, 0);
            // Each texel covers two of the four columns over the full height: columns 0 and 1 are
            // red, 2 and 3 blue. Pixel (0, 3) is therefore red and (3, 0) blue.
            Assert.Equal(1f, ColorAt(Part13.Texture2D_GetPixel(probe, 0, 3)).r);
            Assert.Equal(1f, ColorAt(Part13.Texture2D_GetPixel(probe, 3, 0)).b);
        });
    }

    /// <summary>
    /// Separates a refusal from a failure: a format the device cannot make gives 0 from Create and
    /// raises nothing.
    /// </summary>
    [DisplayFact]
    public void Creating_a_render_texture_the_device_cannot_make_answers_false_and_the_active_target_round_trips()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Assert.Equal(0, Part13.RenderTexture_Create(Part13.RenderTexture_NewGraphicsFormat(4, 4, 0, (int)PixelFormat.None)));
            int target = Part13.RenderTexture_NewGraphicsFormat(4, 4, 0, (int)PixelFormat.R8G8B8A8_UNorm);
            Assert.Equal(1, Part13.RenderTexture_Create(target));

            // Handle 0 stands for no active target, both when setting and when asking.
            Part13.RenderTexture_SetActive(0);
            Assert.Equal(0, Part13.RenderTexture_GetActive());
            Part13.RenderTexture_SetActive(target);
            // The very handle that was set comes back, not a second handle for the same object.
            Assert.Equal(target, Part13.RenderTexture_GetActive());
            Part13.RenderTexture_SetActive(0);
            Assert.Equal(0, Part13.RenderTexture_GetActive());
        });
    }

    /// <summary>
    /// Checks that a cube's sides may differ for a while: the square rule applies at Create, not at
    /// each setter, otherwise a new size could not be set one side at a time.
    /// </summary>
    [DisplayFact]
    public void A_cube_render_texture_takes_a_new_size_one_side_at_a_time_and_must_be_square_when_it_is_made()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int cube = Part13.RenderTexture_New(16, 16, 0);
            Part13.RenderTexture_SetDimension(cube, (int)TextureShape.Cube);
            Part13.RenderTexture_SetWidth(cube, 32);
            // The cube is now 32 x 16, so Create answers 0. The refusal leaves the object usable,
            // and setting the height to 32 makes the next Create succeed.
            Assert.Equal(0, Part13.RenderTexture_Create(cube));
            Part13.RenderTexture_SetHeight(cube, 32);
            Assert.Equal(1, Part13.RenderTexture_Create(cube));
            Assert.Equal(32, ((RenderTexture)Bindings.ObjectStore.GetObject(cube)!).Height);
        });
    }

    /// <summary>
    /// Follows a render parameters record through its getter, its setter and a draw that takes it
    /// by reference, then steps a frame to see the mesh in the camera target.
    /// </summary>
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
                int parameters = Part4.RenderParams_New(Bindings.ObjectStore.Store(material));
                // A write stores the record back under its own handle.
                Part4.RenderParams_SetLayer(parameters, 5);
                Assert.Equal(5, Part4.RenderParams_GetLayer(parameters));
                // The entry writes a new handle through the pointer, so it gets a copy; parameters
                // keeps the old handle for the comparison below.
                int at = parameters;
                Part9.Graphics_RenderMeshInstanced(&at, Bindings.ObjectStore.Store(Quad(-1f, -1f, 1f, 1f)), 0, 1);
                // The by-reference record comes back under a new handle; the old one keeps its record.
                Assert.NotEqual(parameters, at);
                Assert.Equal(5, Bindings.StructStore<RenderParams>.Get(parameters).layer);
            });
            // The entry only submits the draw; the frame step is what renders it into the camera
            // target.
            Loop!.StepFrame(1f / 60);
            AssertColor(Rgba(0, 0, 1), PixelOf(camera, 1, 1));
        }
        finally
        {
            // The camera target is static, so it has to be reset even when an assertion fails, or
            // later tests would draw into this texture.
            RenderTargets.CameraTarget = null;
        }
    }

    /// <summary>
    /// Feeds each written handle into the next call until the store has none left, and checks that
    /// running out costs the handle but not the draw.
    /// </summary>
    [DisplayFact]
    public void Render_parameters_that_name_no_material_draw_and_come_back_under_new_handles_until_their_store_is_full()
    {
        NativeSide.OpenBridge();
        // Counted and not assumed to be 500, because records stored earlier may still hold
        // handles. Counting starts at 1, as 0 is the answer for no handle.
        int free = 0;
        for (int handle = 1; handle <= 500; handle++)
            free += Bindings.StructStore<RenderParams>.IsInUse(handle) ? 0 : 1;
        Assert.True(free > 0);
        var cell = new int[1];
        var written = new List<int>();
        NativeSide.DuringUpdate(() =>
        {
            // The entry keeps writing through a raw pointer to this heap array, so the array is
            // pinned for the whole loop.
            fixed (int* at = cell)
            {
                // Runs free + 1 times, one call more than the store can serve. With 3 free handles
                // there would be 4 calls, writing 3 different handles and then 0.
                for (int i = 0; i <= free; i++)
                {
                    // The cell starts at 0, which names no record; each later call reads the
                    // handle that the call before it wrote.
                    Part9.Graphics_RenderPrimitives(at, (int)MeshTopology.Triangles, 3, 1);
                    written.Add(*at);
                }
            }
        });

        // Every call drew; the store's last free handle went to the last call but one, and the last wrote 0.
        Assert.Equal(free + 1, Graphics.SubmittedCount);
        // Leaves out the last, exhausted call: the others must have written as many different
        // handles as were free, so none was handed out twice.
        Assert.Equal(free, new HashSet<int>(written[..^1]).Count);
        Assert.DoesNotContain(0, written[..^1]);
        Assert.Equal(0, written[^1]);
    }

    /// <summary>
    /// Rows for Bad_input_fails_clearly_and_leaves_no_gl_error: a label, the call and a piece of
    /// the expected message. The calls are lambdas because rows are built before the test opens the
    /// bridge; their entries and stores are touched only when the test runs them.
    /// </summary>
    public static IEnumerable<object[]> BadCalls()
    {
        var calls = new List<object[]>();
        calls.Add(["negative size", (Action)(() => Part13.Texture2D_New(-1, 4)), "at least 1"]);
        calls.Add(["huge size", (Action)(() => Part13.Texture2D_New(1 << 20, 4)), "beyond this device's limit"]);
        calls.Add(["huge render texture", (Action)(() => Part13.RenderTexture_New(4, 1 << 20, 0)), "beyond this device's limit"]);
        // Making the 16 x 8 descriptor into a texture is accepted; the failure comes at SetActive.
        // An explicit Create on an unequal cube answers 0 instead of failing.
        calls.Add(["unequal cube made the target", (Action)(() =>
        {
            int cube = Part13.RenderTexture_NewFromDescriptor(Bindings.StructStore<RenderTargetDesc>.Store(
                new RenderTargetDesc(16, 8, RenderTargetFormat.ARGB32, 0) { dimension = TextureShape.Cube }));
            Part13.RenderTexture_SetActive(cube);
        }), "is square"]);
        calls.Add(["wrong depth bits", (Action)(() => Part13.RenderTexture_New(4, 4, 17)), "0, 16, 24 or 32"]);
        // A 4 x 4 texture takes 16 colours and the array holds 3.
        calls.Add(["too few colours", (Action)(() =>
        {
            int texture = Part13.Texture2D_New(4, 4);
            Part13.Texture2D_SetPixels(texture, Bindings.ObjectStore.Store(new Color[3]));
        }), "needs 16 colours"]);
        calls.Add(["destroyed texture", (Action)(() =>
        {
            int texture = Part13.Texture2D_New(4, 4);
            EngineObject.DestroyNow((EngineObject)Bindings.ObjectStore.GetObject(texture)!);
            Part13.Texture2D_GetPixel(texture, 0, 0);
        }), "has been destroyed"]);
        calls.Add(["unreadable texture", (Action)(() =>
        {
            int texture = Part13.Texture2D_New(4, 4);
            Part13.Texture2D_ApplyMadeUnreadable(texture, 0, 1);
            Part13.Texture2D_GetPixel(texture, 0, 0);
        }), "not readable"]);
        // A block of 3 x 3 from (2, 2) would end at 5, past the texture's 4.
        calls.Add(["block outside", (Action)(() =>
        {
            int texture = Part13.Texture2D_New(4, 4);
            Part13.Texture2D_GetPixelsBlock(texture, 2, 2, 3, 3);
        }), "does not fit"]);
        calls.Add(["texture drawn with pass -2", (Action)(() =>
            Part9.Graphics_DrawTexturePass(Bindings.StructStore<Rect>.Store(new Rect(0f, 0f, 4f, 4f)), Part13.Texture2D_New(4, 4), 0, -2)), "not -2"]);
        // Valid layers are 0 to 31. C# shifts an int by the count modulo 32, so 1 << 32 equals 1
        // << 0, 1 << 40 equals 1 << 8 and 1 << -1 equals 1 << 31.
        foreach (int layer in new[] { 40, 32, -1 })
        {
            // Past 31 a layer's bit would wrap round to another layer's in every culling mask.
            calls.Add([$"mesh drawn on layer {layer}", (Action)(() => Part9.Graphics_DrawMeshOnLayer(
                Bindings.ObjectStore.Store(new Mesh()), Bindings.StructStore<Matrix4>.Store(Matrix4.Identity),
                Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Unlit))), layer)), $"not {layer}"]);
        }
        // A default NativeInt holds address 0. The entry refuses it while recording, so the buffer
        // never has to be executed for the failure to show.
        calls.Add(["render event at address 0", (Action)(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_IssuePluginEvent(buffer, Bindings.StructStore<NativeInt>.Store(default), 1);
        }), "not 0"]);
        return calls;
    }

    /// <summary>
    /// Runs one row from BadCalls inside an update and expects it to fail with a message that
    /// contains the given piece.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(BadCalls))]
    public void Bad_input_fails_clearly_and_leaves_no_gl_error(string what, Action call, string message)
    {
        NativeSide.OpenBridge();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
        // Written before the message is checked, so the full text is in the log even when the next
        // assertion fails.
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
    }
}
