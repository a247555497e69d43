/*
 * Paints the whole window red with one camera, then draws a second one over the right half with a
 * blue background and a cube. Single window pixels then show which camera owns each place. Both
 * cases expect the same colours, whether or not HDR is allowed.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>What a camera that draws on part of the window leaves there, whether it draws through a float picture or not.</summary>
public sealed class CameraPictureTests(ITestOutputHelper output) : CameraScreen(output)
{
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_on_the_right_half_of_the_window_replaces_that_half_alone_with_colours_above_1_at_full(bool hdr)
    {
        int w = Window.Main!.Width, h = Window.Main.Height;
        Camera under = CameraOn(null, name: "under");
        under.BackgroundColor = Rgba(1f, 0f, 0f);
        under.AllowHdr = false;
        under.Render();

        Camera camera = CameraOn(null, new Vector3(0f, 0f, -5f));
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        camera.BackgroundColor = Rgba(0f, 0f, 1f);
        camera.AllowHdr = hdr;
        camera.AllowMsaa = false;
        SceneObject block = Primitives.Create(PrimitiveShape.Cube);
        // A red of 3 is beyond what the window can show, so it must arrive as 1 and leave the blue
        // at 1, not scale it down.
        block.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(3f, 0f, 1f) };
        camera.Render();

        Output.WriteLine($"{w}x{h}, through a picture: {hdr}");
        AssertColor(Rgba(1f, 0f, 0f), WindowPixel(2, h / 2));
        // The last column of the left half: it turns blue if the second camera's clear or picture
        // spills over by a pixel.
        AssertColor(Rgba(1f, 0f, 0f), WindowPixel(w / 2 - 1, h / 2));
        AssertColor(Rgba(0f, 0f, 1f), WindowPixel(w / 2 + 1, 1));
        AssertColor(Rgba(1f, 0f, 1f), WindowPixel(w * 3 / 4, h / 2));
    }
}
