using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// The sky's reflection is drawn again only when what it is drawn from really changed and something samples it;
/// a read of it, by a mirror or by the library through the slots, always finds it current.
/// </summary>
public sealed unsafe class ReflectionCaptureTests(ITestOutputHelper output) : GlTest(output)
{
    static readonly Color Blue = new(0f, 0f, 1f, 1f), Green = new(0f, 1f, 0f, 1f), Black = new(0f, 0f, 0f, 1f), White = new(1f, 1f, 1f, 1f);

    public static TheoryData<string, Action<PropertySheet>> Writes => new()
    {
        { "float", s => s.SetFloat(1, 2f) },
        { "int", s => s.SetInt(2, 3) },
        { "vector", s => s.SetVector(3, new Vector4(1f, 2f, 3f, 4f)) },
        { "colour", s => s.SetColor(4, new Color(0.5f, 0.25f, 1f, 1f)) },
        { "matrix", s => s.SetMatrix(5, Matrix4.Translate(new Vector3(1f, 2f, 3f))) },
        { "texture", s => s.SetTexture(6, null) },
        { "buffer range", s => s.SetConstantBuffer(7, "buffer", 16, 64) },
        { "float array", s => s.SetFloatArray(8, [1f, 2f, 3f]) },
        { "vector array", s => s.SetVectorArray(9, [new Vector4(1f, 0f, 0f, 1f)]) },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Writing_the_value_that_is_there_leaves_the_version_and_a_new_value_raises_it(string kind, Action<PropertySheet> write)
    {
        var sheet = new PropertySheet();
        write(sheet);
        int version = sheet.Version;
        write(sheet);
        Assert.True(version == sheet.Version, $"an equal {kind} raised the version");

        // The same values copied in, and a removal of what is not there, change nothing either.
        var copy = new PropertySheet();
        write(copy);
        sheet.CopyFrom(copy);
        Assert.False(sheet.Remove(99));
        Assert.Equal(version, sheet.Version);

        // A colour is not the vector of the same numbers: it is decoded on its way to the shader.
        sheet.SetVector(4, new Vector4(0.5f, 0.25f, 1f, 1f));
        sheet.SetFloat(1, 2.5f);
        sheet.SetFloatArray(8, [1f, 2f, 4f]);
        Assert.True(sheet.Version > version);
        int changed = sheet.Version;
        sheet.SetColor(4, new Color(0.5f, 0.25f, 1f, 1f));
        Assert.True(sheet.Version > changed);
    }

    static CubeMap Filled(Color colour)
    {
        var cube = new CubeMap(4, TextureDataFormat.RGBA32, false);
        var pixels = new Color[16];
        Array.Fill(pixels, colour);
        for (int f = 0; f < 6; f++)
            cube.SetPixels(pixels, (CubeMapFace)f);
        cube.Apply();
        return cube;
    }

    /// <summary>A camera at the origin looking along +z into a target, clearing to black; a sky box of one colour.</summary>
    static (Camera Camera, RenderTexture Target, Material Sky) SkyScene()
    {
        var target = new RenderTexture(32, 32, 24);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = Black;
        var sky = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxCube));
        sky.SetTexture("_Tex", Filled(Blue));
        sky.SetColor("_Tint", White);
        RenderSettings.SkyBox = sky;
        return (camera, target, sky);
    }

    /// <summary>A mirror across the view at z = 4, drawn with the reflective shader: it shows the sky's reflection.</summary>
    static SceneObject Mirror()
    {
        SceneObject mirror = Primitives.Create(PrimitiveShape.Cube);
        mirror.Transform.Position = new Vector3(0f, 0f, 4f);
        mirror.Transform.LocalScale = new Vector3(6f, 6f, 0.2f);
        var shiny = new Material(ShaderLibrary.Get(ShaderLibrary.Reflective));
        shiny.SetColor("_Color", Black);
        shiny.SetFloat("_Reflectivity", 1f);
        mirror.GetComponent<Renderer>()!.SharedMaterial = shiny;
        return mirror;
    }

    [DisplayFact]
    public void The_sky_is_captured_once_while_its_tint_is_written_unchanged_and_again_when_it_changes_under_a_mirror()
    {
        (Camera camera, RenderTexture target, Material sky) = SkyScene();
        int start = ReflectionProbes.CaptureCount;
        // Nothing samples the reflection: however the sky changes, it is not captured.
        for (int i = 0; i < 3; i++)
        {
            sky.SetColor("_Tint", new Color(1f, 1f, 1f - i * 0.1f, 1f));
            camera.Render();
        }
        sky.SetColor("_Tint", White);
        Assert.Equal(start, ReflectionProbes.CaptureCount);

        SceneObject mirror = Mirror();
        camera.Render();
        AssertColor(Blue, PixelOf(target, 16, 16), 0.1f);
        Assert.Equal(start + 1, ReflectionProbes.CaptureCount);
        for (int i = 0; i < 5; i++)
        {
            sky.SetColor("_Tint", White);
            camera.Render();
        }
        Assert.Equal(start + 1, ReflectionProbes.CaptureCount);

        // A real change under a mirror in sight is captured, and the mirror shows it that same frame.
        sky.SetTexture("_Tex", Filled(Green));
        camera.Render();
        Assert.Equal(start + 2, ReflectionProbes.CaptureCount);
        AssertColor(Green, PixelOf(target, 16, 16), 0.1f);

        // A mirror out of sight reads nothing.
        mirror.Transform.Position = new Vector3(0f, 0f, -40f);
        sky.SetTexture("_Tex", Filled(Blue));
        camera.Render();
        Assert.Equal(start + 2, ReflectionProbes.CaptureCount);

        // Drawn all round into a cube map, the camera sees the mirror behind it: the sky is captured for it.
        var around = new RenderTexture(16, 16, 24) { Dimension = TextureShape.Cube };
        Assert.True(camera.RenderToCubemap(around));
        Assert.Equal(start + 3, ReflectionProbes.CaptureCount);
    }

    [DisplayFact]
    public void The_library_reading_the_reflection_through_the_global_slot_finds_the_sky_captured_and_current()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (Camera camera, _, Material sky) = SkyScene();
            camera.Render();
            int start = ReflectionProbes.CaptureCount;
            int name = NativeSide.StringNew("kiln_ReflectionCube");
            int read = Part12.Shader_GetGlobalTextureNamed(name);
            var cube = Assert.IsType<RenderTexture>(Bindings.ObjectStore.Get(read));
            Assert.Equal(start + 1, ReflectionProbes.CaptureCount);
            AssertColor(Blue, FaceColour(cube));

            sky.SetTexture("_Tex", Filled(Green));
            camera.Render();
            Part12.Shader_GetGlobalTextureNamed(name);
            AssertColor(Green, FaceColour(cube));
            // Read again with nothing changed: no new capture.
            Part12.Shader_GetGlobalTextureNamed(name);
            Assert.Equal(start + 2, ReflectionProbes.CaptureCount);
        });
    }

    [DisplayFact]
    public void A_probe_that_captures_every_frame_waits_for_a_mirror_and_the_renderers_inside_name_it_meanwhile()
    {
        (Camera camera, RenderTexture target, _) = SkyScene();
        var probe = new SceneObject("probe").AddComponent<ReflectionProbe>();
        probe.Transform.Position = new Vector3(0f, 0f, 2f);
        SceneObject behind = Primitives.Create(PrimitiveShape.Cube);
        behind.Transform.Position = new Vector3(0f, 0f, -4f);
        behind.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        red.SetColor("_Color", new Color(1f, 0f, 0f, 1f));
        behind.GetComponent<Renderer>()!.SharedMaterial = red;
        int start = ReflectionProbes.CaptureCount;
        camera.Render();
        Assert.Equal(start, ReflectionProbes.CaptureCount);
        // A plain box inside the probe's box, out of sight, names the probe as it would with the probe captured.
        SceneObject inside = Primitives.Create(PrimitiveShape.Cube);
        inside.Transform.Position = new Vector3(3f, 0f, 2f);
        var found = new System.Collections.Generic.List<ReflectionProbeBlendInfo>();
        inside.GetComponent<Renderer>()!.GetClosestReflectionProbes(found);
        Assert.Equal(probe, Assert.Single(found).probe);

        // A mirror inside the probe: the probe is captured before the mirror draws, and the mirror shows it.
        Mirror();
        camera.Render();
        Assert.True(ReflectionProbes.CaptureCount > start);
        AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 16, 16), 0.1f);
    }

    /// <summary>
    /// New pixels in the sky's own cube map change what it reflects, whether or not the library hands the sky the
    /// same cube map again (which no longer marks the sky changed by itself).
    /// </summary>
    [DisplayFact]
    public void New_pixels_in_the_sky_s_cube_map_are_reflected()
    {
        (Camera camera, RenderTexture target, Material sky) = SkyScene();
        var cube = Filled(Blue);
        sky.SetTexture("_Tex", cube);
        Mirror();
        camera.Render();
        AssertColor(Blue, PixelOf(target, 16, 16), 0.1f);
        foreach (var (colour, handAgain) in new[] { (Green, true), (Blue, false) })
        {
            var pixels = new Color[16];
            Array.Fill(pixels, colour);
            for (int f = 0; f < 6; f++)
                cube.SetPixels(pixels, (CubeMapFace)f);
            cube.Apply();
            if (handAgain)
                sky.SetTexture("_Tex", cube);
            camera.Render();
            AssertColor(colour, PixelOf(target, 16, 16), 0.1f);
        }
    }

    /// <summary>
    /// A sky drawn from a cube map whose pixels change without the engine's sight, a render texture drawn into or a
    /// cube map that native code writes through its pointer, is drawn again for each frame that reflects it.
    /// </summary>
    [DisplayTheory]
    [InlineData("render texture")]
    [InlineData("native writes")]
    public unsafe void A_sky_from_a_cube_map_that_changes_unseen_is_reflected_as_it_is_now(string kind)
    {
        (Camera camera, RenderTexture target, Material sky) = SkyScene();
        Action<Color> fill;
        if (kind == "render texture")
        {
            var cube = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Cube };
            fill = colour =>
            {
                for (int f = 0; f < 6; f++)
                {
                    RenderTargets.SetTarget(cube, 0, (CubeMapFace)f, 0);
                    RenderTargets.Clear(RenderTargetClearFlags.Color, colour, 1f, 0);
                }
                RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            };
            sky.SetTexture("_Tex", cube);
        }
        else
        {
            CubeMap cube = Filled(Blue);
            uint name = (uint)cube.NativeTexturePointer;
            fill = colour =>
            {
                var gl = DeviceGl.Gl;
                var bytes = new byte[16 * 4];
                for (int i = 0; i < 16; i++)
                    (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) = ((byte)(colour.r * 255), (byte)(colour.g * 255), (byte)(colour.b * 255), 255);
                gl.BindTexture(Silk.NET.OpenGL.TextureTarget.TextureCubeMap, name);
                fixed (byte* p = bytes)
                    for (int f = 0; f < 6; f++)
                        gl.TexSubImage2D(Silk.NET.OpenGL.TextureTarget.TextureCubeMapPositiveX + f, 0, 0, 0, 4, 4, Silk.NET.OpenGL.PixelFormat.Rgba, Silk.NET.OpenGL.PixelType.UnsignedByte, p);
            };
            sky.SetTexture("_Tex", cube);
        }
        Mirror();
        foreach (Color colour in new[] { Blue, Green, Blue })
        {
            fill(colour);
            camera.Render();
            AssertColor(colour, PixelOf(target, 16, 16), 0.1f);
        }
    }

    /// <summary>
    /// Draws outside any camera that sample the reflection, and reads of the cube that the library keeps once it has
    /// it, find it current: the sky changed since the last capture is drawn again first.
    /// </summary>
    [DisplayFact]
    public void A_draw_outside_the_cameras_and_a_kept_cube_find_the_sky_current()
    {
        (Camera camera, _, Material sky) = SkyScene();
        camera.Render();
        var into = new RenderTexture(8, 8, 24);
        var shiny = new Material(ShaderLibrary.Get(ShaderLibrary.Reflective));
        shiny.SetColor("_Color", Black);
        shiny.SetFloat("_Reflectivity", 1f);
        var buffer = new CommandBuffer("mirror");
        buffer.SetRenderTarget(into);
        buffer.ClearRenderTarget(true, true, Black);
        buffer.DrawMesh(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, shiny, 0, 0);
        Graphics.ExecuteCommandBuffer(buffer);
        AssertColor(Blue, PixelOf(into, 4, 4), 0.1f);

        sky.SetTexture("_Tex", Filled(Green));
        camera.Render();
        Graphics.ExecuteCommandBuffer(buffer);
        AssertColor(Green, PixelOf(into, 4, 4), 0.1f);

        // The cube as the library holds it after one read of the global value: a later read of its pixels finds the
        // sky as it is now, as it did when every camera drew the sky again after a change.
        var cube = Assert.IsType<RenderTexture>(ShaderGlobals.GetTexture(Shader.ReflectionCubeName));
        sky.SetTexture("_Tex", Filled(Blue));
        camera.Render();
        AssertColor(Blue, FaceColour(cube));
    }

    /// <summary>
    /// However a command buffer run outside the cameras draws the mirror, one placement or many at once, the sky it
    /// reflects is the sky as it is now.
    /// </summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mirror_drawn_outside_the_cameras_one_or_many_at_once_reflects_the_sky_as_it_is_now(bool instanced)
    {
        (Camera camera, _, Material sky) = SkyScene();
        camera.Render();
        var into = new RenderTexture(8, 8, 24);
        var shiny = new Material(ShaderLibrary.Get(ShaderLibrary.Reflective)) { EnableInstancing = true };
        shiny.SetColor("_Color", Black);
        shiny.SetFloat("_Reflectivity", 1f);
        var buffer = new CommandBuffer("mirrors");
        buffer.SetRenderTarget(into);
        buffer.ClearRenderTarget(true, true, Black);
        if (instanced)
            buffer.DrawMeshInstanced(Quad(-1f, -1f, 0f, 1f), 0, shiny, 0, [Matrix4.Identity, Matrix4.Translate(new Vector3(1f, 0f, 0f))]);
        else
            buffer.DrawMesh(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, shiny, 0, 0);
        foreach (Color colour in new[] { Blue, Green, Blue })
        {
            sky.SetTexture("_Tex", Filled(colour));
            Graphics.ExecuteCommandBuffer(buffer);
            AssertColor(colour, PixelOf(into, 2, 4), 0.1f);
            AssertColor(colour, PixelOf(into, 6, 4), 0.1f);
        }
    }

    // A library's mirror that writes the reflection ahead into two colour targets at once.
    const string TwoTargetMirror = """
        shader Test/TwoTargetMirror
        pass Main
        glsl
        uniform samplerCube kiln_ReflectionCube;
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        layout(location = 0) out vec4 first;
        layout(location = 1) out vec4 second;
        void main() { first = texture(kiln_ReflectionCube, vec3(0.0, 0.0, 1.0)); second = first; }
        #endif
        endpass
        """;

    [DisplayFact]
    public void A_sky_brought_up_to_date_for_a_draw_into_two_targets_leaves_the_draw_going_to_both()
    {
        (Camera camera, _, Material sky) = SkyScene();
        camera.Render();
        RenderTexture first = new(8, 8, 24), second = new(8, 8, 0);
        var buffer = new CommandBuffer("two mirrors");
        buffer.SetRenderTarget([RenderTargetIds.Of(first), RenderTargetIds.Of(second)], RenderTargetIds.Of(first));
        buffer.ClearRenderTarget(true, true, Black);
        buffer.DrawMesh(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, new Material(Shader.FromSource(TwoTargetMirror)), 0, 0);
        sky.SetTexture("_Tex", Filled(Green));
        Graphics.ExecuteCommandBuffer(buffer);
        AssertColor(Green, PixelOf(first, 4, 4), 0.1f);
        AssertColor(Green, PixelOf(second, 4, 4), 0.1f);
    }

    static Color FaceColour(RenderTexture cube)
    {
        RenderTexture? was = RenderTargets.ActiveTexture;
        RenderTargets.SetTarget(cube, 0, CubeMapFace.PositiveZ, 0);
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect { x = 2, y = 2, width = 1, height = 1 }, 0, 0, false);
        RenderTargets.SetTarget(was, 0, CubeMapFace.Unknown, 0);
        Color c = probe.GetPixel(0, 0);
        EngineObject.DestroyNow(probe);
        return c;
    }
}
