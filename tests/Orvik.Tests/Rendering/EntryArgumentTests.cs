/*
 * Drives the numbered Part entries the way native code does, with integer handles in place of
 * objects, and checks what the engine did with each argument. A test opens the bridge first, turns
 * objects into handles with H and structs into handles with StructStore, then makes its entry
 * calls inside NativeSide.DuringUpdate. Results are carried out in captured locals and asserted
 * after the update; an entry that refuses its arguments surfaces there as an EntryFailedException.
 * Where the effect is visible only in a picture, the test draws with the engine's own Graphics
 * calls and reads pixels back.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Arguments of graphics entries that change what happens, driven through the raw slots.</summary>
public sealed unsafe class EntryArgumentTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Entries take a reference to an object or an array as an int, so the object is put in the
    /// shared store and its handle is passed on.
    /// </summary>
    static int H(object value) => Bindings.ObjectStore.Store(value);

    [DisplayFact]
    public void A_mipmap_limit_descriptor_puts_a_new_texture_in_its_group_or_lets_it_ignore_the_limit()
    {
        // The result is one pair per texture, filled inside the update and compared after it.
        NativeSide.OpenBridge();
        (string Group, int Ignores)[] seen = new (string, int)[2];
        NativeSide.DuringUpdate(() =>
        {
            // The flag and the answer are opposites: useMipmapLimit false must read back as
            // ignoring the limit, 1, and true as 0. The group's name is kept in both cases.
            int ui = Bindings.StructStore<MipmapLimitDesc>.Store(new MipmapLimitDesc { useMipmapLimit = false, groupName = "ui" });
            int world = Bindings.StructStore<MipmapLimitDesc>.Store(new MipmapLimitDesc { useMipmapLimit = true, groupName = "world" });
            // Two different creation entries are used, one taking a default format and one an
            // explicit format with a mip count, so that the descriptor is checked on both paths.
            int first = Part13.Texture2D_NewDefaultFormatWithLimit(4, 4, (int)DefaultPixelFormat.LowDynamicRange, 1, 0, ui);
            int second = Part13.Texture2D_NewMipCountWithLimit(4, 4, (int)TextureDataFormat.RGBA32, 1, 0, 0, world);
            foreach (var (i, texture) in new[] { (0, first), (1, second) })
                seen[i] = (NativeSide.ReadText(Part13.Texture2D_GetMipmapLimitGroup(texture)), Part13.Texture2D_GetIgnoreMipmapLimit(texture));
        });

        Assert.Equal([("ui", 1), ("world", 0)], seen);
    }

    // Writes depth 0.75 where it draws, whatever is there.
    const string DepthWriter = """
        shader Test/DepthWriter
        pass Write
        zwrite on
        ztest always
        cull off
        glsl
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = vec4(1.0); gl_FragDepth = 0.75; }
        #endif
        endpass
        """;

    // Shows in red what _MainTex holds: a depth as it is, a stencil value over 255.
    static string PlaneReader(bool stencil) => $$"""
        shader Test/PlaneReader
        property _MainTex texture "Plane" white MainTexture
        pass Read
        zwrite off
        ztest always
        cull off
        glsl
        uniform {{(stencil ? "usampler2D" : "sampler2D")}} _MainTex;
        #ifdef VERTEX
        out vec2 uv;
        void main()
        {
            gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
            uv = gl_Position.xy * 0.5 + 0.5;
        }
        #endif
        #ifdef FRAGMENT
        in vec2 uv;
        out vec4 colour;
        void main() { colour = vec4({{(stencil ? "float(texture(_MainTex, uv).r) / 255.0" : "texture(_MainTex, uv).r")}}, 0.0, 0.0, 1.0); }
        #endif
        endpass
        """;

    /// <summary>
    /// Depth and stencil are read by drawing them as red into a second target. The source is filled
    /// so that its left half holds what the quad wrote and its right half what the clear wrote.
    /// </summary>
    [DisplayFact]
    public void The_depth_and_stencil_of_a_colour_render_texture_bind_as_textures_that_show_what_was_drawn()
    {
        NativeSide.OpenBridge();
        var source = new RenderTexture(8, 8, 24);
        var shown = new RenderTexture(8, 8, 0);
        int id = Shader.PropertyToId("_MainTex");
        void Bind(Material material, RenderTexture target, RenderTextureSubElement element) =>
            NativeSide.DuringUpdate(() => Part12.Material_SetRenderTextureElement(H(material), id, H(target), (int)element));
        // Leaves depth 0.75 on the left half, written by the shader, and the given depth on the
        // right half, which the quad does not reach. The shader source sets up no stencil writes,
        // so the given stencil stays on both halves.
        void Fill(float depth, int stencil)
        {
            Graphics.SetRenderTarget(source);
            RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), depth, (uint)stencil);
            Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 0f, 1f), Matrix4.Identity, new Material(Shader.FromSource(DepthWriter))));
        }
        (float Left, float Right) Show(Material reader)
        {
            // Cleared to green with no red at all, so a reader that draws nothing gives 0 and not
            // a plausible depth.
            Graphics.SetRenderTarget(shown);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 1, 0), 1f, 0);
            Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, reader));
            // On 8 pixels, column 1 is in the left half and column 6 in the right half.
            return (PixelOf(shown, 1, 4).r, PixelOf(shown, 6, 4).r);
        }

        var depth = new Material(Shader.FromSource(PlaneReader(stencil: false)));
        // Bound before anything has been drawn, so the texture has to show what the source holds
        // at the time of reading, not at the time of binding.
        Bind(depth, source, RenderTextureSubElement.Depth);
        Fill(0.25f, 93);
        var (left, right) = Show(depth);
        Assert.Equal(0.75f, left, 0.01f);
        Assert.Equal(0.25f, right, 0.01f);
        // Drawn again, the bound depth follows without binding it anew.
        Fill(0.5f, 7);
        // The right half follows the clear, so its new value 0.5 replaces the 0.25 seen before.
        Assert.Equal(0.5f, Show(depth).Right, 0.01f);

        // Sampling the stencil of a combined depth and stencil texture is an optional ability of
        // the device, so this part runs only where it is offered.
        if (GraphicsDevice.SupportsStencilTexturing)
        {
            var stencil = new Material(Shader.FromSource(PlaneReader(stencil: true)));
            Bind(stencil, source, RenderTextureSubElement.Stencil);
            // The reader divides by 255, so 7 arrives as about 0.027. The tolerance of 0.001 is
            // smaller than one step of 1 / 255, about 0.004, so a neighbouring value would fail.
            Assert.Equal(7f / 255f, Show(stencil).Left, 0.001f);
            // A second stencil value shows that this binding follows later drawing too, this time
            // read on the half the quad leaves alone.
            Fill(0.5f, 200);
            Assert.Equal(200f / 255f, Show(stencil).Right, 0.001f);
        }
        else
        {
            Output.WriteLine("This device offers no stencil texturing: the stencil is not sampled here.");
        }

        // The colour binds the target itself; what a target lacks is refused and the material keeps its texture.
        var plain = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        Bind(plain, source, RenderTextureSubElement.Color);
        Assert.Same(source, plain.GetTexture(id));
        // The target made with 0 depth bits has no depth to bind, and one with 16 bits has depth
        // but no stencil. Each refusal is told apart by its message.
        Assert.Contains("has no depth", Assert.Throws<EntryFailedException>(() => Bind(plain, shown, RenderTextureSubElement.Depth)).Message);
        Assert.Contains("no stencil", Assert.Throws<EntryFailedException>(() => Bind(plain, new RenderTexture(4, 4, 16), RenderTextureSubElement.Stencil)).Message);
        // Checked after both refusals: the earlier binding must survive a failed one.
        Assert.Same(source, plain.GetTexture(id));
        // A target that is nothing but depth is bound as itself when its depth is asked for.
        var depthOnly = new RenderTexture(4, 4, 24, RenderTargetFormat.Depth);
        Bind(plain, depthOnly, RenderTextureSubElement.Depth);
        Assert.Same(depthOnly, plain.GetTexture(id));
    }

    /// <summary>
    /// Whichever part of a render texture was bound, the getter has to answer with the render
    /// texture's own handle, not with some inner texture that stands for the depth.
    /// </summary>
    [DisplayFact]
    public void A_render_texture_bound_by_its_depth_or_colour_reads_back_as_that_render_texture()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 8, 24);
        int id = Shader.PropertyToId("_Bound");
        // One handle is kept for the whole test, as the getters' answers are compared with it by
        // number. That works only while the store gives the same object the same handle.
        int targetHandle = H(target);
        int block = Part10.MaterialPropertyBlock_New();
        int material = H(new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)));
        int buffer = Part10.CommandBuffer_New();
        // Each row pairs a way of binding with the getter that reads the same place back; the text
        // names the place in a failure.
        var reads = new (string Where, Action<RenderTextureSubElement> Bind, Func<int> Read)[]
        {
            ("a property block", e => Part10.MaterialPropertyBlock_SetRenderTextureElement(block, id, targetHandle, (int)e), () => Part10.MaterialPropertyBlock_GetTexture(block, id)),
            ("a material", e => Part12.Material_SetRenderTextureElement(material, id, targetHandle, (int)e), () => Part12.Material_GetTexture(material, id)),
            ("the globals", e => Part12.Shader_SetGlobalRenderTextureElement(id, targetHandle, (int)e), () => Part12.Shader_GetGlobalTexture(id)),
            ("a recorded global", e =>
            {
                // Recording alone sets no global, so the command is run before the read. Emptying
                // the buffer first keeps the previous element's command from running again.
                Part10.CommandBuffer_Clear(buffer);
                Part10.CommandBuffer_SetGlobalTextureElement(buffer, id, Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(target)), (int)e);
                Part9.Graphics_ExecuteCommandBuffer(buffer);
            }, () => Part12.Shader_GetGlobalTexture(id)),
        };
        foreach (var (where, bind, read) in reads)
        {
            // Depth comes first and colour second, so the second round also covers replacing one
            // element by another under the same property.
            foreach (RenderTextureSubElement element in new[] { RenderTextureSubElement.Depth, RenderTextureSubElement.Color })
            {
                // Set to 0 for each round, so that an earlier round's answer cannot pass for this
                // one.
                int seen = 0;
                NativeSide.DuringUpdate(() =>
                {
                    bind(element);
                    seen = read();
                });
                Assert.True(seen == targetHandle, $"{where}, bound by its {element}: read back {Bindings.ObjectStore.GetObject(seen)?.GetType().Name ?? "nothing"} under handle {seen}");
            }
        }
        // Globals outlive the test, unlike the block and the material made here, so the binding is
        // taken out again.
        ShaderGlobals.Values.Remove(id);
    }

    /// <summary>
    /// The good rows have three arrays of length 2 and a count of 2 or 1, so a count below the
    /// length is allowed. The bad rows are, in order: a count of 0, a count of 3 beyond the arrays,
    /// three matrices for two meshes, one sub-mesh index for two meshes, and sub-mesh 5, which the
    /// quad does not have.
    /// </summary>
    [DisplayTheory]
    [InlineData(2, 2, 2, 2, 0, true)]
    [InlineData(2, 2, 2, 1, 0, true)]
    [InlineData(2, 2, 2, 0, 0, false)]
    [InlineData(2, 2, 2, 3, 0, false)]
    [InlineData(3, 2, 2, 2, 0, false)]
    [InlineData(2, 2, 1, 1, 0, false)]
    [InlineData(2, 2, 2, 2, 5, false)]
    public void A_draw_of_several_meshes_needs_arrays_of_one_length_and_records_nothing_when_any_draw_is_bad(int matrices, int meshes, int indices, int count, int secondSubMesh, bool records)
    {
        NativeSide.OpenBridge();
        Mesh quad = Quad(-1f, -1f, 1f, 1f);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        // New elements are 0, the quad's first sub-mesh; only the second draw is given the index
        // from the row. In the last row the first draw is therefore good and the second bad, and
        // still nothing may be recorded.
        int[] subMeshes = new int[indices];
        if (indices > 1)
            subMeshes[1] = secondSubMesh;
        // The size starts at -1, so the 0 expected after a refusal must really have been read from
        // the buffer.
        int commands = 0, size = -1;
        void Draw() => NativeSide.DuringUpdate(() =>
        {
            commands = Part10.CommandBuffer_New();
            try
            {
                // The mesh array repeats the one quad; only the arrays' lengths matter to the
                // check.
                Part10.CommandBuffer_DrawMultipleMeshes(commands,
                    H(new Matrix4[matrices]), H(Array.ConvertAll(new int[meshes], _ => quad)), H(subMeshes), count, H(material), 0, 0);
            }
            finally
            {
                // Read in a finally block because a refused draw throws past this point, and the
                // size is needed in just that case.
                size = Part10.CommandBuffer_GetSizeInBytes(commands);
            }
        });

        if (records)
        {
            Draw();
            Assert.True(size > 0);
        }
        else
        {
            Assert.Throws<EntryFailedException>(Draw);
            Assert.Equal(0, size);
        }
    }

    /// <summary>
    /// Both entries that take a depth buffer apart from the colour are covered: 1652 picks the one
    /// for a single colour buffer, 1531 the one for an array of them.
    /// </summary>
    [DisplayTheory]
    [InlineData(1652)]
    [InlineData(1531)]
    public void A_depth_buffer_of_another_render_texture_is_tested_against_by_the_colour_target(int slot)
    {
        NativeSide.OpenBridge();
        // Neither colour target has depth of its own, so any depth test has to use the third
        // texture's buffer.
        RenderTexture colour = new(4, 4, 0), second = new(4, 4, 0);
        var withDepth = new RenderTexture(4, 4, 24);
        var nearGreen = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0, 1, 0) };
        var farRed = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1, 0, 0) };
        Mesh near = Quad(-1f, -1f, 1f, 1f), far = Quad(-1f, -1f, 1f, 1f);
        // The quads overlap fully and differ only in z, -0.5 against 0.5, so depth alone decides
        // which colour stays.
        near.SetVertices(Array.ConvertAll(near.Vertices, v => new Vector3(v.x, v.y, -0.5f)));
        far.SetVertices(Array.ConvertAll(far.Vertices, v => new Vector3(v.x, v.y, 0.5f)));
        int colourBuffer = Bindings.StructStore<RenderBuffer>.Store(colour.ColorBuffer);
        int depthBuffer = Bindings.StructStore<RenderBuffer>.Store(withDepth.DepthBuffer);

        NativeSide.DuringUpdate(() =>
        {
            if (slot == 1652)
                Part9.Graphics_SetBuffers(colourBuffer, depthBuffer);
            else
                Part9.Graphics_SetColorBuffers(H(new[] { colour.ColorBuffer, second.ColorBuffer }), depthBuffer);
        });
        // Cleared only once the buffers are set, so the borrowed depth buffer starts at 1, the far
        // end, and the near quad can pass.
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        // The near quad goes first: without a depth test the red one drawn after it would cover
        // it.
        Graphics.Draw(DrawRecord.Of(near, Matrix4.Identity, nearGreen));
        Graphics.Draw(DrawRecord.Of(far, Matrix4.Identity, farRed));

        // The far quad, drawn last, is behind the near one in the other texture's depth.
        AssertColor(Rgba(0, 1, 0), PixelOf(colour, 2, 2));
    }

    /// <summary>
    /// Native code may save the active buffers, switch targets and put them back. Putting back the
    /// camera's pair has to lead to the camera's target itself, through either entry.
    /// </summary>
    [DisplayTheory]
    [InlineData(1652)]
    [InlineData(1531)]
    public void The_buffers_read_while_the_camera_target_is_active_make_it_the_target_again(int slot)
    {
        NativeSide.OpenBridge();
        int texture = H(new RenderTexture(4, 4, 24));
        RenderBuffer before = default, during = default, after = default;

        NativeSide.DuringUpdate(() =>
        {
            // The handles are taken before the switch and used again after it, so they must go on
            // naming the camera's buffers, not whatever is active at the time.
            int colour = Part9.Graphics_GetActiveColorBuffer(), depth = Part9.Graphics_GetActiveDepthBuffer();
            before = Bindings.StructStore<RenderBuffer>.Get(colour);
            Part9.Graphics_SetRenderTarget(texture);
            during = Bindings.StructStore<RenderBuffer>.Get(Part9.Graphics_GetActiveColorBuffer());
            if (slot == 1652)
                Part9.Graphics_SetBuffers(colour, depth);
            else
                Part9.Graphics_SetColorBuffers(H(new[] { before }), depth);
            after = Bindings.StructStore<RenderBuffer>.Get(Part9.Graphics_GetActiveColorBuffer());
        });

        // Without this the next check would prove little: if the switch had not taken place,
        // before and after would be equal anyway.
        Assert.NotEqual(before, during);
        Assert.Equal(before, after);
        // No active texture is how the camera's target shows itself here.
        Assert.Null(RenderTargets.ActiveTexture);
    }

    [DisplayFact]
    public void A_conversion_answers_whether_it_was_made_and_refuses_what_the_device_cannot_draw_into()
    {
        NativeSide.OpenBridge();
        var red = new Texture2D(4, 4, TextureDataFormat.RGBA32, 1, linear: true);
        red.SetPixels(Array.ConvertAll(new Color[16], _ => Rgba(1, 0, 0)));
        red.Apply();
        // Half the size and another format than the source, so the conversion has to scale as well
        // as convert.
        var half = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBHalf);
        var depthOnly = new RenderTexture(4, 4, 24, RenderTargetFormat.Depth);
        var blocks = new Texture2D(4, 4, TextureDataFormat.DXT1, 1, linear: true);
        int[] made = new int[3];
        // The first call succeeds and answers 1. A target with only depth has no colour to draw
        // into, and OpenGL cannot render into block compressed DXT1; both calls answer 0 instead
        // of throwing, or the update would fail.
        NativeSide.DuringUpdate(() =>
        {
            made[0] = Part9.Graphics_ConvertTexture(H(red), H(half));
            made[1] = Part9.Graphics_ConvertTexture(H(red), H(depthOnly));
            made[2] = Part9.Graphics_ConvertTexture(H(red), H(blocks));
        });

        Assert.Equal([1, 0, 0], made);
        AssertColor(Rgba(1, 0, 0), PixelOf(half, 1, 1));
    }

    [DisplayFact]
    public void A_buffer_counter_set_through_a_command_buffer_changes_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        var buffer = new ComputeBuffer(4, 4, ComputeBufferKind.Append);
        // The start values differ from the expected 0 and 7, so reads that never happened would be
        // noticed.
        uint recorded = 99, afterRun = 0;
        NativeSide.DuringUpdate(() =>
        {
            int commands = Part10.CommandBuffer_New();
            Part10.CommandBuffer_SetComputeBufferCounter(commands, H(buffer), 7);
            // Read between recording and running: the counter must still be 0 here and change to 7
            // only with the run.
            recorded = buffer.CounterValue;
            Part9.Graphics_ExecuteCommandBuffer(commands);
            afterRun = buffer.CounterValue;
        });

        Assert.Equal((0u, 7u), (recorded, afterRun));
    }

    [DisplayFact]
    public void A_random_write_binding_starts_a_buffer_counter_again_unless_it_is_kept()
    {
        NativeSide.OpenBridge();
        var buffer = new ComputeBuffer(4, 4, ComputeBufferKind.Append);
        buffer.SetCounterValue(7);
        // Again both start values differ from what either branch below expects.
        uint kept = 0, restarted = 99;
        var lines = new List<string>();
        // Failures of these two calls are reported as lines and not thrown, so the lines are
        // collected while the update runs.
        using (BridgeCapture.Lines(lines))
        {
            NativeSide.DuringUpdate(() =>
            {
                // The last argument decides: 1 keeps the counter at 7, 0 sets it back to 0. The
                // keeping call goes first, as the other one would lose the 7 it has to keep.
                Part9.Graphics_SetRandomWriteComputeBufferKept(1, H(buffer), 1);
                kept = buffer.CounterValue;
                Part9.Graphics_SetRandomWriteComputeBufferKept(1, H(buffer), 0);
                restarted = buffer.CounterValue;
            });
        }

        if (GraphicsDevice.SupportsRandomWrite)
            Assert.Equal((7u, 0u), (kept, restarted));
        else
        {
            // Without OpenGL 4.3 both bindings fail, saying so, and the counter is left alone.
            Assert.Equal((7u, 7u), (kept, restarted));
            // One line for each of the two calls, so the second call must report its failure too.
            Assert.Equal(2, lines.FindAll(line => line.Contains("OpenGL 4.3", StringComparison.Ordinal)).Count);
        }
    }

    [DisplayFact]
    public void An_indirect_procedural_draw_keeps_its_shadow_choices()
    {
        NativeSide.OpenBridge();
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        var arguments = new ComputeBuffer(4, 4, ComputeBufferKind.IndirectArguments);
        // The layout of an indirect array draw: 6 vertices, 1 instance, first vertex 0, first
        // instance 0. Four values of 4 bytes fill the buffer exactly.
        arguments.SetData<uint>([6u, 1u, 0u, 0u]);
        NativeSide.DuringUpdate(() =>
        {
            int bounds = Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One));
            Part9.Graphics_DrawProceduralIndirect(
                H(material), bounds, (int)MeshTopology.Triangles, H(arguments), 0, 0, 0, (int)ShadowCastingMode.ShadowsOnly, 0, 0);
        });

        // Single also demands that no other draw is waiting in the list. The vertex count of 6 was
        // never passed as an argument, so it must have been read from the arguments buffer.
        DrawRecord draw = Assert.Single(Graphics.SubmittedDraws);
        Assert.Equal((ShadowCastingMode.ShadowsOnly, false, 6), (draw.ShadowCasting, draw.ReceiveShadows, draw.ProceduralVertexCount));
    }
}
