using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Debug lines drawn through the log slot show on a camera, hidden or not by nearer things, for their time.</summary>
public sealed unsafe class WorldLineTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int Vector(float x, float y, float z) => Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z));

    static int Colour(float r, float g, float b) => Bindings.StructStore<Color>.Store(new Color { r = r, g = g, b = b, a = 1f });

    static void DrawLine(float y, Color colour, float seconds, bool depthTest) =>
        Part9.Diagnostics_DrawLineDepth(
            Vector(-5f, y, 6f), Vector(5f, y, 6f), Colour(colour.r, colour.g, colour.b), seconds, depthTest ? 1 : 0);

    [DisplayFact]
    public void Lines_show_across_the_view_hidden_behind_nearer_things_unless_asked_and_go_when_their_time_is_over()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(64, 64, 24, PixelFormat.R8G8B8A8_UNorm);
        Camera camera = CameraOn(target, orthographicSize: 5f);
        // A wall in front of the lines over the view's left half.
        SceneObject wall = Primitives.Create(PrimitiveShape.Cube);
        wall.Transform.Position = new Vector3(-2.5f, 0f, 3f);
        wall.Transform.LocalScale = new Vector3(5f, 20f, 1f);
        Color wallColour = default;

        NativeSide.DuringUpdate(() =>
        {
            DrawLine(2f, Rgba(1, 0, 0), 0f, depthTest: true);
            DrawLine(-2f, Rgba(0, 1, 0), 10f, depthTest: false);
        });
        camera.Render();
        wallColour = PixelOf(target, 16, 16);
        // The rows the lines cross: y of 2 and -2 on a view 10 high and 64 pixels tall.
        int red = (int)(32f + 2f / 5f * 32f), green = (int)(32f - 2f / 5f * 32f);
        // Right half: both lines in the open. Left half: the tested line behind the wall, the other over it.
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 48, red), 0.05f);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 48, green), 0.05f);
        AssertColor(wallColour, PixelOf(target, 16, red), 0.05f);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 16, green), 0.05f);

        // A line of this frame only is gone at the frame's end; the ten-second one stays.
        KilnEngine.Engine.Loop.StepFrame(0.02f);
        camera.Render();
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 48, red), 0.05f);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 48, green), 0.05f);
    }
}
