using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Silk.NET.OpenGL;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// What the draws send to GL: values a program holds already and textures a unit holds already are not sent again,
/// and repeats of one mesh and material go as one instanced draw; none of it may change a pixel.
/// </summary>
public sealed unsafe class SubmissionTests(ITestOutputHelper output) : CameraScreen(output)
{
    static uint meddledProgram, meddledTexture;
    static int meddledColour;

    // Two textures, so that one sits at a unit other than 0, which binding a target leaves alone.
    const string TwoTextures = """
        shader Test/TwoTextures
        property _Color color "Colour" 1 1 1 1
        property _MainTex texture "Main" white MainTexture
        property _MaskTex texture "Mask" white
        pass Main
        glsl
        uniform vec4 _Color;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = _Color * texture(_MainTex, vec2(0.5)) * texture(_MaskTex, vec2(0.5)); }
        #endif
        endpass
        """;

    /// <summary>The library's own GL work in a render event: another colour in the program, a black texture at unit 1.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Meddle(int eventId)
    {
        GL gl = DeviceGl.Gl;
        gl.UseProgram(meddledProgram);
        gl.Uniform4(meddledColour, 0f, 0f, 1f, 1f);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, meddledTexture);
    }

    [DisplayFact]
    public void A_value_changed_between_two_draws_of_one_program_reaches_the_second_even_after_the_library_s_own_gl_work()
    {
        var target = new RenderTexture(8, 8, 0);
        var material = new Material(KilnEngine.Shader.FromSource(TwoTextures)) { Color = Rgba(1, 0, 0) };
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 0f, 1f), Matrix4.Identity, material));
        material.Color = Rgba(0, 1, 0);
        Graphics.Draw(DrawRecord.Of(Quad(0f, -1f, 1f, 1f), Matrix4.Identity, material));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 1, 4));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 6, 4));

        // The same values again, after GL state changed behind the engine's back: they must be sent afresh.
        GL gl = DeviceGl.Gl;
        meddledProgram = (uint)gl.GetInteger(GetPName.CurrentProgram);
        meddledColour = gl.GetUniformLocation(meddledProgram, "_Color");
        meddledTexture = (uint)Texture2D.BlackTexture.NativeTexturePointer;
        var buffer = new CommandBuffer("library");
        buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&Meddle, 1);
        Graphics.ExecuteCommandBuffer(buffer);
        Graphics.SetRenderTarget(target);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, material));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 1, 4));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 6, 4));
    }

    [DisplayFact]
    public void Repeats_of_one_mesh_and_material_draw_as_one_instanced_draw_with_the_same_pixels_and_no_wrong_merges()
    {
        RenderSettings.AmbientLight = Color.Black;
        var (camera, target) = CameraOnTarget(64, 16, new Vector3(0f, 0f, -10f), orthographicSize: 2f);
        Light sun = new SceneObject("sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.CullingMask = ~(1 << 9);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Forward)) { Color = Rgba(1, 1, 1) };
        // Five cubes in a row, 4 pixels a unit: two alike, one with a colour of its own, one on a layer the light
        // leaves out, and one alike again after it, which must not take that one's lighting but joins the first two.
        var cubes = new MeshRenderer[5];
        for (int i = 0; i < cubes.Length; i++)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            cube.Transform.Position = new Vector3(-6f + i * 3f, 0f, 0f);
            cubes[i] = cube.GetComponent<MeshRenderer>()!;
            cubes[i].SharedMaterial = material;
        }
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperties.Color, Rgba(1, 0, 0));
        cubes[2].SetPropertyBlock(block);
        cubes[3].SceneObject!.Layer = 9;
        // A block of the material's own colour changes no pixel but keeps a renderer apart.
        var same = new MaterialPropertyBlock();
        same.SetColor(ShaderProperties.Color, Rgba(1, 1, 1));

        Color[] Picture(bool apart)
        {
            foreach (int i in (int[])[0, 1, 4])
                cubes[i].SetPropertyBlock(apart ? same : null);
            GraphicsDevice.ResetDrawCalls();
            camera.Render();
            var probe = new Texture2D(64, 16, TextureDataFormat.RGBAFloat, 1, linear: true);
            RenderTexture.Active = target;
            probe.ReadPixels(new Rect(0f, 0f, 64f, 16f), 0, 0, false);
            RenderTexture.Active = null;
            return probe.GetPixels();
        }
        Color[] apart = Picture(true);
        int apartDraws = GraphicsDevice.DrawCalls;
        Color[] together = Picture(false);
        int togetherDraws = GraphicsDevice.DrawCalls;

        Assert.Equal(apartDraws - 2, togetherDraws);
        for (int i = 0; i < apart.Length; i++)
            AssertColor(apart[i], together[i], 1f / 255f);
        static int At(int cube) => 8 * 64 + 32 + (-6 + cube * 3) * 4;
        Assert.True(together[At(0)].r > 0.5f && together[At(1)].r > 0.5f && together[At(4)].r > 0.5f, "the lit cubes are dark");
        Assert.True(together[At(2)].r > 0.5f && together[At(2)].g < 0.1f, $"the cube of its own colour is {together[At(2)]}");
        Assert.True(together[At(3)].r < 0.1f, $"the cube the light leaves out is lit: {together[At(3)]}");
    }

    /// <summary>
    /// Draws of one material and mesh lit by different lamps, whose lamp sets sort so that two lamps, three and two
    /// again come in turn, are drawn with the like-lit ones together: the program changes twice, not three times, and
    /// each cube still shows its own lamps.
    /// </summary>
    [DisplayFact]
    public void Draws_of_one_material_lit_alike_follow_each_other_and_keep_their_own_lamps()
    {
        RenderSettings.AmbientLight = Color.Black;
        var (camera, target) = CameraOnTarget(64, 16, new Vector3(0f, 0f, -10f), orthographicSize: 2f);
        Light sun = new SceneObject("sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Intensity = 0.1f;
        // Each lamp reaches only the cube it stands before. Nearest the eye first, the lamps are the third cube's, the
        // second's two, then the first's: the cubes leave out lamps 1 to 3, lamps 1 and 4, and lamps 2 to 4.
        void Lamp(float x, float y, Color colour)
        {
            Light lamp = new SceneObject("lamp").AddComponent<Light>();
            lamp.Kind = LightKind.Point;
            lamp.Range = 1.2f;
            lamp.Intensity = 3f;
            lamp.Color = colour;
            lamp.Transform.Position = new Vector3(x, y, -1f);
        }
        Lamp(-6f, 0f, Rgba(1, 0, 0));
        Lamp(-3f, 0f, Rgba(0, 1, 0));
        Lamp(-3f, 0.3f, Rgba(0, 1, 0));
        Lamp(0f, 0f, Rgba(0, 0, 1));
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Forward)) { Color = Rgba(1, 1, 1) };
        var cubes = new MeshRenderer[3];
        for (int i = 0; i < 3; i++)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            cube.Transform.Position = new Vector3(-6f + i * 3f, 0f, 0f);
            cubes[i] = cube.GetComponent<MeshRenderer>()!;
            cubes[i].SharedMaterial = material;
        }

        // Counted after a first frame has made the programs, against the same frame without the cubes.
        (int Draws, int Changes) Counted(bool withCubes)
        {
            foreach (MeshRenderer r in cubes)
                r.Enabled = withCubes;
            camera.Render();
            GraphicsDevice.ResetDrawCalls();
            camera.Render();
            return (GraphicsDevice.DrawCalls, GraphicsDevice.ProgramChanges);
        }
        var without = Counted(false);
        var with = Counted(true);
        Output.WriteLine($"{with.Draws} draws and {with.Changes} program changes, {without.Draws} and {without.Changes} without the cubes");
        Assert.Equal(without.Draws + 3, with.Draws);
        // The cubes' two programs, then the program of the frame's other draw again; taking the cubes in the order of
        // their lamp sets alone would change it four times.
        Assert.Equal(without.Changes + 3, with.Changes);
        // 4 pixels a unit: each cube's middle, lit by its own lamps over the dim sun.
        for (int i = 0; i < 3; i++)
        {
            Color seen = PixelOf(target, 32 + (-6 + i * 3) * 4, 8);
            float own = i == 0 ? seen.r : i == 1 ? seen.g : seen.b, others = seen.r + seen.g + seen.b - own;
            Assert.True(own > 0.5f && others < 0.5f, $"cube {i} shows {seen}");
        }
    }

    /// <summary>
    /// A lit draw whose main texture is the engine's white one, as made, leaves the sampling out; its own texture, one
    /// a property block gives it, and the white one once written to are sampled.
    /// </summary>
    [DisplayFact]
    public void A_lit_draw_samples_its_main_texture_unless_it_is_the_white_one_as_made()
    {
        RenderSettings.AmbientLight = Color.White;
        var (camera, target) = CameraOnTarget(64, 16, new Vector3(0f, 0f, -10f), orthographicSize: 2f);
        Texture2D Plain(Color colour)
        {
            var texture = new Texture2D(2, 2, TextureDataFormat.RGBA32, false);
            texture.SetPixels([colour, colour, colour, colour]);
            texture.Apply(false);
            return texture;
        }
        var plain = new Material(ShaderLibrary.Get(ShaderLibrary.Forward)) { Color = Rgba(1, 1, 1) };
        var textured = new Material(ShaderLibrary.Get(ShaderLibrary.Forward)) { Color = Rgba(1, 1, 1), MainTexture = Plain(Rgba(1, 0, 0)) };
        var cubes = new MeshRenderer[3];
        for (int i = 0; i < 3; i++)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            cube.Transform.Position = new Vector3(-6f + i * 3f, 0f, 0f);
            cubes[i] = cube.GetComponent<MeshRenderer>()!;
            cubes[i].SharedMaterial = i == 1 ? textured : plain;
        }
        var block = new MaterialPropertyBlock();
        block.SetTexture(ShaderProperties.MainTex, Plain(Rgba(0, 1, 0)));
        cubes[2].SetPropertyBlock(block);
        // 4 pixels a unit: each cube's middle, under the white ambient light alone.
        void Shows(params Color[] expected)
        {
            camera.Render();
            for (int i = 0; i < 3; i++)
                AssertColor(expected[i], PixelOf(target, 32 + (-6 + i * 3) * 4, 8), 0.02f);
        }
        Shows(Rgba(1, 1, 1), Rgba(1, 0, 0), Rgba(0, 1, 0));
        Texture2D white = Texture2D.WhiteTexture;
        try
        {
            white.SetPixels(Enumerable.Repeat(Rgba(0, 0, 1), white.Width * white.Height).ToArray());
            white.Apply(false);
            Shows(Rgba(0, 0, 1), Rgba(1, 0, 0), Rgba(0, 1, 0));
        }
        finally
        {
            white.SetPixels(Enumerable.Repeat(Rgba(1, 1, 1), white.Width * white.Height).ToArray());
            white.Apply(false);
        }
        Shows(Rgba(1, 1, 1), Rgba(1, 0, 0), Rgba(0, 1, 0));
    }

    /// <summary>
    /// Opaque draws whose passes neither test nor write depth show their order: the queue keeps them front to back,
    /// as without grouping, so the farther one drawn last lies on top whatever its material.
    /// </summary>
    [DisplayFact]
    public void Opaque_draws_that_write_no_depth_keep_their_front_to_back_order()
    {
        var (camera, target) = CameraOnTarget(16, 16, new Vector3(0f, 0f, -10f));
        Material Flat(Color colour) => new(ShaderLibrary.Get(ShaderLibrary.Sprite)) { Color = colour, RenderQueue = 2000 };
        // The farther quad's material is made first, so grouping by material would draw it first.
        Material far = Flat(Rgba(0, 1, 0)), near = Flat(Rgba(1, 0, 0));
        foreach (var (z, material) in new[] { (-6.5f, far), (-7f, near) })
        {
            SceneObject quad = Primitives.Create(PrimitiveShape.Cube);
            quad.Transform.Position = new Vector3(0f, 0f, z);
            quad.Transform.LocalScale = new Vector3(4f, 4f, 0.01f);
            quad.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        }
        AssertColor(Rgba(0, 1, 0), Drawn(camera, target, 8, 8));
        camera.OpaqueSortMode = OpaqueSortMode.FrontToBack;
        AssertColor(Rgba(0, 1, 0), Drawn(camera, target, 8, 8));
    }

    /// <summary>
    /// A queue longer than one run of draws goes to the device run by run: every draw still reaches the picture, and
    /// what a later run draws behind lies under what an earlier one drew in front.
    /// </summary>
    [DisplayFact]
    public void Every_draw_of_an_opaque_queue_longer_than_one_run_lands_and_hides_what_lies_behind_it()
    {
        // 8 pixels a unit: a grid of 10 x 10 cubes of a colour each, 4 pixels across in cells of 8, before a red wall.
        var (camera, target) = CameraOnTarget(80, 80, new Vector3(0f, 0f, -10f), orthographicSize: 5f);
        Color ColourOf(int i, int j) => Rgba(i / 9f, j / 9f, 1f);
        for (int i = 0; i < 10; i++)
        {
            for (int j = 0; j < 10; j++)
            {
                SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
                cube.Transform.Position = new Vector3(-4.5f + i, -4.5f + j, 0f);
                cube.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
                cube.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = ColourOf(i, j) };
            }
        }
        SceneObject wall = Primitives.Create(PrimitiveShape.Cube);
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.Transform.LocalScale = new Vector3(12f, 12f, 0.1f);
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1f, 0f, 0f) };

        GraphicsDevice.ResetDrawCalls();
        camera.Render();
        Output.WriteLine($"{GraphicsDevice.DrawCalls} draw calls");
        Assert.True(GraphicsDevice.DrawCalls > 64, "the queue fits in one or two runs");
        var probe = new Texture2D(80, 80, TextureDataFormat.RGBAFloat, 1, linear: true);
        RenderTexture.Active = target;
        probe.ReadPixels(new Rect(0f, 0f, 80f, 80f), 0, 0, false);
        RenderTexture.Active = null;
        Color[] picture = probe.GetPixels();
        for (int i = 0; i < 10; i++)
        {
            for (int j = 0; j < 10; j++)
            {
                AssertColor(ColourOf(i, j), picture[(8 * j + 4) * 80 + 8 * i + 4]);
                AssertColor(Rgba(1f, 0f, 0f), picture[8 * j * 80 + 8 * i]);
            }
        }
    }
}
