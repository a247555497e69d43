/*
 * Draws particle systems into small render targets and reads single pixels, which show where a
 * quad, trail or mesh landed and in what colour. A test sets up a camera and a system, steps the
 * frame loop or draws through a helper, then checks pixels or, for culling, how far a particle has
 * flown. Tests that use the Part entries call NativeSide.OpenBridge before them. Quality settings
 * are static, so tests that change them put them back in a finally block.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Particles;

/// <summary>Particle systems as drawn: quads, trails, render modes, soft particles, meshes, and culling of unseen systems.</summary>
public sealed unsafe class ParticleDrawingTests(ITestOutputHelper output) : ParticleScreen(output)
{
    [DisplayFact]
    public void A_particle_system_added_by_hand_draws_its_particles_as_coloured_quads_facing_the_camera()
    {
        RenderTexture target = CameraOnTarget(32, 32, new Vector3(0f, 0f, -5f), name: "eye").Target;
        var smoke = new SceneObject("smoke");
        smoke.AddComponent<ParticleSystem>();
        // Only the system was added, so the renderer found here must have come with it.
        Assert.NotNull(smoke.GetComponent<ParticleSystemRenderer>());
        StillParticle(smoke, Rgba(1, 0, 0));

        Loop!.StepFrame(0.02f);
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 16, 16), 0.05f);
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 1, 1), 0.05f);
    }

    [DisplayFact]
    public void A_trail_draws_a_strip_behind_a_moving_particle()
    {
        RenderTexture target = FrontView();
        var streak = new SceneObject("streak");
        streak.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        ParticleSystem system = StillSystem(streak, Rgba(0, 1, 0), size: 0.4f, speed: 3f);
        ParticleMainModule main = system.Main;
        main.SimulationSpace = ParticleSimulationSpace.World;
        ParticleEmissionModule emission = system.Emission;
        // No emission over time: the particle from Emit(1) is the one that ParticleAt(0) returns
        // below.
        emission.RateOverTimeMultiplier = 0f;
        ParticleTrailModule trails = system.Trails;
        trails.Enabled = true;
        // At 3 units a second a frame of 0.02 moves the particle 0.06 units, just over this
        // distance, so each frame's move is long enough for a new trail point.
        trails.MinimumVertexDistance = 0.05f;
        // Particles leave along the object's +z, and this turn points it to world +x, across the
        // view. It has to come before Emit, since a particle simulated in world space keeps the
        // direction it was born with.
        streak.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        system.Emit(1);
        system.Play();
        for (int i = 0; i < 25; i++)
            Loop!.StepFrame(0.02f);

        // The particle has flown 1.5 units to the right, to the middle; its trail lies behind it, to the left.
        Assert.Equal(0f, system.ParticleAt(0).position.x, 1);
        // At 8 pixels a unit, pixel 10 lies about 0.7 units left of the middle. The particle's own
        // quad reaches only 0.2 units that way, so green here comes from the trail. Pixel (16, 28)
        // is about 1.5 units off the path and must stay black.
        Color behind = PixelOf(target, 10, 16);
        Assert.True(behind.g > 0.3f, $"no trail at the left: {behind.g}");
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 16, 28), 0.05f);
    }

    [DisplayTheory]
    // A particle at the middle moving right at 5 units a second, half a unit across, seen from the front at 8 pixels a unit.
    [InlineData(ParticleRenderMode.Billboard, 16, true)]
    [InlineData(ParticleRenderMode.Billboard, 10, false)]
    [InlineData(ParticleRenderMode.Stretch, 10, true)]
    [InlineData(ParticleRenderMode.Stretch, 20, false)]
    [InlineData(ParticleRenderMode.HorizontalBillboard, 16, false)]
    [InlineData(ParticleRenderMode.VerticalBillboard, 16, true)]
    public void Each_render_mode_puts_the_quad_where_it_says(ParticleRenderMode mode, int x, bool lit)
    {
        // The half-unit quad covers pixels 14 to 18, so a billboard lights 16 and not 10. A
        // stretched one reaches back along its flight, lighting 10 behind the particle but not 20
        // ahead of it. A horizontal billboard lies flat and is seen edge-on from the front, so
        // even the middle stays dark, while a vertical one stands upright and shows.
        var (camera, target) = CameraOnTarget(32, 32, new Vector3(0f, 0f, -5f), orthographicSize: 2f, name: "eye");
        var spark = new SceneObject("spark");
        spark.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        ParticleSystem system = StillSystem(spark, Rgba(1, 1, 1), size: 0.5f, speed: 5f);
        spark.GetComponent<ParticleSystemRenderer>()!.RenderMode = mode;
        ParticleMainModule main = system.Main;
        main.SimulationSpace = ParticleSimulationSpace.World;
        system.Emit(1);

        Color seen = Drawn(camera, target, x, 16);
        // The comparison binds tighter than the equality, so this reads as lit == (seen.r > 0.5f).
        Assert.True(lit == seen.r > 0.5f, $"{mode} at pixel {x}: {seen.r}");
    }
    [DisplayTheory]
    [InlineData(0.15f, 0.05f, 0.3f)]  // just behind the particle: it fades to about that distance's share
    [InlineData(3f, 0.95f, 1f)]       // far behind: no fading
    public void Soft_particles_fade_where_they_come_near_the_opaque_scene(float wallBehind, float low, float high)
    {
        NativeSide.OpenBridge();
        var (camera, target) = CameraOnTarget(32, 32, new Vector3(0f, 0f, -5f), name: "eye");
        // A black wall across the view, its front face wallBehind units behind the particle.
        SceneObject wall = Primitives.Create(PrimitiveShape.Cube);
        wall.Transform.LocalScale = new Vector3(20f, 20f, 0.1f);
        // Half the wall's depth of 0.1 is added to its centre, which puts the front face at
        // exactly wallBehind.
        wall.Transform.Position = new Vector3(0f, 0f, wallBehind + 0.05f);
        wall.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0, 0, 0) };

        var smoke = new SceneObject("smoke");
        StillParticle(smoke, Rgba(1, 0, 0), transparent: false);
        bool was = QualitySettings.SoftParticles;
        try
        {
            // The first frame, with the setting off, must show full red. That proves the wall does
            // not hide the particle, so a lower value in the second frame comes from the fading
            // alone.
            Part12.QualitySettings_SetSoftParticles(0);
            Loop!.StepFrame(0.02f);
            Assert.True(PixelOf(target, 16, 16).r > 0.95f);
            Part12.QualitySettings_SetSoftParticles(1);
            Loop.StepFrame(0.02f);
            float red = PixelOf(target, 16, 16).r;
            Output.WriteLine($"soft: {red}");
            Assert.InRange(red, low, high);
            // Fading compares the particle's depth with that of the scene, so the camera must hold
            // a depth texture by now.
            Assert.NotNull(camera.DepthTexture);
        }
        finally
        {
            QualitySettings.SoftParticles = was;
        }
    }
    [DisplayFact]
    public void Billboards_turn_to_face_the_camera_position_when_the_quality_settings_say_so()
    {
        NativeSide.OpenBridge();
        // An orthographic view, 8 pixels a unit with the origin at pixel 32, of a 2-unit particle at (3.5, 0, -3).
        RenderTexture target = CameraOnTarget(64, 64, new Vector3(0f, 0f, -5f), orthographicSize: 4f, name: "eye").Target;
        var smoke = new SceneObject("smoke");
        // Seen from the eye at (0, 0, -5) the particle is 3.5 units aside and 2 ahead, an angle of
        // about 60 degrees. Turned that far, the 2-unit quad looks 2 × cos 60° = 1 unit wide.
        smoke.Transform.Position = new Vector3(3.5f, 0f, -3f);
        StillParticle(smoke, Rgba(1, 0, 0));
        bool was = QualitySettings.BillboardsFaceCameraPosition;
        try
        {
            // Facing the camera's plane the quad spans x 2.5 to 4.5; turned 60 degrees towards the eye, 3 to 4.
            Part12.QualitySettings_SetBillboardsFaceCameraPosition(0);
            Loop!.StepFrame(0.02f);
            // Pixel 54 shows x = 2.8, inside the span of 2.5 to 4.5 but outside that of 3 to 4, so
            // it goes dark once the quad turns. Pixel 60 is the particle's centre at 3.5 and stays
            // lit, which rules out a quad that has simply vanished.
            Assert.True(PixelOf(target, 54, 32).r > 0.9f);
            Part12.QualitySettings_SetBillboardsFaceCameraPosition(1);
            Loop.StepFrame(0.02f);
            Assert.True(PixelOf(target, 54, 32).r < 0.1f);
            Assert.True(PixelOf(target, 60, 32).r > 0.9f);
        }
        finally
        {
            QualitySettings.BillboardsFaceCameraPosition = was;
        }
    }

    [DisplayFact]
    public void In_mesh_mode_each_particle_s_mesh_takes_its_colour()
    {
        RenderTexture target = FrontView();
        var holder = new SceneObject("gems");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        // Stops and clears first, so that the particles set below are the only ones drawn.
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleSystemRenderer renderer = holder.GetComponent<ParticleSystemRenderer>()!;
        renderer.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent));
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = Quad(-0.5f, -0.5f, 0.5f, 0.5f);
        system.SetParticles(new System.Collections.Generic.List<Particle>
        {
            new() { position = new Vector3(-1f, 0f, 0f), startSize = Vector3.One, startColor = new ColorBytes(255, 0, 0, 255), lifetime = 10f, startLifetime = 10f },
            new() { position = new Vector3(1f, 0f, 0f), startSize = Vector3.One, startColor = new ColorBytes(0, 255, 0, 255), lifetime = 10f, startLifetime = 10f },
        });
        system.Play();
        Loop!.StepFrame(0.02f);
        // At 8 pixels a unit the one-unit meshes cover pixels 4 to 12 and 20 to 28. Pixel 16 lies
        // in the gap between them and stays black.
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 8, 16), 0.05f);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 24, 16), 0.05f);
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 16, 16), 0.05f);
    }

    [DisplayFact]
    public void A_mesh_particle_sized_apart_on_each_axis_is_lit_by_normals_at_right_angles_to_its_surface()
    {
        RenderTexture target = FrontView();
        // With no ambient light, the brightness read at the end comes from the sun alone.
        RenderSettings.AmbientLight = Color.Black;
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        // A quad slanted 45° about y, its normal leaning towards the camera; a particle four times as wide as it is
        // deep turns it to 14° off the light, lit by cos 14° = 0.97 of it, where normals turned as its points lean
        // 76° off, cos 76° = 0.24.
        var slanted = new Mesh();
        slanted.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0.5f), new Vector3(0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, -0.5f), new Vector3(-0.5f, 0.5f, 0.5f) });
        Vector3 leaning = new Vector3(-1f, 0f, -1f).Normalized;
        slanted.SetNormals(new[] { leaning, leaning, leaning, leaning });
        // Both windings of each triangle are listed, so the quad shows whichever side faces the
        // camera.
        slanted.SetTriangles(new[] { 0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2 }, 0);
        var holder = new SceneObject("tiles");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleSystemRenderer renderer = holder.GetComponent<ParticleSystemRenderer>()!;
        renderer.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Lit));
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = slanted;
        ParticleMainModule main = system.Main;
        main.StartSize3D = true;
        system.SetParticles(new System.Collections.Generic.List<Particle>
        {
            new() { position = Vector3.Zero, startSize = new Vector3(4f, 1f, 1f), startColor = new ColorBytes(255, 255, 255, 255), lifetime = 10f, startLifetime = 10f },
        });
        system.Play();

        Loop!.StepFrame(0.02f);

        // Normals must be divided by the size on each axis: (-1, 0, -1) becomes (-0.25, 0, -1),
        // 14° off the light. Multiplied like the points it would be (-4, 0, -1), 76° off. The
        // lower bound of 0.85 lies between the two brightnesses, 0.97 and 0.24.
        Assert.InRange(PixelOf(target, 16, 16).r, 0.85f, 1f);
    }

    /// <summary>A camera looking along +z from the origin and a playing system far to its side with one particle flying along +z at 1 unit a second.</summary>
    ParticleSystem UnseenFlyer(ParticleCullingMode mode, bool loop)
    {
        NativeSide.OpenBridge();
        CameraOnTarget(16, 16, name: "eye");
        var holder = new SceneObject("flyer");
        holder.Transform.Position = new Vector3(100f, 0f, 0f);
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        int main = Part13.ParticleSystem_MainModule(Bindings.ObjectStore.GetHandle(system));
        Part2.ParticleMainModule_SetCullingMode(main, (int)mode);
        ParticleMainModule m = system.Main;
        m.Loop = loop;
        // Duration and lifetime are far longer than the fraction of a second the tests run, so a
        // particle that stands still was paused and has not reached its end.
        m.Duration = 100f;
        m.StartSpeedMultiplier = 1f;
        m.StartLifetimeMultiplier = 100f;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        system.Play();
        // One frame drawn first: until the cameras have drawn, every system counts as seen.
        Loop!.StepFrame(0.02f);
        // Emitted only after the drawn frame, so the particle has not moved yet and the distances
        // measured start from 0.
        system.Emit(1);
        return system;
    }

    [DisplayTheory]
    [InlineData(ParticleCullingMode.AlwaysSimulate, true, 0.2f)]
    [InlineData(ParticleCullingMode.Pause, false, 0f)]
    [InlineData(ParticleCullingMode.PauseAndCatchUp, true, 0f)]
    [InlineData(ParticleCullingMode.Automatic, true, 0f)]
    [InlineData(ParticleCullingMode.Automatic, false, 0.2f)]
    public void The_culling_mode_says_whether_a_system_no_camera_sees_moves_on(ParticleCullingMode mode, bool loop, float flown)
    {
        ParticleSystem system = UnseenFlyer(mode, loop);
        for (int i = 0; i < 10; i++)
            Loop!.StepFrame(0.02f);
        // A system that moves on covers 10 frames × 0.02 seconds × 1 unit a second = 0.2, and a
        // paused one stays at 0. Automatic pauses the looping system but keeps the one that plays
        // once running.
        Assert.Equal(flown, system.ParticleAt(0).position.z, 3);
    }

    [DisplayFact]
    public void A_system_that_pauses_and_catches_up_makes_up_the_time_it_missed_once_seen()
    {
        ParticleSystem system = UnseenFlyer(ParticleCullingMode.PauseAndCatchUp, true);
        for (int i = 0; i < 10; i++)
            Loop!.StepFrame(0.02f);
        // This puts the system in front of the camera. Particle positions are in the system's own
        // space here, so the move to z = 10 does not show in the z checked below.
        system.SceneObject!.Transform.Position = new Vector3(0f, 0f, 10f);
        // The frame it moves in still follows one that did not draw it; the next catches up on all 11 missed.
        Loop!.StepFrame(0.02f);
        Assert.Equal(0f, system.ParticleAt(0).position.z, 3);
        Loop.StepFrame(0.02f);
        // The 11 missed frames and the current one make 12 × 0.02 = 0.24 units at 1 unit a second.
        Assert.Equal(0.24f, system.ParticleAt(0).position.z, 3);
    }
}
