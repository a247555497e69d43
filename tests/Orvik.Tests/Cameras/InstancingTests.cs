/*
 * Checks when renderers are merged into one draw call, and that merging leaves the picture as it
 * should be. Each test renders a scene through Calls to get a baseline, adds cubes, renders again
 * and compares the two counts, then reads pixels from the target of the last render. The view is
 * orthographic, so depth changes neither the place nor the size of a cube.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>
/// Counts are compared with a baseline and not with fixed numbers, so the tests do not depend on
/// what else a camera's render may draw.
/// </summary>
public sealed class InstancingTests(ITestOutputHelper output) : CameraScreen(output)
{
    /// <summary>Cubes across the view of a 64 x 16 target, in every other slot of 8 pixels from slot <paramref name="from"/> up to <paramref name="to"/>, all with <paramref name="material"/>.</summary>
    static void Cubes(Material material, int from, int to)
    {
        // The end is left out, so Cubes(m, 0, 1) followed by Cubes(m, 1, 8) fills slots 0 to 7
        // once each.
        for (int i = from; i < to; i++)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            // Size 2 makes the view 4 units high, so 16 pixels give 4 pixels a unit and 64 pixels
            // span x from -8 to 8. Slot 0 at -7.5 covers pixels 0 to 4, and each step of 2 units
            // is 8 pixels.
            cube.Transform.Position = new Vector3(-7.5f + 2f * i, 0f, 5f);
            cube.GetComponent<Renderer>()!.SharedMaterial = material;
        }
    }

    /// <summary>
    /// The counter is shared by the whole device, so it is set back right before the render. The
    /// picture stays in the target for the pixel checks.
    /// </summary>
    static int Calls(Camera camera)
    {
        GraphicsDevice.ResetDrawCalls();
        camera.Render();
        return GraphicsDevice.DrawCalls;
    }

    [DisplayFact]
    public void Renderers_of_one_mesh_and_material_draw_in_one_call_whether_or_not_it_asks_for_instancing_and_look_the_same()
    {
        var (camera, target) = CameraOnTarget(64, 16, orthographicSize: 2f);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = new Color(0f, 1f, 0f, 1f) };
        Cubes(material, 0, 1);
        int alone = Calls(camera);
        // Seven more cubes join the first; the count must not grow.
        Cubes(material, 1, 8);
        int plain = Calls(camera);
        material.EnableInstancing = true;
        int asked = Calls(camera);
        Output.WriteLine($"draw calls: {alone} for one cube, {plain} for eight without instancing asked for, {asked} with");
        Assert.Equal(alone, plain);
        Assert.Equal(alone, asked);
        // Each cube is where it was: green on its slot, black between.
        for (int i = 0; i < 8; i++)
        {
            // Pixel 2 + 8i is the middle of a cube and 6 + 8i the middle of the gap after it.
            // These pixels come from the last render, with instancing asked for.
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 2 + 8 * i, 8));
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 6 + 8 * i, 8));
        }
    }

    [DisplayFact]
    public void Like_draws_near_and_far_draw_as_one_with_another_material_between_them()
    {
        var (camera, target) = CameraOnTarget(64, 16, orthographicSize: 2f);
        var green = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = new Color(0f, 1f, 0f, 1f) };
        var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = new Color(1f, 0f, 0f, 1f) };
        // Green cubes at 2 and 60 units, a red one at 20 between them in depth: the green ones still draw as one.
        SceneObject Cube(float x, float z, Material m)
        {
            SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
            cube.Transform.Position = new Vector3(x, 0f, z);
            cube.GetComponent<Renderer>()!.SharedMaterial = m;
            return cube;
        }
        Cube(-5.5f, 2f, green);
        Cube(-0.5f, 20f, red);
        // The baseline already holds one green and the red cube, so a second green cube that
        // merges adds nothing. Drawing strictly by depth would split the greens around the red.
        int alone = Calls(camera);
        Cube(4.5f, 60f, green);
        int both = Calls(camera);
        Output.WriteLine($"draw calls: {alone} with one green cube, {both} with two");
        Assert.Equal(alone, both);
        // At 4 pixels a unit, x = -5.5 is (-5.5 + 8) x 4 = 10; the others come to 30 and 50.
        AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 10, 8));
        AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 30, 8));
        AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 50, 8));
    }

    [DisplayFact]
    public void A_pass_that_reads_the_placement_past_the_vertex_stage_draws_each_renderer_with_its_own()
    {
        var (camera, target) = CameraOnTarget(64, 16, orthographicSize: 2f);
        // Instancing is asked for, yet the pass must not be merged.
        var material = new Material(Shader.FromSource(TestShaders.PlacementInFragment)) { EnableInstancing = true };
        Cubes(material, 0, 1);
        int alone = Calls(camera);
        Cubes(material, 1, 8);
        int calls = Calls(camera);
        Output.WriteLine($"draw calls: {alone} for one cube, {calls} for eight");
        // One more call for each of the seven added cubes.
        Assert.Equal(alone + 7, calls);
        // Slots 0 to 3 stand at negative x (slot 3 at -1.5) and 4 to 7 at positive x (slot 4 at
        // 0.5). Were one placement used for all, they would share a colour.
        for (int i = 0; i < 8; i++)
            AssertColor(i < 4 ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 1f, 1f), PixelOf(target, 2 + 8 * i, 8));
    }
}
