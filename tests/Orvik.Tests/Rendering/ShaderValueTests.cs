/*
 * Checks how a draw finds its values and whether it happens at all, by drawing into small targets
 * and comparing a pixel. Most tests change one thing on a material, a property block or the shader
 * globals, then call Drawn, which makes a new target for each call. Others go through the native
 * slots inside DuringUpdate, with objects passed as store handles, and compare what they read back
 * afterwards. The globals, the camera target and the library's shaders are shared beyond one test,
 * so several tests undo their changes or build a shader of their own.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed unsafe class ShaderValueTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Draws a quad from -1 to 1 over a 2 by 2 target cleared to transparent black and returns one
    /// pixel. A result of (0, 0, 0, 0) therefore means that nothing was drawn there, while opaque
    /// black means that the shader wrote black. Without a block, the values come from the material
    /// and what lies behind it.
    /// </summary>
    Color Drawn(Material material, MaterialPropertyBlock? block = null)
    {
        var target = new RenderTexture(2, 2, 0);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, material, 0, -1, block?.Values));
        return PixelOf(target, 1, 1);
    }

    /// <summary>
    /// Each step adds a stronger source and leaves the weaker ones set, so each new colour proves
    /// an override: white from the shader, blue from the globals, green from the material, red from
    /// the block.
    /// </summary>
    [DisplayFact]
    public void A_value_comes_from_the_block_then_the_material_then_the_globals_then_the_shader_default()
    {
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        AssertColor(Rgba(1, 1, 1), Drawn(material));

        ShaderGlobals.Values.SetColor(ShaderProperties.Color, Rgba(0, 0, 1));
        AssertColor(Rgba(0, 0, 1), Drawn(material));

        material.Color = Rgba(0, 1, 0);
        AssertColor(Rgba(0, 1, 0), Drawn(material));

        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperties.Color, Rgba(1, 0, 0));
        AssertColor(Rgba(1, 0, 0), Drawn(material, block));
    }

    [DisplayFact]
    public void Integer_values_keep_all_32_bits_in_the_globals_a_material_a_block_and_a_recorded_command()
    {
        NativeSide.OpenBridge();
        // 2^24 + 1 is the first integer a float cannot hold.
        const int Big = 16_777_217;
        int id = Shader.PropertyToId("_Count");
        int material = Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)));
        int block = Bindings.ObjectStore.Store(new MaterialPropertyBlock());
        (int Global, int Material, int Block, int Recorded, int Legacy) seen = default;
        NativeSide.DuringUpdate(() =>
        {
            Part12.Shader_SetGlobalInt(id, Big);
            // The offsets are even, so each value stays odd and beyond 2^24, where a float holds
            // only even integers. A detour through a float would change it: Big + 2 would come
            // back as 16,777,220.
            Part12.Material_SetInt(material, id, Big + 2);
            Part10.MaterialPropertyBlock_SetInt(block, id, -Big);
            seen.Global = Part12.Shader_GetGlobalInt(id);
            seen.Material = Part12.Material_GetInt(material, id);
            seen.Block = Part10.MaterialPropertyBlock_GetInt(block, id);

            int buffer = Part10.CommandBuffer_New();
            // Differs from the value set directly above, so reading Big + 4 after the execution
            // proves that the recorded command wrote it.
            Part10.CommandBuffer_SetGlobalInt(buffer, id, Big + 4);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
            seen.Recorded = Part12.Shader_GetGlobalInt(id);

            // The legacy form keeps its value in a float, as it always has.
            Part12.Shader_SetGlobalLegacyInt(id, Big);
            // Big lies halfway between the floats 16,777,216 and 16,777,218 and rounds to the
            // first, hence the Big - 1 expected below.
            seen.Legacy = Part12.Shader_GetGlobalLegacyInt(id);
        });
        // The globals outlive this test, so the value is taken out again.
        ShaderGlobals.Values.Remove(id);

        Assert.Equal((Big, Big + 2, -Big, Big + 4, Big - 1), seen);
    }

    [DisplayFact]
    public void A_constant_buffer_range_is_a_kind_of_its_own_in_a_block_a_material_and_the_globals()
    {
        NativeSide.OpenBridge();
        int whole = Shader.PropertyToId("_Whole"), range = Shader.PropertyToId("_Range");
        int block = Bindings.ObjectStore.Store(new MaterialPropertyBlock());
        int material = Bindings.ObjectStore.Store(new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)));
        var seen = new List<(int Buffer, int Constant)>();
        NativeSide.DuringUpdate(() =>
        {
            // 4 times 16 gives 64 bytes, enough for the ranges used below: 16 + 32 and 32 + 16
            // both end at 48.
            int buffer = Part10.ComputeBuffer_New(4, 16);
            // Part, then the slots that set a whole buffer, set a byte range, ask for a buffer, ask for a constant buffer.
            foreach (var (part, setWhole, setRange, hasBuffer, hasConstant, self) in new[] { (10, 1202, 1210, 1242, 1244, block), (12, 691, 695, 649, 651, material) })
            {
                ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(part, setWhole))(self, whole, buffer);
                ((delegate* unmanaged[Cdecl]<int, int, int, int, int, void>)NativeSide.Slot(part, setRange))(self, range, buffer, 16, 32);
                // Asks both questions of both names. The whole buffer must answer (1, 0) and the
                // range (0, 1), so neither kind may pass for the other; the block and the material
                // give two pairs each.
                foreach (int id in new[] { whole, range })
                    seen.Add((((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(part, hasBuffer))(self, id),
                        ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(part, hasConstant))(self, id)));
            }

            // The globals take a range straight away, or when a command buffer that recorded it runs.
            int global = Shader.PropertyToId("_GlobalRange"), recorded = Shader.PropertyToId("_RecordedRange");
            Part12.Shader_SetGlobalConstantComputeBuffer(global, buffer, 16, 32);
            int commands = Part10.CommandBuffer_New();
            // The recorded form takes the buffer before the name, the direct one above the name
            // before the buffer. Both are plain integers, so the compiler would not notice a swap.
            Part10.CommandBuffer_SetGlobalConstantComputeBuffer(commands, buffer, recorded, 32, 16);
            Part9.Graphics_ExecuteCommandBuffer(commands);
            foreach (int id in new[] { global, recorded })
            {
                Assert.True(ShaderGlobals.Values.TryGet(id, out PropertyValue value));
                ShaderGlobals.Values.Remove(id);
                // Packs offset and size into one number, readable while the size is below 100: 16
                // and 32 give 1632, 32 and 16 give 3216.
                seen.Add(((int)value.Kind, value.BufferOffset * 100 + value.BufferSize));
            }
        });

        Assert.Equal([(1, 0), (0, 1), (1, 0), (0, 1), ((int)MaterialPropertyKind.ConstantBuffer, 1632), ((int)MaterialPropertyKind.ConstantBuffer, 3216)], seen);
    }

    [DisplayFact]
    public void Keywords_and_disabled_passes_change_the_picture()
    {
        var faint = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        faint.SetPixel(0, 0, Rgba(1, 1, 1, 0.3f));
        faint.Apply();
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { MainTexture = faint };
        AssertColor(Rgba(1, 1, 1, 0.3f), Drawn(material));

        // Alpha below the cut-off is thrown away once the keyword is on: on the material, or globally.
        material.EnableKeyword("ALPHA_TEST");
        // The pixel's alpha of 0.3 falls below the cut-off the shader starts with, so only the
        // cleared target is left.
        AssertColor(Rgba(0, 0, 0, 0), Drawn(material));
        material.DisableKeyword("ALPHA_TEST");
        ShaderGlobals.EnableKeyword("ALPHA_TEST");
        AssertColor(Rgba(0, 0, 0, 0), Drawn(material));
        // The global keyword is still on here. With the cut-off at 0.2 the alpha of 0.3 passes,
        // which shows that the comparison discards the pixel and not the keyword alone.
        material.SetFloat("_Cutoff", 0.2f);
        AssertColor(Rgba(1, 1, 1, 0.3f), Drawn(material));
        ShaderGlobals.DisableKeyword("ALPHA_TEST");

        // The keyword is off again by now, so an empty pixel can only come from the disabled pass.
        material.SetShaderPassEnabled("Always", false);
        AssertColor(Rgba(0, 0, 0, 0), Drawn(material));
    }

    [DisplayFact]
    public void Submitted_draws_land_in_the_camera_target_by_render_queue_not_by_order()
    {
        var camera = new RenderTexture(2, 2, 0);
        // The camera target is static, so the finally block clears it even when an assertion
        // fails.
        RenderTargets.CameraTarget = camera;
        try
        {
            // Red is submitted first but has to end on top. The target has no depth buffer, so the
            // last draw wins, and green's unchanged queue must sort before 2500.
            var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1, 0, 0), RenderQueue = 2500 };
            var green = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0, 1, 0) };
            Mesh quad = Quad(-1f, -1f, 1f, 1f);
            Graphics.DrawMesh(quad, Matrix4.Identity, red, 0);
            Graphics.DrawMesh(quad, Matrix4.Identity, green, 0);
            Assert.Equal(2, Graphics.SubmittedCount);

            // DrawMesh only queues its draw; stepping the frame is what draws the queue and
            // empties it.
            Loop!.StepFrame(1f / 60);

            Assert.Equal(0, Graphics.SubmittedCount);
            AssertColor(Rgba(1, 0, 0), PixelOf(camera, 1, 1));
        }
        finally
        {
            RenderTargets.CameraTarget = null;
        }
    }

    [DisplayFact]
    public void A_shader_that_does_not_compile_fails_with_the_driver_log_and_leaves_no_gl_error()
    {
        // Only the vertex stage is wrong, so the message has to name that stage. The source still
        // parses, and FromSource returns a shader: the compile error appears at the first draw.
        Shader broken = Shader.FromSource("""
            shader Broken
            pass Main
            glsl
            #ifdef VERTEX
            void main() { gl_Position = undefined_thing; }
            #endif
            #ifdef FRAGMENT
            out vec4 colour;
            void main() { colour = vec4(1.0); }
            #endif
            endpass
            """);
        var material = new Material(broken);
        var failure = Assert.Throws<ShaderCompileException>(() => Drawn(material));
        Assert.Contains("vertex stage does not compile", failure.Message);
        Assert.False(broken.IsSupported);
        // A source without a pass is refused earlier, while it is parsed, and with another
        // exception.
        Assert.Throws<System.FormatException>(() => Shader.FromSource("shader NoPass"));
    }

    [DisplayFact]
    public void A_shader_draws_only_while_its_own_and_the_global_maximum_level_of_detail_reach_its_level()
    {
        NativeSide.OpenBridge();
        // A shader of its own, so that its maximum does not outlive the test in the library's shared shaders.
        Shader shader = Shader.FromSource(TestShaders.Colour("Test/Lod300", "lod 300\nproperty _Color color \"Colour\" 1 1 1 1"));
        var material = new Material(shader) { Color = Rgba(0, 1, 0) };
        int handle = Bindings.ObjectStore.GetHandle(shader);
        // Before anything sets it, the shader's own maximum equals its declared level.
        Assert.Equal(300, Part12.Shader_GetMaximumLod(handle));
        AssertColor(Rgba(0, 1, 0), Drawn(material));

        NativeSide.DuringUpdate(() => Part12.Shader_SetGlobalMaximumLod(200));
        AssertColor(Rgba(0, 0, 0, 0), Drawn(material));
        Assert.False(Graphics.SetPass(material, 0));
        // A maximum equal to the level is enough: 300 draws, where 200 did not.
        NativeSide.DuringUpdate(() => Part12.Shader_SetGlobalMaximumLod(300));
        AssertColor(Rgba(0, 1, 0), Drawn(material));

        // The global maximum stays at 300, so the shader's own 299 alone must stop the draw.
        NativeSide.DuringUpdate(() => Part12.Shader_SetMaximumLod(handle, 299));
        AssertColor(Rgba(0, 0, 0, 0), Drawn(material));
        // The library's own shaders are at level 100 and still draw under a global maximum of 300.
        AssertColor(Rgba(1, 1, 1), Drawn(new Material(ShaderLibrary.Get(ShaderLibrary.Unlit))));
    }
    [DisplayFact]
    public void A_default_texture_made_while_a_draw_binds_its_textures_leaves_the_main_texture_bound()
    {
        // Red comes from the main texture, green and blue from the mask, which the material leaves
        // to its black default. Were the new black texture left bound in place of the main one,
        // red would read 0 instead of 1.
        Shader shader = Shader.FromSource("""
            shader Test/TwoSamplers
            property _MainTex texture "Main" white MainTexture
            property _MaskTex texture "Mask" black
            pass Main
            glsl
            uniform sampler2D _MainTex;
            uniform sampler2D _MaskTex;
            #ifdef VERTEX
            out vec2 uv;
            void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); uv = kiln_TexCoord0.xy; }
            #endif
            #ifdef FRAGMENT
            in vec2 uv;
            out vec4 colour;
            void main() { colour = vec4(texture(_MainTex, uv).r, texture(_MaskTex, uv).rg, 1.0); }
            #endif
            endpass
            """);
        var main = new Texture2D(2, 2);
        main.SetPixels(new[] { Rgba(1, 0, 0), Rgba(1, 0, 0), Rgba(1, 0, 0), Rgba(1, 0, 0) });
        main.Apply();
        var material = new Material(shader) { MainTexture = main };
        // The black default is made again on its next use, in the middle of binding this draw's textures.
        EngineObject.DestroyNow(Texture2D.BlackTexture);
        AssertColor(Rgba(1, 0, 0), Drawn(material));
    }

    [DisplayFact]
    public void An_array_element_that_a_material_does_not_give_draws_as_zero_not_as_the_last_materials()
    {
        NativeSide.OpenBridge();
        // Shows only the second element. The added alpha of 1 makes a zero element opaque black,
        // which a draw that never happened could not give.
        Shader shader = Shader.FromSource("""
            shader Test/ArrayTail
            pass Main
            glsl
            uniform vec4 _Arr[2];
            #ifdef VERTEX
            void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
            #endif
            #ifdef FRAGMENT
            out vec4 colour;
            void main() { colour = _Arr[1] + vec4(0.0, 0.0, 0.0, 1.0); }
            #endif
            endpass
            """);
        Material two = new(shader), one = new(shader), none = new(shader);
        int name = NativeSide.StringNew("_Arr");
        // This entry takes the name as a string handle, the one below as a property id; both must
        // reach the same array.
        Part12.Material_SetVectorArrayNamed(Bindings.ObjectStore.GetHandle(two), name,
            Bindings.ObjectStore.Store(new[] { new Vector4(1, 0, 0, 0), new Vector4(0, 1, 0, 0) }));
        Part12.Material_SetVectorArray(Bindings.ObjectStore.GetHandle(one), Shader.PropertyToId("_Arr"),
            Bindings.ObjectStore.Store(new[] { new Vector4(0, 0, 1, 0) }));

        // The order matters, because the three materials share one shader. Drawing the two-element
        // material first leaves green in the second element, which the next material must not
        // inherit; it is drawn again before the material without an array for the same reason.
        AssertColor(Rgba(0, 1, 0), Drawn(two));
        AssertColor(Rgba(0, 0, 0), Drawn(one));
        AssertColor(Rgba(0, 1, 0), Drawn(two));
        AssertColor(Rgba(0, 0, 0), Drawn(none));
    }
}
