using KilnEngine;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Particles;

public sealed class ParticleDrawingTests(ITestOutputHelper output) : GlTest(output)
{
    [Fact]
    public void A_particle_system_added_by_hand_draws_its_particles_as_coloured_quads_facing_the_camera()
    {
        if (!Ready)
            return;
        var target = new RenderTexture(32, 32, 24);
        var eye = new SceneObject("eye");
        Camera camera = eye.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = Rgba(0, 0, 0);
        eye.Transform.Position = new Vector3(0f, 0f, -5f);

        var smoke = new SceneObject("smoke");
        ParticleSystem system = smoke.AddComponent<ParticleSystem>();
        Assert.NotNull(smoke.GetComponent<ParticleSystemRenderer>());
        ParticleSystemRenderer renderer = smoke.GetComponent<ParticleSystemRenderer>()!;
        renderer.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent));
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 0f;
        main.StartSizeMultiplier = 2f;
        main.StartColor = ParticleGradient.Of(Rgba(1, 0, 0));
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        system.Emit(1);
        system.Play();

        Loop!.StepFrame(0.02f);
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 16, 16), 0.05f);
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 1, 1), 0.05f);
    }
}
