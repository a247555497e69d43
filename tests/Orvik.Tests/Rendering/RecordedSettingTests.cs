/*
 * Drives the command-buffer slots as native code would, with integer handles from the object and
 * struct stores in place of objects. Tests record inside NativeSide.DuringUpdate, run the buffer
 * through Execute, and then look at pixels, keywords or GL state. Refusals are checked while
 * recording: an EntryFailedException must come out and the buffer must stay empty.
 * NativeSide.OpenBridge comes first in each test, before a handle is stored or a slot is called.
 */
using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using GL = Silk.NET.OpenGL.GL;
using GLEnum = Silk.NET.OpenGL.GLEnum;
using TextureTarget = Silk.NET.OpenGL.TextureTarget;
using Xunit;
using Xunit.Abstractions;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Rendering;

/// <summary>Command-buffer settings recorded through the raw slots act on the picture once the buffer runs.</summary>
public sealed unsafe class RecordedSettingTests(ITestOutputHelper output) : GlTest(output)
{
    static int NewBuffer() => Part10.CommandBuffer_New();

    /// <summary>
    /// Running a buffer does not use it up: the culling test runs one handle three times and
    /// expects the same picture each time.
    /// </summary>
    static void Execute(int buffer) => Part9.Graphics_ExecuteCommandBuffer(buffer);

    /// <summary>
    /// Stores a new record on each call and returns its handle, since the slots take a target id by
    /// handle and not by value.
    /// </summary>
    static int Id(Texture texture) => Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(texture));

    [Fact]
    public void A_level_element_or_slice_no_target_has_fails_as_its_switch_conversion_or_blit_is_recorded()
    {
        NativeSide.OpenBridge();
        int color = Id(new RenderTexture(4, 4, 0)), depth = Id(new RenderTexture(4, 4, 24, RenderTargetFormat.Depth));
        // The same colour target appears twice, which is enough to take the path for several
        // colours.
        int colors = Bindings.ObjectStore.Store(new[] { Bindings.StructStore<RenderTargetId>.Get(color), Bindings.StructStore<RenderTargetId>.Get(color) });
        int binding = Bindings.StructStore<RenderTargetBinding>.Store(new RenderTargetBinding
        {
            colorRenderTargets = (RenderTargetId[])Bindings.ObjectStore.GetObject(colors)!,
            depthRenderTarget = Bindings.StructStore<RenderTargetId>.Get(depth),
        });
        // With no cube face named, the level, element or slice is the only thing in a row that can
        // be refused.
        const int face = (int)CubeMapFace.Unknown;
        // Each row has one bad index and a piece of the message that must quote it. The conversion
        // rows quote both elements, so -1 as source gives "not -1 and 0" and -2 as destination
        // gives "not 0 and -2".
        var rows = new (string Form, Action<int> Record, string Message)[]
        {
            ("one target", b => Part10.CommandBuffer_SetRenderTargetLevel(b, color, -1), "cannot be negative (-1)"),
            ("colour and depth", b => Part10.CommandBuffer_SetColorDepthTargetLevel(b, color, depth, -1), "cannot be negative (-1)"),
            ("colour and depth, slice", b => Part10.CommandBuffer_SetColorDepthTargetSlice(b, color, depth, 0, face, -2), "not -2"),
            ("several colours", b => Part10.CommandBuffer_SetColorTargetsSlice(b, colors, depth, -3, face, 0), "cannot be negative (-3)"),
            ("several colours, slice", b => Part10.CommandBuffer_SetColorTargetsSlice(b, colors, depth, 0, face, -5), "not -5"),
            ("binding, slice", b => Part10.CommandBuffer_SetBindingSlice(b, binding, 0, face, -2), "not -2"),
            ("conversion from element -1", b => Part10.CommandBuffer_ConvertTextureElement(b, color, -1, color, 0), "not -1 and 0"),
            ("conversion into element -2", b => Part10.CommandBuffer_ConvertTextureElement(b, color, 0, color, -2), "not 0 and -2"),
            ("blit into slice -2", b => Part10.CommandBuffer_BlitSlices(b, color, color, 0, -2), "not -2"),
        };
        foreach (var (form, record, message) in rows)
        {
            // A buffer of its own for each row, so that a size of 0 below speaks for that row
            // alone.
            int buffer = NewBuffer();
            // Nothing here runs the buffer, so the failure can only come from recording.
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => record(buffer)));
            Assert.True(failure.Message.Contains(message), $"{form}: {failure.Message}");
            Assert.True(Part10.CommandBuffer_GetSizeInBytes(buffer) == 0, $"{form}: the command was recorded");
        }
    }

    [DisplayFact]
    public void Recorded_keywords_turn_on_and_off_when_the_buffer_runs_and_a_keyword_record_comes_back_under_a_new_handle()
    {
        NativeSide.OpenBridge();
        var material = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        int materialHandle = Bindings.ObjectStore.Store(material);
        // The two keyword kinds live in separate stores, so each handle must be read back with its
        // own record type.
        int global = Bindings.StructStore<GlobalKeyword>.Store(new GlobalKeyword { name = "KEYWORD_BY_RECORD" });
        int local = Bindings.StructStore<LocalKeyword>.Store(new LocalKeyword { name = "ALPHA_TEST" });
        // The cells a library keeps its handles in.
        int* cells = (int*)NativeMemory.AllocZeroed(5, sizeof(int));
        // The keyword slots take a pointer to the handle because they write a new handle back
        // through it. Each use gets its own cell, so a rewrite in one call cannot disturb the
        // handle another check compares.
        int* globalCell = cells, localCell = cells + 1, globalSet = cells + 2, localSet = cells + 3, wrong = cells + 4;
        (*globalCell, *localCell) = (global, local);
        // Only records here; the buffer runs in a later update, which leaves room to check that
        // recording alone changed nothing.
        int buffer = NewBuffer();
        NativeSide.DuringUpdate(() =>
        {
            Part10.CommandBuffer_EnableShaderKeyword(buffer, NativeSide.StringNew("KEYWORD_BY_NAME"));
            Part10.CommandBuffer_EnableGlobalKeyword(buffer, globalCell);
            Part10.CommandBuffer_EnableMaterialKeyword(buffer, materialHandle, localCell);
        });
        // Nothing changes until the buffer runs.
        Assert.False(ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_NAME") || ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_RECORD") || material.IsKeywordEnabled("ALPHA_TEST"));
        NativeSide.DuringUpdate(() => Execute(buffer));
        Assert.True(ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_NAME") && ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_RECORD"));
        Assert.True(material.IsKeywordEnabled("ALPHA_TEST"));
        // The material keyword must stay on its material and not leak into the global set.
        Assert.False(ShaderGlobals.IsKeywordEnabled("ALPHA_TEST"));
        // Each keyword record taken by reference comes back under a new handle; the old one keeps its record.
        Assert.NotEqual(global, *globalCell);
        // The cells now differ from the handles first stored, while the lookups below find the
        // same names under both the old global handle and the new one.
        Assert.NotEqual(local, *localCell);
        Assert.Equal("KEYWORD_BY_RECORD", Bindings.StructStore<GlobalKeyword>.Get(global).name);
        Assert.Equal("KEYWORD_BY_RECORD", Bindings.StructStore<GlobalKeyword>.Get(*globalCell).name);
        Assert.Equal("ALPHA_TEST", Bindings.StructStore<LocalKeyword>.Get(*localCell).name);

        // Turning off goes through a second buffer, because running the first again would turn the
        // keywords back on. The Set slots get copies of the current handles and 0 for off.
        int off = NewBuffer();
        (*globalSet, *localSet) = (*globalCell, *localCell);
        NativeSide.DuringUpdate(() =>
        {
            Part10.CommandBuffer_DisableShaderKeyword(off, NativeSide.StringNew("KEYWORD_BY_NAME"));
            Part10.CommandBuffer_SetGlobalKeyword(off, globalSet, 0);
            Part10.CommandBuffer_SetMaterialKeyword(off, materialHandle, localSet, 0);
            // Recording and running may share one update; the first buffer used two.
            Execute(off);
        });
        Assert.False(ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_NAME") || ShaderGlobals.IsKeywordEnabled("KEYWORD_BY_RECORD") || material.IsKeywordEnabled("ALPHA_TEST"));

        // A compute shader where a material goes fails before anything is recorded, and the handle stays.
        *wrong = *localCell;
        // The cell holds a good keyword handle, so the object passed as the material is the only
        // wrong argument.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.CommandBuffer_EnableMaterialKeyword(buffer, Bindings.ObjectStore.Store(new ComputeShader()), wrong)));
        Assert.Contains("ComputeShader", failure.Message);
        // A call that fails must not swap the handle in the cell, unlike the successful calls
        // above.
        Assert.Equal(*localCell, *wrong);
        NativeMemory.Free(cells);
    }

    [DisplayFact]
    public void A_recorded_viewport_and_scissor_rectangle_bound_the_draws_after_them_and_a_rectangle_of_no_number_is_refused()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 8, 0);
        // With identity matrices this quad fills the whole clip space, and so all 8 x 8 pixels. A
        // pixel left black was therefore kept out by the viewport or scissor.
        int quad = Bindings.ObjectStore.Store(Quad(-1f, -1f, 1f, 1f));
        int white = Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Colour)));
        int identity = Bindings.StructStore<Matrix4>.Store(Matrix4.Identity);
        static int Pixels(float x, float y, float width, float height) => Bindings.StructStore<Rect>.Store(new Rect { x = x, y = y, width = width, height = height });
        // The points sit on both sides of each edge. A viewport from 0 with size 4 covers pixels 0
        // to 3, so (3, 3) is drawn and (4, 4) is not; a scissor from 2 with size 4 covers 2 to 5,
        // so (1, 1) and (6, 6) stay black.
        var rows = new (string Bound, Action<int> Record, (int X, int Y)[] Inside, (int X, int Y)[] Outside)[]
        {
            ("viewport", b => Part10.CommandBuffer_SetViewport(b, Pixels(0f, 0f, 4f, 4f)), [(0, 0), (3, 3)], [(4, 4), (7, 0)]),
            ("scissor", b => Part10.CommandBuffer_EnableScissorRect(b, Pixels(2f, 2f, 4f, 4f)), [(2, 2), (5, 5)], [(1, 1), (6, 6)]),
        };
        foreach (var (bound, record, inside, outside) in rows)
        {
            NativeSide.DuringUpdate(() =>
            {
                int buffer = NewBuffer();
                Part10.CommandBuffer_SetRenderTarget(buffer, Id(target));
                Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Bindings.StructStore<Color>.Store(Rgba(0, 0, 0)));
                Part10.CommandBuffer_SetViewProjectionMatrices(buffer, identity, identity);
                // The bound is recorded after the clear, so the clear blackens the whole target
                // and the outside points have a known colour.
                record(buffer);
                Part10.CommandBuffer_DrawMesh(buffer, quad, identity, white);
                // Ends the scissor inside the same buffer so that it cannot cut the next draws; in
                // the viewport row there is none to end.
                Part10.CommandBuffer_DisableScissorRect(buffer);
                Execute(buffer);
            });
            foreach (var (x, y) in inside)
                Assert.True(PixelOf(target, x, y).r > 0.9f, $"{bound}: ({x}, {y}) was not drawn");
            foreach (var (x, y) in outside)
                Assert.True(PixelOf(target, x, y).r < 0.1f, $"{bound}: ({x}, {y}) was drawn");
        }

        int refused = NewBuffer();
        // One bad part in each rectangle: x is not a number, y is infinite, the width is not a
        // number, the height is negative.
        foreach (int rect in new[] { Pixels(float.NaN, 0f, 4f, 4f), Pixels(0f, float.PositiveInfinity, 4f, 4f), Pixels(0f, 0f, float.NaN, 4f), Pixels(0f, 0f, 4f, -1f) })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.CommandBuffer_SetViewport(refused, rect)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.CommandBuffer_EnableScissorRect(refused, rect)));
        }
        // All eight refusals, four rectangles through two slots, went to this one buffer, and none
        // may have left a command in it.
        Assert.Equal(0, Part10.CommandBuffer_GetSizeInBytes(refused));
    }

    [DisplayFact]
    public void A_blit_from_a_depth_slice_of_an_array_shows_that_slice()
    {
        NativeSide.OpenBridge();
        // Two slices: red and green.
        var array = new RenderTexture(new RenderTargetDesc
        {
            width = 2,
            height = 2,
            volumeDepth = 2,
            mipCount = 1,
            sampleCount = 1,
            graphicsFormat = PixelFormat.R8G8B8A8_UNorm,
            dimension = TextureShape.Tex2DArray,
        });
        var fill = new CommandBuffer();
        // The last argument picks the slice: 0 is cleared to red here and 1 to green below. The
        // different colours let a blit's result tell which slice it read.
        fill.SetRenderTarget(RenderTargetIds.Of(array), 0, CubeMapFace.Unknown, 0);
        fill.ClearRenderTarget(false, true, Rgba(1, 0, 0));
        fill.SetRenderTarget(RenderTargetIds.Of(array), 0, CubeMapFace.Unknown, 1);
        fill.ClearRenderTarget(false, true, Rgba(0, 1, 0));
        Graphics.ExecuteCommandBuffer(fill);
        // One destination for each blit, so that no blit can hide the result of another.
        RenderTexture first = new(2, 2, 0), second = new(2, 2, 0), direct = new(2, 2, 0);
        int source = Id(array), toFirst = Id(first), toSecond = Id(second);
        int arrayHandle = Bindings.ObjectStore.Store(array), directHandle = Bindings.ObjectStore.Store(direct);

        NativeSide.DuringUpdate(() =>
        {
            int buffer = NewBuffer();
            // The last two numbers are the source slice and the destination slice. Slice 1 must
            // give green here; the scaled blit below takes slice 0 and must give red, so a slot
            // that ignored its slice would fail one of the two.
            Part10.CommandBuffer_BlitSlices(buffer, source, toFirst, 1, 0);
            // A scale of 1 and an offset of 0 keep the whole picture, leaving the slice as the
            // only thing tested.
            Part10.CommandBuffer_BlitScaledSlices(buffer, source, toSecond, Vector2(1f, 1f), Vector2(0f, 0f), 0, 0);
            Execute(buffer);
            // The blit that runs at once takes its slice the same way.
            Part9.Graphics_BlitSlices(arrayHandle, directHandle, 1, 0);
        });

        AssertColor(Rgba(0, 1, 0), PixelOf(first, 1, 1));
        AssertColor(Rgba(1, 0, 0), PixelOf(second, 1, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(direct, 0, 0));
    }

    [DisplayFact]
    public void One_colour_target_given_as_an_array_may_be_the_camera_target()
    {
        NativeSide.OpenBridge();
        var texture = new RenderTexture(4, 4, 0);
        int camera = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.CameraTarget);
        // An array with a single entry, the camera target, which is also passed as the depth
        // target below.
        int colours = Bindings.ObjectStore.Store(new[] { RenderTargetIds.CameraTarget });
        NativeSide.DuringUpdate(() =>
        {
            int buffer = NewBuffer();
            // The texture is bound and cleared to green first. If the switch to the camera target
            // did nothing, the red clear would land in the texture and the first check would fail.
            Part10.CommandBuffer_SetRenderTarget(buffer, Id(texture));
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Bindings.StructStore<Color>.Store(Rgba(0, 1, 0)));
            Part10.CommandBuffer_SetColorTargets(buffer, colours, camera);
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, Bindings.StructStore<Color>.Store(Rgba(1, 0, 0)));
            Execute(buffer);
        });

        AssertColor(Rgba(0, 1, 0), PixelOf(texture, 1, 1));
        // The camera target is the window here, so the red is read from there.
        AssertColor(Rgba(1, 0, 0), WindowPixel(1, 1));
    }

    [DisplayFact]
    public void A_blit_from_a_slice_the_array_lacks_fails_and_keeps_no_copy_of_its_own()
    {
        NativeSide.OpenBridge();
        var array = new RenderTexture(new RenderTargetDesc(2, 2, RenderTargetFormat.ARGB32, 0) { dimension = TextureShape.Tex2DArray, volumeDepth = 2 });
        int arrayHandle = Bindings.ObjectStore.Store(array), destination = Bindings.ObjectStore.Store(new RenderTexture(2, 2, 0));
        // Counted once both targets exist, so any rise comes from copies the blits make.
        int before = EngineObject.FindObjectsOfKind<RenderTexture>().Count;

        // Three tries make a leak plain: if each failure kept a copy, the count would end at
        // before + 4 and not before + 1.
        for (int i = 0; i < 3; i++)
        {
            // The array has slices 0 and 1, so 2 is the first index past the end.
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part9.Graphics_BlitSlices(arrayHandle, destination, 2, 0)));
            Assert.Contains("elements 0 to 1, not 2", failure.Message);
        }
        NativeSide.DuringUpdate(() => Part9.Graphics_BlitSlices(arrayHandle, destination, 1, 0));

        // The one flat copy the good blit used waits in the pool; the failed ones went back before it.
        Assert.Equal(before + 1, EngineObject.FindObjectsOfKind<RenderTexture>().Count);
    }

    [DisplayFact]
    public void A_recorded_shadow_sampling_mode_holds_for_the_shadow_map_once_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var shadowMap = new RenderTexture(4, 4, 24, RenderTargetFormat.Shadowmap);
        shadowMap.Create();
        int id = Id(shadowMap);
        // Declared outside the update because the refusal at the end records into the same buffer.
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = NewBuffer();
            Part10.CommandBuffer_SetShadowSamplingMode(buffer, id, (int)ShadowSampling.RawDepth);
            // Recorded only.
            Assert.Equal(ShadowSampling.CompareDepths, shadowMap.ShadowSamplingMode);
            Execute(buffer);
        });

        Assert.Equal(ShadowSampling.RawDepth, shadowMap.ShadowSamplingMode);
        GL gl = DeviceGl.Gl;
        // GetTexParameter reads whatever texture is bound, so the shadow map must be bound before
        // the query.
        shadowMap.Bind(GraphicsDevice.Device, 0);
        gl.GetTexParameter(TextureTarget.Texture2D, GLEnum.TextureCompareMode, out int compare);
        // With the compare mode at None, GL returns the stored depth when the map is sampled and
        // not the result of a comparison. This shows that the setting reached the texture and not
        // just the property.
        Assert.Equal((int)GLEnum.None, compare);
        // A mode outside the known ones is refused while recording, without running the buffer
        // again.
        Fails(() => Part10.CommandBuffer_SetShadowSamplingMode(buffer, id, 7));
    }

    /// <summary>
    /// Native code calls this through its address, which is why it is static, takes only an int and
    /// fixes the cdecl convention. It changes the GL winding and does not put it back, so the
    /// engine has to cope with that state.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WindClockwise(int eventId) => DeviceGl.Gl.FrontFace(Silk.NET.OpenGL.FrontFaceDirection.CW);

    [DisplayFact]
    public void Inverted_culling_holds_for_its_own_buffer_and_a_render_event_s_winding_for_none_of_the_engine_s_draws()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 8, 24);
        // The quad faces the viewer and the pass culls back faces.
        var red = new Material(Shader.FromSource(TestShaders.Colour("Test/CulledRed", "", "ztest always"))) { Color = Rgba(1, 0, 0) };
        int quad = Bindings.ObjectStore.Store(Quad(-1f, -1f, 1f, 1f)), material = Bindings.ObjectStore.Store(red);
        int identity = Bindings.StructStore<Matrix4>.Store(Matrix4.Identity);
        // Records a buffer and returns its handle without running it. The inversion and the event
        // come before the draw, so they are in force, or have left their mark, when the quad is
        // drawn.
        int Draw(bool invert, bool windingEvent)
        {
            int buffer = NewBuffer();
            // The flag goes in as 2 and not 1, and the expected 0 in the second place below holds
            // only if a value other than 1 counts as on.
            if (invert)
                Part10.CommandBuffer_SetInvertCulling(buffer, 2);
            // The slot takes the callback's address as a stored NativeInt record; the final 1 is
            // the event id, which the callback ignores.
            if (windingEvent)
                Part10.CommandBuffer_IssuePluginEvent(buffer, Bindings.StructStore<NativeInt>.Store(new NativeInt((long)(delegate* unmanaged[Cdecl]<int, void>)&WindClockwise)), 1);
            Part10.CommandBuffer_SetRenderTarget(buffer, Id(target));
            Part10.CommandBuffer_ClearRenderTarget(buffer, 1, 1, Bindings.StructStore<Color>.Store(Rgba(0, 0, 0)));
            Part10.CommandBuffer_SetViewProjectionMatrices(buffer, identity, identity);
            Part10.CommandBuffer_DrawMeshPass(buffer, quad, identity, material, 0, 0);
            return buffer;
        }
        var seen = new System.Collections.Generic.List<float>();
        NativeSide.DuringUpdate(() =>
        {
            int plain = Draw(false, false);
            // The plain buffer runs first, between the two altered ones and last, so state left
            // behind by either would show in the run after it. The array is built in full before
            // the loop, so all recording is done before the first run.
            foreach (int buffer in new[] { plain, Draw(true, false), plain, Draw(false, true), plain })
            {
                Execute(buffer);
                // Read straight after each run, because all the buffers clear and draw the same
                // target.
                seen.Add(PixelOf(target, 4, 4).r);
            }
        });

        // Inverted, the quad's face is culled; the next buffer draws it again, and so does the buffer whose
        // render event left GL winding the other way.
        Assert.Equal([1f, 0f, 1f, 1f, 1f], seen);
    }

    [Theory]
    [InlineData(1593, 0, true)]
    [InlineData(1593, 2, false)]
    [InlineData(1409, 0, true)]
    [InlineData(1409, 1, false)]
    public void Stereo_and_foveation_can_be_turned_off_but_not_on(int slot, int mode, bool accepted)
    {
        NativeSide.OpenBridge();
        int buffer = 0;
        // The buffer is made in its own update, so the count at the end reflects only the call
        // under test.
        NativeSide.DuringUpdate(() => buffer = NewBuffer());
        // The slot is reached by number through a function pointer, so the pointer's signature
        // must match the slot's: a buffer handle, an int mode, no result, cdecl.
        void Record() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, slot))(buffer, mode);
        if (accepted)
            NativeSide.DuringUpdate(Record);
        else
            Assert.Contains("not supported", Fails(Record).Message);
        // An accepted mode 0 still records one command, while a refused mode must leave the buffer
        // with none.
        Assert.Equal(accepted ? 1 : 0, ((CommandBuffer)Object(buffer)!).CommandCount);
    }
}
