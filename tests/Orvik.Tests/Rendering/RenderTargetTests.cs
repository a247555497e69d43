/*
 * Checks that colours and depths end up in the render target, face, slice, level or temporary a
 * caller asked for. A typical test clears or draws into small targets, directly or through
 * recorded command buffers, then reads a pixel back and compares it. Calls to the numbered slot
 * classes take integer handles, so values first go into the binding stores, and these calls run
 * inside an update after the bridge has been opened. Callbacks run from a render event can neither
 * return a value nor capture a local, so they leave what they saw in static fields, which a test
 * resets before the run and reads after it.
 */
using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// The class is unsafe because some tests take the address of an unmanaged callback and one
/// callback passes a pointer to a local.
/// </summary>
public sealed unsafe class RenderTargetTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// One green pixel travels from the source through a named temporary into a target, down its
    /// mip chain and back to the CPU, all from a single buffer.
    /// </summary>
    [DisplayFact]
    public void A_recorded_temporary_a_read_back_with_its_callback_and_a_mip_chain_work_when_the_buffer_runs()
    {
        var source = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        source.SetPixel(0, 0, Rgba(0, 1, 0));
        source.Apply();
        // With mip maps a 4 x 4 target has levels of 4, 2 and 1 pixels a side, which is what makes
        // the read of level 2 below valid.
        var target = new RenderTexture(4, 4, 0) { UseMipMap = true };
        int temporary = Shader.PropertyToId("_Temporary");
        GpuReadbackRequest? seen = null;
        var buffer = new CommandBuffer();
        buffer.GetTemporaryRT(temporary, 4, 4);
        buffer.Blit(RenderTargetIds.Of(source), RenderTargetIds.Of(temporary));
        buffer.Blit(RenderTargetIds.Of(temporary), RenderTargetIds.Of(target));
        // The release is recorded after the blit that reads the temporary, because the name must
        // still resolve at that point in the run.
        buffer.ReleaseTemporaryRT(temporary);
        // The lower levels are filtered from level 0, so this has to come after the blit that
        // fills it and before the read back of level 2.
        buffer.GenerateMips(RenderTargetIds.Of(target));
        buffer.RequestAsyncReadback(target, 2, PixelFormat.R8G8B8A8_UNorm, request => seen = request);

        // Nothing has reached the device until here; the calls above were recorded. The callback
        // must have run by the time this returns, since the next line already needs its request.
        Graphics.ExecuteCommandBuffer(buffer);

        GpuReadbackRequest done = Assert.NotNull(seen);
        Assert.False(GpuReadback.HasError(done));
        // Level 2 of a 4 x 4 texture is one pixel, filtered from the green above it.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, GpuReadback.Data(done).ToArray());
        // The bytes were copied out with ToArray first, because the request no longer counts as
        // done once it is disposed.
        GpuReadback.Dispose(done);
        Assert.False(GpuReadback.IsDone(done));
    }

    /// <summary>
    /// Three buffers hang on different events of one camera. The first makes a temporary and the
    /// last reads it, so it has to outlive the buffer that made it but not the camera's draw.
    /// </summary>
    [DisplayFact]
    public void A_temporary_that_a_camera_s_buffer_keeps_serves_its_later_buffers_until_the_camera_has_drawn()
    {
        NativeSide.OpenBridge();
        static int Id(RenderTargetId id) => Bindings.StructStore<RenderTargetId>.Store(id);
        var result = new RenderTexture(8, 8, 0);
        // Records a buffer that takes an 8 x 8 temporary under the given name and fills it with
        // one colour. It records no release, so how long the temporary lives depends on whether a
        // camera or a direct call runs the buffer.
        int Clears(int nameId, Color colour)
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_GetTemporary(buffer, nameId, 8, 8);
            Part10.CommandBuffer_SetRenderTarget(buffer, Id(RenderTargetIds.Of(nameId)));
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Bindings.StructStore<Color>.Store(colour));
            return buffer;
        }
        // Reads the result and then wipes it to black, so that a colour from one stage cannot pass
        // for the outcome of the next. Black afterwards means the show buffer brought nothing
        // across.
        Color Shown()
        {
            Color c = PixelOf(result, 4, 4);
            Graphics.SetRenderTarget(result);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            Graphics.SetRenderTarget(null);
            return c;
        }
        Color drawn = default, afterwards = default, ranAlone = default;
        NativeSide.DuringUpdate(() =>
        {
            var camera = new SceneObject("camera").AddComponent<Camera>();
            // The camera draws into a target of its own, so the result texture receives nothing
            // but what the show buffer copies.
            camera.TargetTexture = new RenderTexture(16, 16, 24);
            int handle = Bindings.ObjectStore.Store(camera);
            // The first buffer keeps red under 901; the second takes another temporary of the same kind; the last shows 901.
            int red = Clears(901, Rgba(1, 0, 0)), blue = Clears(902, Rgba(0, 0, 1)), show = Part10.CommandBuffer_New();
            // The blit holds the name 901 and not a texture, so the same buffer can find red
            // during the camera's draw and nothing when it is run again later.
            Part10.CommandBuffer_Blit(show, Id(RenderTargetIds.Of(901)), Id(RenderTargetIds.Of(result)));
            Part14.Camera_AddCommandBuffer(handle, (int)CameraEvent.AfterForwardOpaque, red);
            // This buffer runs between the one that fills 901 and the one that shows it. Had the
            // red temporary gone back for reuse, this request of the same size could take it over
            // and the result would read blue.
            Part14.Camera_AddCommandBuffer(handle, (int)CameraEvent.AfterForwardTransparent, blue);
            Part14.Camera_AddCommandBuffer(handle, (int)CameraEvent.AfterEverything, show);
            Part14.Camera_Render(handle);
            drawn = Shown();
            // Once the camera has drawn, 901 names nothing.
            Part9.Graphics_ExecuteCommandBuffer(show);
            afterwards = Shown();
            // A buffer run at once keeps its temporaries for that run alone.
            Part9.Graphics_ExecuteCommandBuffer(red);
            // The red buffer has just made 901 afresh, but that ended with its own run, so this
            // second run again finds nothing to copy and the result stays black.
            Part9.Graphics_ExecuteCommandBuffer(show);
            ranAlone = Shown();
        });

        AssertColor(Rgba(1, 0, 0), drawn);
        AssertColor(Rgba(0, 0, 0), afterwards);
        AssertColor(Rgba(0, 0, 0), ranAlone);
    }

    /// <summary>
    /// Covers three kinds of target in turn, then a mesh that changes between two draws. Different
    /// colours go to different places, so a write that lands in the wrong one shows.
    /// </summary>
    [DisplayFact]
    public void Cube_faces_array_slices_and_multisampled_targets_each_hold_what_was_drawn_into_them()
    {
        var copy = new RenderTexture(4, 4, 0);
        // Copies one element, a cube face or an array slice, into a plain target whose pixel can
        // then be read.
        Color Read(Texture t, int element)
        {
            Graphics.CopyTexture(t, element, 0, copy, 0, 0);
            return PixelOf(copy, 1, 1);
        }

        var cube = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Cube };
        Graphics.SetRenderTarget(cube, 0, CubeMapFace.PositiveX);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        // Faces count +X, -X, +Y, -Y, +Z, -Z from 0, so this one is element 3 and PositiveX is
        // element 0 in the reads below.
        Graphics.SetRenderTarget(cube, 0, CubeMapFace.NegativeY);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 1, 0), 1f, 0);
        AssertColor(Rgba(1, 0, 0), Read(cube, 0));
        AssertColor(Rgba(0, 1, 0), Read(cube, 3));

        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
        Graphics.SetRenderTarget(array, 0, CubeMapFace.Unknown, 2);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 1), 1f, 0);
        AssertColor(Rgba(0, 0, 1), Read(array, 2));
        // A volume depth of 3 gives slices 0 to 2, so 3 is the first index past the end and must
        // throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => Graphics.SetRenderTarget(array, 0, CubeMapFace.Unknown, 3));

        // Drawn with four samples, resolved when sampled: a quad over the left half.
        var smooth = new RenderTexture(4, 4, 24) { AntiAliasing = 4 };
        Graphics.SetRenderTarget(smooth);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        // The quad spans x from -1 to 0, the left half of the view, which is columns 0 and 1 of
        // the four. Column 0 therefore reads white and column 3 keeps the black of the clear.
        Mesh left = Quad(-1f, -1f, 0f, 1f);
        Graphics.Draw(DrawRecord.Of(left, Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        Graphics.Blit(smooth, copy);
        AssertColor(Rgba(1, 1, 1), PixelOf(copy, 0, 1));
        AssertColor(Rgba(0, 0, 0), PixelOf(copy, 3, 1));

        // The same mesh moved after its first draw is uploaded again before the next.
        left.SetVertices(new[] { new Vector3(0f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) });
        Graphics.SetRenderTarget(copy);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(left, Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        // The quad now spans x from 0 to 1, so the two expected colours change places. Vertices
        // left over from the first upload would still paint column 0.
        AssertColor(Rgba(0, 0, 0), PixelOf(copy, 0, 1));
        AssertColor(Rgba(1, 1, 1), PixelOf(copy, 3, 1));
    }

    /// <summary>
    /// Colour and depth come from different textures here, so the face or slice has to apply to the
    /// colour buffer while one flat depth buffer serves both targets.
    /// </summary>
    [DisplayFact]
    public void A_colour_buffer_set_with_a_depth_of_another_target_draws_into_the_face_or_slice_asked_for()
    {
        NativeSide.OpenBridge();
        var copy = new RenderTexture(4, 4, 0);
        Color Read(Texture t, int element)
        {
            Graphics.CopyTexture(t, element, 0, copy, 0, 0);
            return PixelOf(copy, 1, 1);
        }
        static int Buffer(RenderBuffer buffer) => Bindings.StructStore<RenderBuffer>.Store(buffer);
        int depth = Buffer(new RenderTexture(4, 4, 24, RenderTargetFormat.Depth).DepthBuffer);

        var cube = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Cube };
        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
        // Element 0 of both targets starts from a known black. The checks on element 0 at the end
        // then fail if a later clear lands there instead of in face 3 or slice 2.
        foreach (RenderTexture t in new[] { cube, array })
        {
            Graphics.SetRenderTarget(t);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        }
        // The slot sets the target and draws nothing. The clear on the next line runs after the
        // update and goes to whatever the slot left bound.
        NativeSide.DuringUpdate(() => Part9.Graphics_SetBuffersSlice(Buffer(cube.ColorBuffer), depth, 0, (int)CubeMapFace.NegativeY, 0));
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 1, 0), 1f, 0);
        NativeSide.DuringUpdate(() => Part9.Graphics_SetBuffersSlice(Buffer(array.ColorBuffer), depth, 0, (int)CubeMapFace.Unknown, 2));
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 1), 1f, 0);

        AssertColor(Rgba(0, 1, 0), Read(cube, 3));
        AssertColor(Rgba(0, 0, 0), Read(cube, 0));
        AssertColor(Rgba(0, 0, 1), Read(array, 2));
        AssertColor(Rgba(0, 0, 0), Read(array, 0));
    }

    /// <summary>
    /// None of the five ways to switch target is given a slice as an argument. The slice is part of
    /// the target identifier, and each way has to take it from there.
    /// </summary>
    [DisplayFact]
    public void A_switch_without_a_level_of_its_own_draws_into_the_slice_its_colour_target_names()
    {
        NativeSide.OpenBridge();
        var copy = new RenderTexture(4, 4, 0);
        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
        RenderTargetId slice2 = RenderTargetIds.Of(array).WithLevel(0, CubeMapFace.Unknown, 2);
        int color = Bindings.StructStore<RenderTargetId>.Store(slice2);
        int depth = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(new RenderTexture(4, 4, 24, RenderTargetFormat.Depth)));
        // An array is a reference type and goes into the object store, while the identifiers
        // themselves are structs and go into the struct store.
        int colors = Bindings.ObjectStore.Store(new[] { slice2 });
        int binding = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding([slice2], Bindings.StructStore<RenderTargetId>.Get(depth)));
        var rows = new (string Switch, Action<int> Record)[]
        {
            ("one target", b => Part10.CommandBuffer_SetRenderTarget(b, color)),
            ("a colour and a depth target", b => Part10.CommandBuffer_SetColorDepthTarget(b, color, depth)),
            ("a colour and a depth target with actions", b => Part10.CommandBuffer_SetColorDepthTargetWithActions(b, color, 0, 0, depth, 0, 0)),
            ("several colour targets", b => Part10.CommandBuffer_SetColorTargets(b, colors, depth)),
            ("a binding", b => Part10.CommandBuffer_SetBinding(b, binding)),
        };
        foreach (var (what, record) in rows)
        {
            // Every slice goes back to black before each row, so the blue left by one way of
            // switching cannot make the next one pass.
            for (int slice = 0; slice < 3; slice++)
            {
                Graphics.SetRenderTarget(array, 0, CubeMapFace.Unknown, slice);
                RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            }
            // The loop above ends with slice 2 bound. Without this line, a recorded switch that
            // did nothing could still leave blue in the expected slice.
            Graphics.SetRenderTarget(null);
            NativeSide.DuringUpdate(() =>
            {
                int buffer = Part10.CommandBuffer_New();
                record(buffer);
                Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Bindings.StructStore<Color>.Store(Rgba(0, 0, 1)));
                Part9.Graphics_ExecuteCommandBuffer(buffer);
            });
            Graphics.SetRenderTarget(null);
            Color Read(int element)
            {
                Graphics.CopyTexture(array, element, 0, copy, 0, 0);
                return PixelOf(copy, 1, 1);
            }
            // Both slices are checked because blue in slice 2 alone would not rule out a clear
            // that reached the whole array. The message names the row, since all rows share this
            // assertion.
            Assert.True(Read(2).b > 0.9f && Read(0).b < 0.1f, $"{what}: slice 2 reads {Read(2)}, slice 0 {Read(0)}");
        }
    }

    // A level, face or slice the target lacks is refused before anything is attached, so no device error is left
    // for a later call (the test's end checks for one) and the next target is set as usual.
    [DisplayTheory]
    [InlineData("face 6 of a cube", 6, 0, 0, "faces 0 to 5, not 6")]
    [InlineData("face -2 of a cube", -2, 0, 0, "faces 0 to 5, not -2")]
    [InlineData("level 3 beside another depth", -1, 3, 0, "mip levels 0 to 0, not 3")]
    [InlineData("level -1 beside another depth", -1, -1, 0, "mip levels 0 to 0, not -1")]
    [InlineData("slice 3 of three beside another depth", -1, 0, 3, "slices 0 to 2, not 3")]
    public void A_level_face_or_slice_the_target_lacks_is_refused_and_leaves_the_device_clean(string what, int face, int mip, int slice, string message)
    {
        NativeSide.OpenBridge();
        static int Buffer(RenderBuffer buffer) => Bindings.StructStore<RenderBuffer>.Store(buffer);
        var cube = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Cube };
        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
        int depth = Buffer(new RenderTexture(4, 4, 24, RenderTargetFormat.Depth).DepthBuffer);
        // A row with face -1 tests the array through separate colour and depth buffers; other
        // faces test the cube through a whole target. The row with mip 3, for example, has face -1
        // and so asks the array for level 3, though it has level 0 alone.
        Action call = face != -1
            ? () => Part9.Graphics_SetRenderTargetSlice(Bindings.ObjectStore.Store(cube), mip, face, slice)
            : () => Part9.Graphics_SetBuffersSlice(Buffer(array.ColorBuffer), depth, mip, face, slice);

        // The call is run here and not where it is built, so that its failure comes out of the
        // update as the exception whose text is checked.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
        var next = new RenderTexture(4, 4, 0);
        Graphics.SetRenderTarget(next);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        AssertColor(Rgba(1, 0, 0), PixelOf(next, 1, 1));
    }

    /// <summary>
    /// Two texels, blue on the left and red on the right, are sampled one whole texture width too
    /// far along; the red channel then tells the two wrap modes apart.
    /// </summary>
    [DisplayTheory]
    [InlineData(TextureWrap.Repeat, 0f)]
    [InlineData(TextureWrap.Clamp, 1f)]
    public void The_wrap_mode_reaches_the_sampler(TextureWrap wrap, float red)
    {
        var texture = new Texture2D(2, 1, TextureDataFormat.RGBA32, 1, linear: true) { FilterMode = TextureFilter.Point, WrapMode = wrap };
        texture.SetPixels(new[] { Rgba(0, 0, 1), Rgba(1, 0, 0) });
        texture.Apply();
        // The centre of the left pixel moves from u = 0.25 to 1.25. Repeat brings that back to
        // 0.25, the blue texel with red 0; Clamp holds it at the right edge, the red texel with
        // red 1.
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { MainTexture = texture, MainTextureOffset = new Vector2(1f, 0f) };
        var target = new RenderTexture(2, 2, 0);
        Graphics.SetRenderTarget(target);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, material));
        // Shifted by a whole texture: repeating shows it again, clamping shows its right edge throughout.
        Assert.Equal(red, PixelOf(target, 0, 0).r, 2);
    }

    /// <summary>
    /// A target whose depth is made on first use reads its depth as set. Clears and draws that test no depth leave it
    /// unmade; the first draw that tests it starts from the depth the last clear left, and later clears are sent.
    /// </summary>
    [DisplayFact]
    public void A_depth_made_on_first_use_starts_from_the_depth_its_last_clear_left()
    {
        var target = new RenderTexture(8, 8, 16) { DepthOnFirstUse = true };
        // The two materials differ in what they need: a draw with this one leaves the depth
        // unmade, while a draw with the unlit one below tests depth and so forces it into being.
        var flat = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite)) { Color = Rgba(0, 0, 1) };
        var solid = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1, 0, 0) };
        Mesh quad = Quad(-1f, -1f, 1f, 1f);

        Graphics.SetRenderTarget(target);
        // Depth 0: a quad at the middle depth fails the test against it.
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 0f, 0);
        Graphics.Draw(DrawRecord.Of(quad, Matrix4.Identity, flat));
        // The depth is still unmade after a clear and a draw, yet the target must already report
        // its 16 bits and its format to callers.
        Assert.True(target.DepthWaits);
        Assert.Equal(16, target.Depth);
        Assert.Equal(PixelFormat.D16_UNorm, target.Descriptor.depthStencilFormat);

        Graphics.SetRenderTarget(target);
        // This draw makes the depth, which has to begin at the 0 of the earlier clear. The quad
        // then fails the test and the blue stays; a depth that began at 1 would let red through.
        Graphics.Draw(DrawRecord.Of(quad, Matrix4.Identity, solid));
        Assert.False(target.DepthWaits);
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 4, 4));

        Graphics.SetRenderTarget(target);
        // The depth exists by now, so this clear has to reach the device. With depth at 1 the same
        // quad passes and turns the pixel red. The colour argument has no effect, as the flags
        // name depth alone.
        RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 1f, 0);
        Graphics.Draw(DrawRecord.Of(quad, Matrix4.Identity, solid));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 4, 4));
        Assert.NotEqual(0, target.NativeDepthBufferPointer);
    }
    /// <summary>
    /// ReadDepth writes these two from inside the render event, and the test that issues the event
    /// reads them once the buffer has run.
    /// </summary>
    static float eventDepth;
    static int eventDepthKind;

    /// <summary>The library's own GL work in a render event: it reads the depth of the bound target where it stands.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ReadDepth(int eventId)
    {
        Silk.NET.OpenGL.GL gl = DeviceGl.Gl;
        // Asks what kind of object is attached as depth to the draw framebuffer. With nothing
        // attached OpenGL answers 0, which differs from the renderbuffer the test expects.
        gl.GetFramebufferAttachmentParameter(Silk.NET.OpenGL.FramebufferTarget.DrawFramebuffer, Silk.NET.OpenGL.FramebufferAttachment.DepthAttachment,
            Silk.NET.OpenGL.FramebufferAttachmentParameterName.ObjectType, out eventDepthKind);
        float depth = -1f;
        // OpenGL reads pixels from the read framebuffer, while the query above looks at the draw
        // framebuffer, so the target must be bound as both. If the read fails, depth keeps its -1.
        gl.ReadPixels(4, 4, 1, 1, Silk.NET.OpenGL.PixelFormat.DepthComponent, Silk.NET.OpenGL.PixelType.Float, &depth);
        eventDepth = depth;
    }

    /// <summary>
    /// The event's own OpenGL calls bypass the engine's draws, so the waiting depth has to be made
    /// and cleared before the event is issued, not at the next draw that tests it.
    /// </summary>
    [DisplayFact]
    public void Native_code_in_a_render_event_finds_the_depth_of_a_target_made_on_first_use_with_its_clear()
    {
        var target = new RenderTexture(8, 8, 16) { DepthOnFirstUse = true };
        var buffer = new CommandBuffer("library");
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(true, true, Rgba(0, 0, 0), 0.25f);
        // The cast has to match the callback's cdecl convention and its int parameter. The 1
        // arrives as the event id, which ReadDepth does not use.
        buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ReadDepth, 1);
        // Neither starting value can satisfy the assertions, so a callback that never ran makes
        // the test fail.
        eventDepthKind = 0;
        eventDepth = -1f;
        Graphics.ExecuteCommandBuffer(buffer);
        Assert.Equal((int)Silk.NET.OpenGL.GLEnum.Renderbuffer, eventDepthKind);
        // Sixteen bits cannot hold 0.25 exactly: the nearest step is 16384 / 65535, about
        // 0.250004, so the comparison allows a small difference.
        Assert.Equal(0.25f, eventDepth, 0.01f);
    }

    /// <summary>
    /// Writes the same colour to both outputs, so a target that has dropped out of the set shows by
    /// keeping its clear colour. The depth test always passes and cannot hide the draw.
    /// </summary>
    const string TwoTargets = """
        shader Test/TwoTargets
        property _Color color "Colour" 1 1 1 1
        pass Main
        ztest always
        glsl
        uniform vec4 _Color;
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        layout(location = 0) out vec4 first;
        layout(location = 1) out vec4 second;
        void main() { first = _Color; second = _Color; }
        #endif
        endpass
        """;

    [DisplayFact]
    public void After_a_command_buffer_draws_go_again_to_the_several_targets_set_before_it()
    {
        RenderTexture first = new(8, 8, 24), second = new(8, 8, 0), elsewhere = new(8, 8, 0);
        var both = new Material(Shader.FromSource(TwoTargets)) { Color = Rgba(0, 1, 0) };
        // Two colour buffers are bound with the depth of the first, as the second was made without
        // any.
        Graphics.SetRenderTarget([first.ColorBuffer, second.ColorBuffer], first.DepthBuffer);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        var buffer = new CommandBuffer("elsewhere");
        buffer.SetRenderTarget(elsewhere);
        buffer.ClearRenderTarget(true, true, Rgba(1, 0, 0));
        Graphics.ExecuteCommandBuffer(buffer);
        // No target is set between the buffer's run and this draw, so it depends on both earlier
        // targets being bound again. If the buffer's own target stayed bound, elsewhere would turn
        // green and the other two would stay black.
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, both));
        AssertColor(Rgba(0, 1, 0), PixelOf(first, 4, 4));
        AssertColor(Rgba(0, 1, 0), PixelOf(second, 4, 4));
        AssertColor(Rgba(1, 0, 0), PixelOf(elsewhere, 4, 4));
    }

    /// <summary>
    /// SeeActiveTarget fills these in. Tests blank the one they check before a run, and an empty
    /// string matches no expected text, so an event that never fired is noticed.
    /// </summary>
    static string madeTarget = "", madeFormats = "";

    /// <summary>
    /// Notes the active target as text, such as "20x5x3 Tex2DArray" for its size and shape, or
    /// "none" when nothing is active. Managed code cannot call a method with this attribute
    /// directly; it is reached through its address.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SeeActiveTarget(int eventId)
    {
        madeTarget = RenderTexture.Active is { } t ? $"{t.Width}x{t.Height}x{t.VolumeDepth} {t.Dimension}" : "none";
        madeFormats = RenderTexture.Active is { } f ? $"{f.ColorFormat} {f.DepthStencilFormat}" : "none";
    }

    /// <summary>
    /// Eight ways to record a temporary without a definite format must agree on one default, which
    /// is sRGB when drawing in linear space and plain UNorm in gamma space, with no depth in either
    /// case.
    /// </summary>
    [DisplayFact]
    public void A_temporary_whose_format_is_left_out_has_the_default_format_in_the_colour_space_drawn_in()
    {
        NativeSide.OpenBridge();
        int nameId = Shader.PropertyToId("_TemporaryDefault");
        // The slot takes its callback as a handle too, so the function's address is wrapped in a
        // struct and stored.
        int look = Bindings.StructStore<NativeInt>.Store(new NativeInt((long)(delegate* unmanaged[Cdecl]<int, void>)&SeeActiveTarget));
        int id = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(nameId));
        const int point = (int)TextureFilter.Point, byDefault = (int)RenderTargetFormat.Default;
        var rows = new (string Form, Action<int> Record)[]
        {
            ("format Default", b => Part10.CommandBuffer_GetTemporaryFormat(b, nameId, 8, 8, 0, point, byDefault)),
            ("filtered", b => Part10.CommandBuffer_GetTemporaryFiltered(b, nameId, 8, 8, 0, point)),
            ("with depth", b => Part10.CommandBuffer_GetTemporaryWithDepth(b, nameId, 8, 8, 0)),
            ("size alone", b => Part10.CommandBuffer_GetTemporary(b, nameId, 8, 8)),
            ("array, format Default", b => Part10.CommandBuffer_GetTemporaryArrayFormat(b, nameId, 8, 8, 2, 0, point, byDefault)),
            ("array, filtered", b => Part10.CommandBuffer_GetTemporaryArrayFiltered(b, nameId, 8, 8, 2, 0, point)),
            ("array, with depth", b => Part10.CommandBuffer_GetTemporaryArrayWithDepth(b, nameId, 8, 8, 2, 0)),
            ("array, size alone", b => Part10.CommandBuffer_GetTemporaryArray(b, nameId, 8, 8, 2)),
        };
        foreach (ColorSpaceMode space in new[] { ColorSpaceMode.Gamma, ColorSpaceMode.Linear })
        {
            QualitySettings.DesiredColorSpace = space;
            string expected = space == ColorSpaceMode.Linear ? "R8G8B8A8_SRGB None" : "R8G8B8A8_UNorm None";
            foreach (var (form, record) in rows)
            {
                madeFormats = "";
                // The temporary is recorded anew for each row, after the colour space has been
                // set, so its default format is settled under the space being tested.
                RunLooking(record, id, look);
                Assert.True(expected == madeFormats, $"{space}, {form}: expected {expected}, made {madeFormats}");
            }
            // A temporary asked for at once takes the same default.
            foreach (Func<int> made in new Func<int>[] { () => Part13.RenderTexture_GetTemporary(8, 8), () => Part13.RenderTexture_GetTemporaryWithDepth(8, 8, 0) })
            {
                int temporary = made();
                var t = (RenderTexture)Bindings.ObjectStore.GetObject(temporary)!;
                Assert.True(expected == $"{t.ColorFormat} {t.DepthStencilFormat}", $"{space}, a temporary at once: made {t.ColorFormat} {t.DepthStencilFormat}");
                // No command buffer owns a temporary asked for at once, so the test hands it back
                // itself.
                Part13.RenderTexture_ReleaseTemporary(temporary);
            }
        }
        // The colour space is a static setting, so linear would otherwise still apply to the check
        // that follows.
        QualitySettings.DesiredColorSpace = ColorSpaceMode.Gamma;

        // A depth format with no size given is a 24-bit depth buffer, at once as recorded.
        int depthOnly = Part13.RenderTexture_GetTemporaryFormat(8, 8, 0, (int)RenderTargetFormat.Depth);
        var d = (RenderTexture)Bindings.ObjectStore.GetObject(depthOnly)!;
        Assert.Equal("None D24_UNorm_S8_UInt", $"{d.ColorFormat} {d.DepthStencilFormat}");
    }

    // Runs a command buffer that records its temporaries, switches to the target they are named by and calls the
    // native side's callback, which notes what it finds active.
    static void RunLooking(Action<int> record, int target, int look) =>
        NativeSide.DuringUpdate(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            record(buffer);
            // The name stands for nothing until the temporary has been recorded, so the switch
            // must follow it, and the event must follow the switch to find the temporary active.
            Part10.CommandBuffer_SetRenderTarget(buffer, target);
            Part10.CommandBuffer_IssuePluginEvent(buffer, look, 1);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        });

    /// <summary>
    /// The first half checks sizes given relative to the active target. The second half checks that
    /// impossible requests fail while they are being recorded.
    /// </summary>
    [DisplayFact]
    public void A_temporary_array_follows_the_active_target_s_size_as_one_target_does_and_what_a_run_could_not_make_fails_its_recording()
    {
        NativeSide.OpenBridge();
        var active = new RenderTexture(40, 20, 0);
        int nameId = Shader.PropertyToId("_TemporaryArray");
        int look = Bindings.StructStore<NativeInt>.Store(new NativeInt((long)(delegate* unmanaged[Cdecl]<int, void>)&SeeActiveTarget));
        int id = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(nameId));
        // Records and runs one request, then returns the size and shape that the callback found
        // active. The formats stay behind in their own field until the next run.
        string Made(Action<int> record)
        {
            madeTarget = "";
            RunLooking(record, id, look);
            return madeTarget;
        }
        // Negative sizes are worked out against the active target, so this has to be set before
        // any of the requests below.
        RenderTexture.Active = active;
        try
        {
            // -n is the active target's size divided by n.
            Assert.Equal("20x5x1 Tex2D", Made(b => Part10.CommandBuffer_GetTemporary(b, nameId, -2, -4)));
            // From the active 40 x 20 target, -2 gives 40 / 2 = 20 and -4 gives 20 / 4 = 5. The
            // slice count is taken as it stands.
            Assert.Equal("20x5x3 Tex2DArray", Made(b => Part10.CommandBuffer_GetTemporaryArray(b, nameId, -2, -4, 3)));
            Assert.Equal("40x20x2 Tex2DArray", Made(b => Part10.CommandBuffer_GetTemporaryArrayFiltered(b, nameId, -1, -1, 2, 0, (int)TextureFilter.Bilinear)));
            // A depth format makes depth alone, for an array as for one target.
            Assert.Equal("8x4x1 Tex2D", Made(b => Part10.CommandBuffer_GetTemporaryFormat(b, nameId, 8, 4, 0, 0, (int)RenderTargetFormat.Depth)));
            Assert.Equal("8x4x2 Tex2DArray", Made(b => Part10.CommandBuffer_GetTemporaryArrayFormat(b, nameId, 8, 4, 2, 0, 0, (int)RenderTargetFormat.Depth)));
            Assert.Equal("None D24_UNorm_S8_UInt", madeFormats);

            // Refused as they are recorded, not at every run of the buffer.
            static int Described(Func<RenderTargetDesc, RenderTargetDesc> change) =>
                Bindings.StructStore<RenderTargetDesc>.Store(change(new RenderTargetDesc(8, 8, RenderTargetFormat.ARGB32, 16)));
            // These descriptors start from the same 8 x 8 request with a record copy, so changes
            // made for one case do not carry into another.
            int unsampled = Described(d => d with { sampleCount = 3 });
            int flatCube = Described(d => d with { dimension = TextureShape.Cube, height = 4 });
            int deepArray = Described(d => d with { dimension = TextureShape.Tex2DArray, volumeDepth = 100_000 });
            int cubeArray = Described(d => d with { dimension = TextureShape.CubeArray, volumeDepth = 6 });
            int depthAsColour = Described(d => d with { graphicsFormat = PixelFormat.D24_UNorm_S8_UInt });
            // Each row pairs a piece of text that the failure message must contain with the
            // request that should cause it.
            foreach ((string entry, Action<int> record) in new (string, Action<int>)[]
            {
                ("G7593", b => Part10.CommandBuffer_GetTemporaryArrayGraphicsSampled(b, nameId, 8, 8, 2, 0, 0, (int)PixelFormat.R8G8B8A8_UNorm, 3)),
                ("G7590", b => Part10.CommandBuffer_GetTemporaryFromDescriptor(b, nameId, unsampled)),
                ("square", b => Part10.CommandBuffer_GetTemporaryFromDescriptor(b, nameId, flatCube)),
                ("100000", b => Part10.CommandBuffer_GetTemporaryFromDescriptor(b, nameId, deepArray)),
                ("CubeArray", b => Part10.CommandBuffer_GetTemporaryFromDescriptorFiltered(b, nameId, cubeArray, 0)),
                ("depth format", b => Part10.CommandBuffer_GetTemporaryFromDescriptor(b, nameId, depthAsColour)),
                ("G7579", b => Part10.CommandBuffer_GetTemporaryGraphics(b, nameId, 8, 8, 0, 0, (int)PixelFormat.None)),
                ("G7601", b => Part10.CommandBuffer_GetTemporaryArray(b, nameId, 0, 8, 2)),
            })
            {
                int buffer = 0;
                // The buffer is made in an update of its own, so the failure expected next can
                // come from nothing but the recording.
                NativeSide.DuringUpdate(() => buffer = Part10.CommandBuffer_New());
                var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => record(buffer)));
                Assert.Contains(entry, failure.Message);
                // A refused request must add nothing to the buffer; otherwise a half-written
                // command would be left for a later run.
                Assert.Equal(0, ((CommandBuffer)Bindings.ObjectStore.GetObject(buffer)!).SizeInBytes);
            }
        }
        finally
        {
            // The active target is static, so it is cleared even when an assertion above fails,
            // and no later test starts with it set.
            RenderTexture.Active = null;
        }
    }
}
