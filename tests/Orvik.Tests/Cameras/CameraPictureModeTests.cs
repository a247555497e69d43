using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>HDR and forced off-screen drawing of cameras set through their slots, seen in the pixels of their pictures.</summary>
public sealed unsafe class CameraPictureModeTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
    static void Render(int camera) => Part14.Camera_Render(camera);

    /// <summary>A camera at the origin looking along +z, cleared to black, drawing into <paramref name="target"/> (null: the window).</summary>
    static int MakeCamera(RenderTexture? target, bool hdr) => MakeCamera(target, hdr, out _);

    static int MakeCamera(RenderTexture? target, bool hdr, out Camera made)
    {
        made = new SceneObject("camera").AddComponent<Camera>();
        int camera = H(made);
        if (target is not null)
            Part14.Camera_SetTargetTexture(camera, H(target));
        Part14.Camera_SetClearFlags(camera, (int)CameraClearFlags.SolidColour);
        Part14.Camera_SetBackgroundColor(camera, Rec(new Color(0f, 0f, 0f, 1f)));
        Part14.Camera_SetAllowHdr(camera, hdr ? 1 : 0);
        return camera;
    }

    static void Quad(float z, string shader, Color colour)
    {
        SceneObject quad = Primitives.Create(PrimitiveShape.Quad);
        quad.Transform.Position = new Vector3(0f, 0f, z);
        quad.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        var material = new Material(ShaderLibrary.Get(shader));
        material.SetColor("_Color", colour);
        quad.GetComponent<Renderer>()!.SharedMaterial = material;
    }

    /// <summary>A picture of the camera target as it stands after the opaque draws, in a float texture.</summary>
    static RenderTexture GrabAfterOpaque(Camera camera)
    {
        var grab = new RenderTexture(16, 16, 0, RenderTargetFormat.ARGBHalf);
        var commands = new CommandBuffer();
        commands.Blit(RenderTargetIds.CameraTarget, RenderTargetId.FromTexture(grab));
        camera.AddCommandBuffer(CameraEvent.AfterForwardOpaque, commands);
        return grab;
    }

    [DisplayTheory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.25f)]
    public void An_hdr_camera_blends_over_values_above_1_before_its_output_clamps_them(bool hdr, float expected)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var target = new RenderTexture(32, 32, 24);
            int camera = MakeCamera(target, hdr);
            // An opaque quad four times brighter than white, three quarters hidden by black: 4 x 0.25 = 1 in a float
            // picture; an 8-bit picture has clamped the 4 to 1 first.
            Quad(5f, ShaderLibrary.Unlit, new Color(4f, 4f, 4f, 1f));
            Quad(4f, ShaderLibrary.Colour, new Color(0f, 0f, 0f, 0.75f));
            Render(camera);
            // Alpha blends too: 0.75 x 0.75 + 1 x 0.25.
            AssertColor(new Color(expected, expected, expected, 0.8125f), PixelOf(target, 16, 16), 0.03f);
        });
    }

    [DisplayFact]
    public void An_hdr_camera_keeps_values_above_1_in_its_picture_and_in_a_float_target()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Quad(5f, ShaderLibrary.Unlit, new Color(3f, 2f, 0.5f, 1f));
            // Drawing on the window: command buffers see the float picture.
            int onScreen = MakeCamera(null, hdr: true, out Camera made);
            RenderTexture grab = GrabAfterOpaque(made);
            Render(onScreen);
            AssertColor(new Color(3f, 2f, 0.5f, 1f), PixelOf(grab, 8, 8), 0.05f);

            // A float target holds them itself.
            var floatTarget = new RenderTexture(32, 32, 24, RenderTargetFormat.ARGBFloat);
            Render(MakeCamera(floatTarget, hdr: true));
            AssertColor(new Color(3f, 2f, 0.5f, 1f), PixelOf(floatTarget, 16, 16), 0.01f);
        });
    }

    [DisplayFact]
    public void A_camera_forced_off_screen_draws_into_a_render_texture_and_shows_it_on_the_window()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Quad(5f, ShaderLibrary.Unlit, new Color(1f, 0f, 0f, 1f));
            int camera = MakeCamera(null, hdr: false, out Camera made);
            Assert.Equal(0, Part14.Camera_GetForceIntoRenderTexture(camera));
            Part14.Camera_SetForceIntoRenderTexture(camera, 1);
            Assert.Equal(1, Part14.Camera_GetForceIntoRenderTexture(camera));
            RenderTexture grab = GrabAfterOpaque(made);
            Render(camera);
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(grab, 8, 8));
            // The window shows the picture: red in the middle, the black clear colour in the corner.
            AssertColor(new Color(1f, 0f, 0f, 1f), WindowPixel(32, 32));
            AssertColor(new Color(0f, 0f, 0f, 1f), WindowPixel(1, 1));
        });
    }
}
