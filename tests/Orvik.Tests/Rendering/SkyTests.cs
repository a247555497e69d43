/*
 * Renders 32 x 32 targets to check which sky a camera draws, and checks the numbers a light-probe
 * volume reports. Each test opens the bridge, then drives the engine through slots, which name
 * objects by integer handle. The sky tests share SkyCamera and H, and have to render again after
 * each change of material, since the target shows the state at the last Render.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Sky boxes of the render settings and of a camera's own sky component, and light-probe volumes, through their slots.</summary>
public sealed unsafe class SkyTests(ITestOutputHelper output) : CameraScreen(output)
{
    /// <summary>
    /// A getter's result is compared with a fresh H(own) below, so storing one object twice has to
    /// give the same handle.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// Negative pitch looks up and positive down: -89 is almost straight up, 0 looks along +Z. The
    /// middle pixel, (16, 16), shows what lies that way.
    /// </summary>
    static (Camera Camera, RenderTexture Target) SkyCamera(float pitch)
    {
        var (camera, target) = CameraOnTarget(32, 32);
        camera.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        camera.ClearFlags = CameraClearFlags.Sky;
        return (camera, target);
    }

    [DisplayFact]
    public void The_render_settings_sky_box_fills_the_background_with_sky_above_and_ground_below_and_stays_behind_objects()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var sky = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxProcedural));
            sky.SetColor("_SkyTint", new Color(0f, 0f, 1f, 1f));
            sky.SetColor("_GroundColor", new Color(0f, 1f, 0f, 1f));
            Part12.RenderSettings_SetSkyBox(H(sky));
            var (up, upTarget) = SkyCamera(-89f);
            up.Render();
            Color above = PixelOf(upTarget, 16, 16);
            Assert.True(above.b > 0.8f && above.g < 0.2f, $"({above.r}, {above.g}, {above.b})");
            var (down, downTarget) = SkyCamera(89f);
            down.Render();
            Color below = PixelOf(downTarget, 16, 16);
            Assert.True(below.g > 0.8f && below.b < 0.2f, $"({below.r}, {below.g}, {below.b})");

            // A cube in front is drawn over the sky; without a sky material the clear colour shows again.
            RenderSettings.AmbientLight = Color.White;
            Primitives.Create(PrimitiveShape.Cube).Transform.Position = new Vector3(0f, -4f, 0f);
            down.Render();
            AssertColor(Color.White, PixelOf(downTarget, 16, 16));
            Part12.RenderSettings_SetSkyBox(0);
            // The cube still covers the middle, so the background is read near a corner instead.
            down.Render();
            AssertColor(Color.Black, PixelOf(downTarget, 2, 2));
        });
    }

    [DisplayFact]
    public void A_cameras_own_sky_component_draws_its_cube_map_in_place_of_the_render_settings_sky()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.SkyBox = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxProcedural));
            var cube = new CubeMap(4, TextureDataFormat.RGBA32, false);
            var faces = new Color[16];
            // A 4 x 4 face takes the 16 entries. Only +Z is red, the face a camera at pitch 0
            // looks at, so a mix-up of faces would show black.
            foreach (CubeMapFace face in new[] { CubeMapFace.PositiveX, CubeMapFace.NegativeX, CubeMapFace.PositiveY, CubeMapFace.NegativeY, CubeMapFace.PositiveZ, CubeMapFace.NegativeZ })
            {
                Array.Fill(faces, face == CubeMapFace.PositiveZ ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 0f, 1f));
                cube.SetPixels(faces, face);
            }
            cube.Apply();
            var own = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxCube));
            own.SetTexture("_Tex", cube);
            var (camera, target) = SkyCamera(0f);
            SkyBox component = camera.SceneObject!.AddComponent<SkyBox>();
            Part14.SkyBox_SetMaterial(H(component), H(own));
            Assert.Equal(H(own), Part14.SkyBox_GetMaterial(H(component)));
            camera.Render();
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 16, 16));
            // Handle 0 takes the component's material away: the render settings' sky is back.
            Part14.SkyBox_SetMaterial(H(component), 0);
            camera.Render();
            // The cube map holds no blue, so this much of it can come only from the render
            // settings' sky.
            Assert.True(PixelOf(target, 16, 16).b > 0.5f);
        });
    }

    [Fact]
    public void A_light_probe_volume_keeps_its_grid_and_says_it_is_unsupported()
    {
        NativeSide.OpenBridge();
        int volume = Part14.LightProbeProxyVolume_New();
        Assert.NotEqual(volume, Part14.LightProbeProxyVolume_New());
        Assert.Equal(0, Part14.LightProbeProxyVolume_IsFeatureSupported());
        // The size travels as a struct handle, and in Custom mode the box follows it: 8 x 2 x 1
        // gives 8 and 2 probes across and up, and an x extent of 8 / 2 = 4.
        Part14.LightProbeProxyVolume_SetSizeCustom(volume, Bindings.StructStore<Vector3>.Store(new Vector3(8f, 2f, 1f)));
        Part14.LightProbeProxyVolume_SetBoundingBoxMode(volume, (int)LightProbeVolumeBoundingBoxMode.Custom);
        // Automatic resolution: the size times one probe a unit, rounded up to a power of two.
        Assert.Equal(8, Part14.LightProbeProxyVolume_GetGridResolutionX(volume));
        Assert.Equal(2, Part14.LightProbeProxyVolume_GetGridResolutionY(volume));
        Bounds b = Bindings.StructStore<Bounds>.Get(Part14.LightProbeProxyVolume_GetBoundsGlobal(volume));
        Assert.Equal(4f, b.extents.x);
        // 33 is no power of two and has to be refused; the failure leaves DuringUpdate as an
        // EntryFailedException.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.LightProbeProxyVolume_SetGridResolutionX(volume, 33)));
    }
}
