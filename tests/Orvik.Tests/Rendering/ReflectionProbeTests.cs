using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Reflection probes added and read through the raw slots, seen on a mirror drawn with the reflective shader.</summary>
public sealed unsafe class ReflectionProbeTests(ITestOutputHelper output) : GlTest(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static readonly Color Red = new(1f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), Black = new(0f, 0f, 0f, 1f);


    /// <summary>
    /// A camera at the origin looking along +z at a black mirror across the view at z = 4, and a red box behind the
    /// camera that only the mirror shows. Returns the camera's handle, its target and the mirror's renderer.
    /// </summary>
    static (int Camera, RenderTexture Target, Renderer Mirror) MirrorScene()
    {
        var target = new RenderTexture(32, 32, 24);
        int camera = H(new SceneObject("camera").AddComponent<Camera>());
        Part14.Camera_SetTargetTexture(camera, H(target));
        Part14.Camera_SetClearFlags(camera, (int)CameraClearFlags.SolidColour);
        Part14.Camera_SetBackgroundColor(camera, Bindings.StructStore<Color>.Store(Black));

        SceneObject mirror = Primitives.Create(PrimitiveShape.Cube);
        mirror.Transform.Position = new Vector3(0f, 0f, 4f);
        mirror.Transform.LocalScale = new Vector3(6f, 6f, 0.2f);
        var shiny = new Material(ShaderLibrary.Get(ShaderLibrary.Reflective));
        shiny.SetColor("_Color", Black);
        shiny.SetFloat("_Reflectivity", 1f);
        mirror.GetComponent<Renderer>()!.SharedMaterial = shiny;

        SceneObject behind = Primitives.Create(PrimitiveShape.Cube);
        behind.Transform.Position = new Vector3(0f, 0f, -4f);
        behind.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        red.SetColor("_Color", Red);
        behind.GetComponent<Renderer>()!.SharedMaterial = red;
        return (camera, target, mirror.GetComponent<Renderer>()!);
    }

    static void Render(int camera) => Part14.Camera_Render(camera);

    [DisplayFact]
    public void A_mirror_inside_a_probe_reflects_what_the_probe_captured_unless_its_usage_or_the_quality_turns_probes_off()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (int camera, RenderTexture target, Renderer mirror) = MirrorScene();
            // No probe yet: the default reflection is the sky, which is black here.
            Render(camera);
            AssertColor(Black, PixelOf(target, 16, 16));

            var holder = new SceneObject("probe");
            holder.Transform.Position = new Vector3(0f, 0f, 2f);
            int probe = Part12.SceneObject_AddComponentOf_ReflectionProbe(H(holder));
            Assert.IsType<ReflectionProbe>(Bindings.ObjectStore.Get(probe));
            Render(camera);
            AssertColor(Red, PixelOf(target, 16, 16));

            // The renderer names its probe, with the full weight.
            var found = new List<ReflectionProbeBlendInfo>();
            Part13.Renderer_GetClosestReflectionProbes(H(mirror), H(found));
            Assert.Equal(Bindings.ObjectStore.Get(probe), Assert.Single(found).probe);
            Assert.Equal(1f, found[0].weight);

            // A renderer with probes off reflects the default reflection.
            Part13.Renderer_SetReflectionProbeUsage(H(mirror), (int)ReflectionProbeUsage.Off);
            Render(camera);
            AssertColor(Black, PixelOf(target, 16, 16));
            Part13.Renderer_SetReflectionProbeUsage(H(mirror), (int)ReflectionProbeUsage.BlendProbes);

            // Real-time probes off in the quality settings: no probe reflects.
            Part12.QualitySettings_SetRealtimeReflectionProbes(0);
            Render(camera);
            AssertColor(Black, PixelOf(target, 16, 16));
            Part12.QualitySettings_SetRealtimeReflectionProbes(1);

            // A probe whose box does not hold the mirror does not reach it.
            ((ReflectionProbe)Bindings.ObjectStore.Get(probe)!).Size = new Vector3(1f, 1f, 1f);
            Render(camera);
            AssertColor(Black, PixelOf(target, 16, 16));
        });
    }

    static CubeMap Filled(Color colour)
    {
        var cube = new CubeMap(4, TextureDataFormat.RGBA32, false);
        var pixels = new Color[16];
        System.Array.Fill(pixels, colour);
        for (int f = 0; f < 6; f++)
            cube.SetPixels(pixels, (CubeMapFace)f);
        cube.Apply();
        return cube;
    }

    [DisplayFact]
    public void The_default_reflection_is_the_sky_or_a_custom_cube_map_and_the_reflection_intensity_scales_it()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (int camera, RenderTexture target, _) = MirrorScene();
            // The sky box of the render settings, seen by nothing but the mirror: the camera clears to black.
            var sky = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxCube));
            sky.SetTexture("_Tex", Filled(Blue));
            RenderSettings.SkyBox = sky;
            Render(camera);
            AssertColor(Blue, PixelOf(target, 16, 16));

            Part12.RenderSettings_SetCustomReflectionTexture(H(Filled(Green)));
            Part12.RenderSettings_SetDefaultReflectionMode((int)ReflectionSourceMode.Custom);
            Render(camera);
            AssertColor(Green, PixelOf(target, 16, 16));

            Part12.RenderSettings_SetReflectionIntensity(0.5f);
            Render(camera);
            AssertColor(new Color(0f, 0.5f, 0f, 1f), PixelOf(target, 16, 16));
        });
    }
}
