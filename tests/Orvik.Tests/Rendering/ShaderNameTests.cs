/*
 * Compiles the library's shaders through one warm-up call, then looks shader names up through the
 * native find slot and renders one of them to check its blending. Names and shaders cross the
 * slots as integer handles from the object store. The second test registers the tools' names
 * before it asks for them.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;
using Zell3D.Utils;

namespace Orvik.Tests.Rendering;

/// <summary>The library's shaders all compile, and the map tools' shader names are found through the shader slot and draw as they should.</summary>
public sealed unsafe class ShaderNameTests(ITestOutputHelper output) : GlTest(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [DisplayFact]
    public void Every_library_shader_compiles_every_pass()
    {
        // There is no assertion here: the test fails only when the warm-up throws.
        ShaderLibrary.WarmUpAll();
    }

    [DisplayFact]
    public void The_map_tools_shader_names_are_found_by_the_native_side_and_the_see_through_ones_blend_lit()
    {
        NativeSide.OpenBridge();
        TextureToShaders.RegisterShaderNames();
        foreach (string name in new[] { "Zell/MobileDiffuse", "Zell/TransparentGhost", "Zell/TransparentGhostZWrite", "Zell/WaterTransp" })
            Assert.NotEqual(0, Part12.Shader_Find(H(name)));
        // Zero stands for a name that was not found, which gives the non-zero checks above their
        // meaning.
        Assert.Equal(0, Part12.Shader_Find(H("Zell/NoSuchShader")));

        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.5f, 1f);
            var target = new RenderTexture(16, 16, 24);
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.TargetTexture = target;
            camera.ClearFlags = CameraClearFlags.SolidColour;
            camera.BackgroundColor = new Color(0f, 0f, 1f, 1f);
            SceneObject quad = Primitives.Create(PrimitiveShape.Quad);
            quad.Transform.Position = new Vector3(0f, 0f, 2f);
            var ghost = new Material((Shader)Bindings.ObjectStore.Get(Part12.Shader_Find(H("Zell/TransparentGhost")))!);
            // Alpha 0.5 weighs both sides equally: red is 0.5 * 0.5 + 0 = 0.25, blue 0.25 + 0.5 *
            // 1 = 0.75.
            ghost.SetColor("_Color", new Color(1f, 1f, 1f, 0.5f));
            quad.GetComponent<Renderer>()!.SharedMaterial = ghost;
            camera.Render();
            // Half the lit white (0.5 of ambient) over half the blue background.
            AssertColor(new Color(0.25f, 0.25f, 0.75f, 0.75f), PixelOf(target, 8, 8), 0.03f);
        });
    }
}
