using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

public sealed class InstancingTests(ITestOutputHelper output) : CameraScreen(output)
{
    [DisplayFact]
    public void Renderers_of_one_mesh_and_an_instancing_material_draw_in_one_call_and_look_the_same()
    {
        var (camera, target) = CameraOnTarget(64, 16, orthographicSize: 2f);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = new Color(0f, 1f, 0f, 1f) };
        // Eight cubes across the view, every other slot empty.
        for (int i = 0; i < 8; i++)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            cube.Transform.Position = new Vector3(-7.5f + 2f * i, 0f, 5f);
            cube.GetComponent<Renderer>()!.SharedMaterial = material;
        }

        int Calls()
        {
            GraphicsDevice.ResetDrawCalls();
            camera.Render();
            return GraphicsDevice.DrawCalls;
        }

        int alone = Calls();
        material.EnableInstancing = true;
        int together = Calls();
        Output.WriteLine($"draw calls: {alone} alone, {together} instanced");
        Assert.Equal(alone - 7, together);
        // Each cube is where it was: green on its slot, black between.
        for (int i = 0; i < 8; i++)
        {
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 2 + 8 * i, 8));
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 6 + 8 * i, 8));
        }
    }
}
