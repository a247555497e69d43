using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Lights' halos and lens flares, set through the raw slots of lights and render settings, seen in a camera's pixels.</summary>
public sealed unsafe class HaloAndFlareTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static void SetFlare(Light light, int flare) => Part14.Light_SetFlare(H(light), flare);
    static void Render(Camera camera) => Part14.Camera_Render(H(camera));

    /// <summary>A camera at the origin looking along +z into a 64 x 64 target, cleared to black.</summary>
    static (Camera, RenderTexture) MakeCamera()
    {
        return CameraOnTarget();
    }

    static Light PointLight(Vector3 at)
    {
        var holder = new SceneObject("lamp");
        holder.Transform.Position = at;
        var light = holder.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = 8f;
        return light;
    }

    static SceneObject Wall(Vector3 at)
    {
        SceneObject wall = Primitives.Create(PrimitiveShape.Cube);
        wall.Transform.Position = at;
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        material.SetColor("_Color", Black);
        wall.GetComponent<Renderer>()!.SharedMaterial = material;
        return wall;
    }

    [DisplayTheory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_light_with_a_halo_glows_around_itself_by_the_halo_strength(float strength, float centre)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (Camera camera, RenderTexture target) = MakeCamera();
            Light lamp = PointLight(new Vector3(0f, 0f, 5f));
            lamp.DrawHalo = true;
            Part12.RenderSettings_SetHaloStrength(strength);
            Render(camera);
            float middle = PixelOf(target, 32, 32).r;
            // The pixel's centre lies just off the light's, where the glow has begun to fall.
            Assert.InRange(middle, centre * 0.85f, centre + 0.02f);
            // Two units out of its radius of two the glow has gone.
            AssertColor(Black, PixelOf(target, 2, 32));
            if (strength <= 0f)
                return;
            // A wall between the camera and the lamp hides the halo.
            Wall(new Vector3(0f, 0f, 3f));
            Render(camera);
            AssertColor(Black, PixelOf(target, 32, 32));
        });
    }

    [DisplayFact]
    public void A_light_with_a_flare_shows_it_where_it_is_seen_and_hidden_it_fades_out_at_the_fade_speed()
    {
        NativeSide.OpenBridge();
        RenderTexture target = null!;
        NativeSide.DuringUpdate(() =>
        {
            (_, target) = MakeCamera();
            Light lamp = PointLight(new Vector3(1f, 0f, 5f));
            int flare = Part12.AnimationAsset_NewLensFlare();
            SetFlare(lamp, flare);
            Assert.Equal(flare, Part14.Light_GetFlare(H(lamp)));
            Part12.RenderSettings_SetFlareFadeSpeed(2f);
        });
        // The light projects to x = 1 / (5 tan 30°) of the half width: pixel 43.
        Loop!.StepFrame(0.25f);
        float seen = PixelOf(target, 43, 32).r;
        Assert.True(seen > 0.8f, $"the flare's glow on the light reads {seen}");

        // Hidden behind a wall, it fades by 2 a second: half after a quarter second, gone after another.
        SceneObject wall = Wall(new Vector3(0.6f, 0f, 3f));
        wall.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Loop.StepFrame(0.25f);
        float half = PixelOf(target, 43, 32).r;
        Assert.InRange(half, 0.35f, 0.65f);
        Loop.StepFrame(0.25f);
        Assert.True(PixelOf(target, 43, 32).r < 0.02f);

        // In sight again with no flare strength, or with the flare taken off, nothing shows.
        EngineObject.DestroyNow(wall);
        NativeSide.DuringUpdate(() => Part12.RenderSettings_SetFlareStrength(0f));
        Loop.StepFrame(10f);
        Assert.True(PixelOf(target, 43, 32).r < 0.02f);
        NativeSide.DuringUpdate(() =>
        {
            Part12.RenderSettings_SetFlareStrength(1f);
            SetFlare(Light.AllLights[0], 0);
        });
        Loop.StepFrame(10f);
        Assert.True(PixelOf(target, 43, 32).r < 0.02f);
    }

    [DisplayFact]
    public void Resetting_the_render_settings_brings_back_the_halo_and_flare_defaults()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Part12.RenderSettings_SetHaloStrength(2f);
            Part12.RenderSettings_SetFlareStrength(3f);
            Part12.RenderSettings_SetFlareFadeSpeed(4f);
            RenderingArea.Registration.Reset();
            Assert.Equal(0.5f, Part12.RenderSettings_GetHaloStrength());
            Assert.Equal(1f, Part12.RenderSettings_GetFlareStrength());
            Assert.Equal(3f, Part12.RenderSettings_GetFlareFadeSpeed());
        });
    }
}
