using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Particles;

/// <summary>Trails and ribbons as drawn, their settings set through the trail module's slots.</summary>
public sealed unsafe class ParticleTrailTests : ParticleScreen
{
    public ParticleTrailTests(ITestOutputHelper output) : base(output) => NativeSide.OpenBridge();

    static void Trail(ParticleSystem system, int slot, int value)
    {
        int trails = Part13.ParticleSystem_Trails(Bindings.ObjectStore.GetHandle(system));
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(3, slot))(trails, value);
    }

    const int SetSizeAffectsLifetime = 24, SetWorldSpace = 18;
    const int SetEnabled = 2, SetMode = 4, SetTextureMode = 14, SetTextureScale = 16, SetDieWithParticles = 20, SetInheritColour = 26,
        SetLightingData = 36, SetRibbonCount = 38, SetSplit = 42, SetAttach = 44;

    /// <summary>
    /// A ribbon system of still, unseen particles at <paramref name="at"/>, born in that order, the ribbon half a unit
    /// wide and white; the first particle dies in the first step, so the last takes its place in the buffer.
    /// </summary>
    static ParticleSystem Ribbon(SceneObject holder, params Vector3[] at)
    {
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        holder.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent));
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        Trail(system, SetEnabled, 1);
        Trail(system, SetMode, (int)ParticleTrailMode.Ribbon);
        Trail(system, SetInheritColour, 0);
        var particles = new List<Particle>
        {
            new() { position = new Vector3(0f, 0f, 0f), startSize = new Vector3(0.5f, 0.5f, 0.5f), lifetime = 0.001f, startLifetime = 1f },
        };
        foreach (Vector3 p in at)
            particles.Add(new Particle { position = p, startSize = new Vector3(0.5f, 0.5f, 0.5f), lifetime = 100f, startLifetime = 100f });
        system.SetParticles(particles);
        system.Play();
        return system;
    }

    [DisplayTheory]
    // Four particles round three sides of a square, born left-bottom, left-top, right-top, right-bottom.
    // One ribbon follows them in that order; two take turns (the diagonals); attached, it runs on to the emitter at the middle.
    [InlineData(1, false, new[] { -1.5f, 0f, 1f, 0f, 1.5f, 1f, 1.5f, 0f, 1f, 0f, -1.5f, 0f, 0f, 0f, 0f, 0.75f, -0.75f, 0f })]
    [InlineData(2, false, new[] { 0.5f, 0.5f, 1f, -0.5f, 0.5f, 1f, -1.5f, 0f, 0f, 0f, 1.5f, 0f })]
    [InlineData(1, true, new[] { 0.75f, -0.75f, 1f, 0f, -1.5f, 0f })]
    public void Ribbons_join_particles_in_birth_order_taking_turns_and_may_run_on_to_the_emitter(int ribbons, bool attach, float[] probes)
    {
        RenderTexture target = FrontView();
        ParticleSystem system = Ribbon(new SceneObject("ribbon"), new Vector3(-1.5f, -1.5f, 0f), new Vector3(-1.5f, 1.5f, 0f), new Vector3(1.5f, 1.5f, 0f), new Vector3(1.5f, -1.5f, 0f));
        Trail(system, SetRibbonCount, ribbons);
        Trail(system, SetAttach, attach ? 1 : 0);
        Loop!.StepFrame(0.02f);
        Assert.Equal(4, system.ParticleCount);
        for (int k = 0; k < probes.Length; k += 3)
            Assert.True(Lit(target, probes[k], probes[k + 1]) == (probes[k + 2] > 0f), $"({probes[k]}, {probes[k + 1]}) should be {(probes[k + 2] > 0f ? "lit" : "dark")}");
    }

    [DisplayTheory]
    // A red-green texture along a 3-unit ribbon, read at four points along it.
    [InlineData(ParticleTrailTextureMode.Stretch, 1f, "RRGG")]
    [InlineData(ParticleTrailTextureMode.Stretch, 2f, "RGRG")]
    [InlineData(ParticleTrailTextureMode.Tile, 0.5f, "RGGR")]
    [InlineData(ParticleTrailTextureMode.RepeatPerSegment, 0.5f, "RRRR")]
    public void The_texture_scale_repeats_the_texture_along_the_trail_as_its_mode_says(ParticleTrailTextureMode mode, float scale, string pattern)
    {
        RenderTexture target = FrontView();
        var holder = new SceneObject("ribbon");
        ParticleSystem system = Ribbon(holder, new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f));
        var texture = new Texture2D(2, 1) { FilterMode = TextureFilter.Point };
        texture.SetPixels(new[] { Rgba(1, 0, 0), Rgba(0, 1, 0) });
        texture.Apply();
        holder.GetComponent<ParticleSystemRenderer>()!.SharedMaterial!.MainTexture = texture;
        Trail(system, SetTextureMode, (int)mode);
        Trail(system, SetTextureScale, Bindings.StructStore<Vector2>.Store(new Vector2(scale, 1f)));
        Loop!.StepFrame(0.02f);
        for (int k = 0; k < 4; k++)
        {
            Color c = PixelOf(target, 7 + 6 * k, 16);
            Assert.True(pattern[k] == 'R' ? c.r > 0.5f && c.g < 0.5f : c.g > 0.5f && c.r < 0.5f, $"{mode} x{scale}, point {k}: ({c.r}, {c.g})");
        }
    }

    [DisplayTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_trail_may_outlive_its_particle_until_its_points_grow_old(bool dieWithParticles, bool seenAfterDeath)
    {
        RenderTexture target = FrontView();
        var holder = new SceneObject("streak");
        holder.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        holder.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        ParticleSystem system = StillSystem(holder, Rgba(0, 1, 0), size: 0.4f, speed: 3f);
        ParticleMainModule main = system.Main;
        main.StartLifetimeMultiplier = 0.5f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        ParticleTrailModule trails = system.Trails;
        trails.MinimumVertexDistance = 0.05f;
        Trail(system, SetEnabled, 1);
        Trail(system, SetDieWithParticles, dieWithParticles ? 1 : 0);
        system.Emit(1);
        system.Play();
        // Half a second takes the particle from -1.5 to 0, where it dies; a tenth later its trail's last 0.4 s are left.
        for (int i = 0; i < 30; i++)
            Loop!.StepFrame(0.02f);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(seenAfterDeath, Lit(target, -0.5f, 0f));
        Assert.False(Lit(target, 0.5f, 0f));
        for (int i = 0; i < 25; i++)
            Loop!.StepFrame(0.02f);
        Assert.False(Lit(target, -0.5f, 0f));
    }

    [DisplayFact]
    public void Lighting_data_gives_trails_normals_that_face_the_camera()
    {
        Color ambient = RenderSettings.AmbientLight;
        try
        {
            RenderSettings.AmbientLight = Color.Black;
            // Seen from above, lit from above: only a normal facing the camera catches the light. The lit material
            // culls back faces, so the strip must also wind its corners towards the camera to be drawn at all.
            var (camera, target) = CameraOnTarget(32, 32, new Vector3(0f, 5f, 0f), orthographicSize: 2f, name: "eye");
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var sun = new SceneObject("sun");
            sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            Light light = sun.AddComponent<Light>();
            light.Kind = LightKind.Directional;
            var holder = new SceneObject("ribbon");
            ParticleSystem system = Ribbon(holder, new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f));
            holder.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Lit));
            Loop!.StepFrame(0.02f);
            Assert.True(PixelOf(target, 16, 16).r < 0.1f);
            Trail(system, SetLightingData, 1);
            Loop.StepFrame(0.02f);
            Assert.True(PixelOf(target, 16, 16).r > 0.5f, $"lit {PixelOf(target, 16, 16).r}");
        }
        finally
        {
            RenderSettings.AmbientLight = ambient;
        }
    }

    [DisplayTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Split_ribbons_keep_each_parents_particles_to_themselves(bool split, bool bridged)
    {
        RenderTexture target = FrontView();
        // The child emits two particles for each parent particle: at it, then half a unit to its left.
        var child = new SceneObject("sparks");
        ParticleSystem sparks = Ribbon(child);
        sparks.SetBurstCount(1);
        sparks.SetBurst(0, new ParticleBurst(0f, 2f));
        ParticleMainModule main = sparks.Main;
        main.StartSpeedMultiplier = 0f;
        main.StartSizeMultiplier = 0.5f;
        main.StartLifetimeMultiplier = 100f;
        main.StartColor = ParticleGradient.Of(Rgba(0, 0, 0, 0));
        ParticleEmissionModule emission = sparks.Emission;
        emission.RateOverTimeMultiplier = 1f;
        ParticleShapeModule shape = sparks.Shape;
        shape.Enabled = true;
        shape.ShapeType = ParticleShapeKind.SingleSidedEdge;
        shape.Radius = 0.5f;
        shape.RadiusMode = ParticleShapeMultiMode.Loop;
        shape.RadiusSpeedMultiplier = 0.5f;
        Trail(sparks, SetSplit, split ? 1 : 0);

        var parent = new SceneObject("shells").AddComponent<ParticleSystem>();
        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        int module = Part13.ParticleSystem_SubEmitters(Bindings.ObjectStore.GetHandle(parent));
        Part2.ParticleSubEmittersModule_AddSubEmitter(module, Bindings.ObjectStore.GetHandle(sparks), (int)ParticleSubEmitterKind.Manual, 0, 1f);
        parent.TriggerSubEmitter(0, new List<Particle>
        {
            new() { position = new Vector3(-1f, 1f, 0f), startSize = Vector3.One, lifetime = 1f, startLifetime = 1f },
            new() { position = new Vector3(1f, -1f, 0f), startSize = Vector3.One, lifetime = 1f, startLifetime = 1f },
        });
        Loop!.StepFrame(0.02f);
        Assert.Equal(4, sparks.ParticleCount);
        Assert.True(Lit(target, -1.25f, 1f) && Lit(target, 0.75f, -1f), "each parent's pair is joined");
        Assert.Equal(bridged, Lit(target, -0.25f, 0f));
    }

    [Theory]
    // A still particle of a system simulated in its emitter's space, the emitter carried 0.5 along x each step: a
    // trail in the world's space is left behind along the way; one in the emitter's space travels with it.
    [InlineData(true, 5, 0f)]
    [InlineData(false, 1, 2f)]
    public void A_trail_outside_the_world_s_space_travels_with_its_emitter(bool worldSpace, int points, float nearest)
    {
        var holder = new SceneObject("carried");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 0f;
        main.StartLifetimeMultiplier = 10f;
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleTrailModule trails = system.Trails;
        trails.MinimumVertexDistance = 0.1f;
        Trail(system, SetEnabled, 1);
        Trail(system, SetWorldSpace, worldSpace ? 1 : 0);
        system.Emit(1);
        system.Simulate(0.1f, true, false, true);
        for (int step = 1; step <= 4; step++)
        {
            holder.Transform.Position = new Vector3(0.5f * step, 0f, 0f);
            system.Simulate(0.1f, true, false, true);
        }
        ParticleTrails laid = system.GetTrails();
        Assert.Equal(points, laid.positionCounts![0]);
        float least = float.MaxValue;
        for (int p = 0; p < points; p++)
            least = System.Math.Min(least, laid.positions![p].x);
        Assert.Equal(nearest, least, 3);
    }

    [Theory]
    // A point every tenth of a second that lasts a tenth of the particle's 10 s life: about ten points; at size
    // one half, when size counts, half of them.
    [InlineData(false, 9, 11)]
    [InlineData(true, 4, 6)]
    public void Size_may_shorten_a_trail_s_life(bool sizeAffectsLifetime, int fewest, int most)
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 3 };
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 2f;
        main.StartSizeMultiplier = 0.5f;
        main.StartLifetimeMultiplier = 10f;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        system.SetBurstCount(1);
        system.SetBurst(0, new ParticleBurst(0f, 1f));
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleTrailModule trails = system.Trails;
        trails.MinimumVertexDistance = 0.19f;
        trails.LifetimeMultiplier = 0.1f;
        Trail(system, SetEnabled, 1);
        Trail(system, SetSizeAffectsLifetime, sizeAffectsLifetime ? 1 : 0);
        system.Simulate(1.5f);
        Assert.Equal(1, system.ParticleCount);
        Assert.InRange(system.GetTrails().positionCounts![0], fewest, most);
    }
}
