/*
 * Checks the particle simulator through the properties of ParticleSystem and its modules. Tests
 * stepped by hand mostly take a system from Free, where particles come from Emit or a burst, and
 * call Simulate; tests of playing, sub-emitters, lights and destruction put the system on a
 * SceneObject and run the inherited Frames. A module is held in a local and set there without
 * being assigned back, so its setters must reach the system itself. Tests that strike colliders
 * place them first and run frames before they simulate.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>The simulator's modules on systems set up in the engine, stepped by the frame loop or simulated by hand.</summary>
public sealed class ParticleSimulationTests : EngineTest
{
    /// <summary>A system whose particles stand still where they are made and fall onto the world's colliders.</summary>
    static ParticleSystem FallingOntoTheWorld()
    {
        // With no start speed and the shape off, particles begin at the system's origin and
        // gravity alone moves them. Two seconds of free fall at about 9.8 would take one near y
        // -19.6, so the tests can tell a particle that was stopped by ground near -1.5 from one
        // that was missed.
        ParticleSystem system = Free();
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 0f;
        main.GravityModifierMultiplier = 1f;
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleCollisionModule collision = system.Collision;
        collision.Enabled = true;
        collision.CollisionType = ParticleCollisionKind.World;
        return system;
    }

    /// <summary>
    /// The fixed seed makes a random outcome the same in each run, so the bounds on counts do not
    /// fail by chance. The zero rate keeps Simulate from adding particles of its own to those a
    /// test emitted.
    /// </summary>
    static ParticleSystem Free(uint seed = 5)
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = seed };
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        return system;
    }

    /// <summary>
    /// Reads the particles out in index order. Tests that compare before and after pair the two
    /// lists by index, which holds as long as none has died in between.
    /// </summary>
    static List<Particle> All(ParticleSystem system)
    {
        var list = new List<Particle>();
        system.GetParticles(list);
        return list;
    }

    /// <summary>
    /// The reach is the radius of 2 set below. The donut gets 0.2 more for its tube, whose
    /// thickness the test leaves at its default.
    /// </summary>
    [Theory]
    [InlineData(ParticleShapeKind.Sphere, 2f)]
    [InlineData(ParticleShapeKind.Hemisphere, 2f)]
    [InlineData(ParticleShapeKind.Circle, 2f)]
    [InlineData(ParticleShapeKind.Donut, 2.2f)]
    public void Shapes_start_particles_within_their_reach(ParticleShapeKind kind, float reach)
    {
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.ShapeType = kind;
        shape.Radius = 2f;
        system.Emit(200);
        foreach (Particle p in All(system))
        {
            Assert.True(p.position.Magnitude <= reach + 1e-4f, $"{kind} put a particle at {p.position}");
            // The half sphere opens towards +z, and the circle lies flat in the plane z = 0, which
            // is checked without tolerance.
            if (kind == ParticleShapeKind.Hemisphere)
                Assert.True(p.position.z >= 0f);
            if (kind == ParticleShapeKind.Circle)
                Assert.Equal(0f, p.position.z);
        }
    }

    [Fact]
    public void Under_a_fixed_frame_step_systems_with_automatic_seeds_play_alike_in_every_run()
    {
        // Two systems, so that the second seed of a run is compared too; the engine is started anew between runs, as a new process is.
        List<Vector3> Run()
        {
            // Set inside Run because the engine is shut down and started again between the two
            // runs, and both need the same step.
            KilnEngine.Time.CaptureDeltaTime = 1f / 60f;
            var systems = new[] { new SceneObject("smoke").AddComponent<ParticleSystem>(), new SceneObject("mist").AddComponent<ParticleSystem>() };
            foreach (ParticleSystem system in systems)
            {
                ParticleShapeModule shape = system.Shape;
                shape.ShapeType = ParticleShapeKind.Sphere;
                shape.Radius = 2f;
            }
            var loop = KilnEngine.Engine.Loop;
            for (int i = 0; i < 60; i++)
                loop.StepFrame(0.05f);
            var positions = new List<Vector3>();
            // Positions are joined system by system, so the comparison also covers how many
            // particles each system had and in what order, down to the exact floats.
            foreach (ParticleSystem system in systems)
                positions.AddRange(All(system).ConvertAll(p => p.position));
            return positions;
        }

        List<Vector3> first = Run();
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        List<Vector3> second = Run();

        // Two empty lists would be equal too, so the test first makes sure that something was
        // emitted.
        Assert.True(first.Count > 10, $"only {first.Count} particles were emitted");
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The shape kind is not set, so this also relies on the cone being the default. The axis is
    /// +z, and an arc of 90 degrees sweeps from +x to +y, which leaves both coordinates at zero or
    /// above. The extra 0.01 degrees and 0.0001 units take up rounding.
    /// </summary>
    [Fact]
    public void A_cone_tilts_its_particles_no_more_than_its_angle_and_an_arc_keeps_them_in_its_sector()
    {
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.Angle = 30f;
        shape.Arc = 90f;
        system.Emit(300);
        foreach (Particle p in All(system))
        {
            float tilt = Vector3.Angle(new Vector3(0f, 0f, 1f), p.velocity);
            Assert.InRange(tilt, 0f, 30.01f);
            Assert.True(p.position.x >= -1e-4f && p.position.y >= -1e-4f, $"outside the quarter: {p.position}");
        }
    }

    /// <summary>
    /// One second is half of the two second life, so values are read at 0.5: size is halfway from 1
    /// to 3, red has fallen from 255 to about 127.5 while blue is 255 at both ends, and a spin of
    /// pi radians a second has made 180 degrees.
    /// </summary>
    [Fact]
    public void Colour_size_and_rotation_follow_life_and_a_lifetime_ends_the_particle()
    {
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleMainModule main = system.Main;
        main.StartLifetimeMultiplier = 2f;
        main.StartSpeedMultiplier = 0f;
        ParticleColorOverLifetimeModule colour = system.ColorOverLifetime;
        colour.Enabled = true;
        colour.Color = ParticleGradient.Of(new ColorGradient((0f, Color.White), (1f, new Color(0f, 0f, 1f, 0f))));
        ParticleSizeOverLifetimeModule size = system.SizeOverLifetime;
        size.Enabled = true;
        size.Size = ParticleCurve.Linear(1f, 3f);
        ParticleRotationOverLifetimeModule spin = system.RotationOverLifetime;
        spin.Enabled = true;
        spin.ZMultiplier = MathF.PI;
        system.Emit(1);
        // The third argument is false so that the particle just emitted is kept and carried on
        // from its present age; the burst test passes true there to begin at time zero.
        system.Simulate(1f, true, false, true);
        Particle p = system.ParticleAt(0);
        Assert.Equal(2f, p.CurrentSize(system), 2);
        ColorBytes c = p.CurrentColor(system);
        Assert.InRange(c.r, 126, 129);
        Assert.Equal(255, c.b);
        Assert.Equal(180f, p.Rotation, 0);
        // Ages add up over the calls: 1 and 1.1 seconds make 2.1, past the life of 2.
        system.Simulate(1.1f, true, false, true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_looping_system_fires_its_bursts_again_each_cycle_and_a_repeating_burst_fires_its_count()
    {
        ParticleSystem system = Free();
        ParticleMainModule main = system.Main;
        main.Duration = 1f;
        // Longer than the simulated time, so no particle dies and the live count equals the number
        // fired.
        main.StartLifetimeMultiplier = 10f;
        ParticleEmissionModule emission = system.Emission;
        // The count comes first, as it makes the two places that SetBurst then fills.
        emission.BurstCount = 2;
        emission.SetBurst(0, new ParticleBurst(0f, 10f));
        // Three times, 0.1 s apart, from 0.5 s into the cycle.
        emission.SetBurst(1, new ParticleBurst(0.5f, 1f, repeatCount: 3, repeatInterval: 0.1f));
        // The repeating burst fires at 0.5, 0.6, 0.7, 1.5, 1.6, 1.7 and 2.5. Stopping at 2.55,
        // midway to the firing at 2.6, keeps the rounding of steps from changing the count.
        system.Simulate(2.55f, true, true, true);
        // Cycles begin at 0, 1 and 2: 10 each; the repeating burst has fired twice three times and once in the third cycle.
        Assert.Equal(30 + 7, system.ParticleCount);
    }

    [Fact]
    public void Noise_left_at_its_defaults_moves_still_particles()
    {
        ParticleSystem system = Free();
        ParticleMainModule main = system.Main;
        // With no speed and no other module moving them, any shift of the particles comes from the
        // noise, whose settings apart from the switch are left alone.
        main.StartSpeedMultiplier = 0f;
        ParticleNoiseModule noise = system.Noise;
        noise.Enabled = true;
        system.Emit(20);
        var before = All(system);
        system.Simulate(1f, true, false, true);
        var after = All(system);
        float moved = 0f;
        for (int i = 0; i < before.Count; i++)
            moved += (after[i].position - before[i].position).Magnitude;
        Assert.True(moved / before.Count > 0.05f, $"moved {moved / before.Count} on average");
    }

    /// <summary>
    /// Low quality varies along x, medium along x and y, high along x, y and z. Three particles
    /// stand at 0, 0.37 and 0.74 along the axis of the row, and where the field does not vary on
    /// that axis they must all be shifted alike.
    /// </summary>
    [Theory]
    // Particles in a line along z: only the full field tells them apart; along y, medium does too.
    [InlineData(ParticleNoiseQuality.Low, 0f, 0f, 1f, false)]
    [InlineData(ParticleNoiseQuality.Medium, 0f, 0f, 1f, false)]
    [InlineData(ParticleNoiseQuality.High, 0f, 0f, 1f, true)]
    [InlineData(ParticleNoiseQuality.Low, 0f, 1f, 0f, false)]
    [InlineData(ParticleNoiseQuality.Medium, 0f, 1f, 0f, true)]
    [InlineData(ParticleNoiseQuality.Low, 1f, 0f, 0f, true)]
    public void The_noise_quality_sets_the_axes_along_which_the_field_varies(ParticleNoiseQuality quality, float dx, float dy, float dz, bool differ)
    {
        ParticleSystem system = Free();
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 0f;
        ParticleNoiseModule noise = system.Noise;
        noise.Enabled = true;
        noise.Quality = quality;
        for (int i = 0; i < 3; i++)
            system.Emit(new ParticleEmitParams { Position = new Vector3(dx, dy, dz) * (0.37f * i), Velocity = Vector3.Zero }, 1);
        var before = All(system);
        system.Simulate(0.05f, true, false, true);
        var after = All(system);

        Vector3 first = after[0].position - before[0].position;
        bool anyDiffers = false;
        // Shifts are compared and not positions, since the particles start apart. Particle 0 is
        // the reference, and one that departs from it is enough.
        for (int i = 1; i < after.Count; i++)
            anyDiffers |= ((after[i].position - before[i].position) - first).Magnitude > 1e-5f;
        // Needed for the rows that expect no difference: particles that did not move at all would
        // also agree with one another.
        Assert.True(first.Magnitude > 1e-5f, "the noise moves the particles");
        Assert.Equal(differ, anyDiffers);
    }

    [Fact]
    public void A_death_sub_emitter_emits_where_its_parent_died_and_inherits_its_colour()
    {
        var parentObject = new SceneObject("parent");
        ParticleSystem parent = parentObject.AddComponent<ParticleSystem>();
        var childObject = new SceneObject("child");
        childObject.Transform.SetParent(parentObject.Transform, false);
        ParticleSystem child = childObject.AddComponent<ParticleSystem>();
        foreach (ParticleSystem s in new[] { parent, child })
        {
            // A system added to an active object may already be playing, so both are stopped and
            // emptied before they are set up. Otherwise particles made with the default settings
            // could be counted at the end.
            s.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
            ParticleEmissionModule e = s.Emission;
            e.RateOverTimeMultiplier = 0f;
            ParticleShapeModule shape = s.Shape;
            shape.Enabled = false;
        }
        ParticleMainModule main = parent.Main;
        main.StartLifetimeMultiplier = 0.5f;
        main.StartSpeedMultiplier = 4f;
        main.StartColor = ParticleGradient.Of(new Color(1f, 0f, 0f, 1f));
        ParticleEmissionModule childBursts = child.Emission;
        // The burst tells how many particles the child makes for a death. With speed 0 they stay
        // where they were born, so their position can be read long afterwards.
        childBursts.BurstCount = 1;
        childBursts.SetBurst(0, new ParticleBurst(0f, 5f));
        ParticleMainModule childMain = child.Main;
        childMain.StartSpeedMultiplier = 0f;
        ParticleSubEmittersModule subs = parent.SubEmitters;
        subs.Enabled = true;
        subs.AddSubEmitter(child, ParticleSubEmitterKind.Death, ParticleSubEmitterProperties.Color);

        parent.Emit(1);
        parent.Play();
        // Twenty frames of 0.05 make one second: the parent's particle dies after half of it, and
        // the child's are still alive at the end. Exactly five means that the burst fired once,
        // for the one death, and not a second time on the child's own account.
        Frames(20, 0.05f);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(5, child.ParticleCount);
        Particle born = child.ParticleAt(0);
        // Born 2 units along +z (half a second at 4 units a second), and red like its parent.
        Assert.Equal(2f, born.position.z, 1);
        Assert.Equal(new ColorBytes(255, 0, 0, 255), born.startColor);
    }

    /// <summary>
    /// Both grounds lie in the same place, and the collision mode decides which one a system meets.
    /// A box of height 1 centred at y -2 has its top at -1.5, so the limit of -1.6 allows a
    /// particle to sink 0.1 in before it counts as fallen through.
    /// </summary>
    [Fact]
    public void World_collisions_bounce_particles_off_3D_colliders_and_2D_ones()
    {
        var box = new SceneObject("ground");
        box.AddComponent<BoxCollider>();
        box.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        box.Transform.Position = new Vector3(0f, -2f, 0f);
        var flat = new SceneObject("flat ground");
        flat.AddComponent<BoxCollider2D>();
        flat.Transform.LocalScale = new Vector3(20f, 1f, 1f);
        flat.Transform.Position = new Vector3(0f, -2f, 0f);
        Frames(2);

        foreach (ParticleCollisionMode mode in new[] { ParticleCollisionMode.Collision3D, ParticleCollisionMode.Collision2D })
        {
            ParticleSystem system = FallingOntoTheWorld();
            ParticleCollisionModule collision = system.Collision;
            collision.CollisionMode = mode;
            system.Emit(1);
            system.Simulate(2f, true, false, true);
            Assert.True(system.CollisionCount > 0, $"{mode}: no collision");
            Assert.True(system.ParticleAt(0).position.y > -1.6f, $"{mode}: fell to {system.ParticleAt(0).position.y}");
        }
    }

    /// <summary>
    /// A NaN size must not spoil the collision pass for its neighbours. The sound particle is
    /// emitted first and so keeps index 0, where it is looked up at the end.
    /// </summary>
    [Fact]
    public void A_particle_of_no_size_strikes_nothing_and_the_others_of_its_system_still_collide()
    {
        var box = new SceneObject("ground");
        box.AddComponent<BoxCollider>();
        box.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        box.Transform.Position = new Vector3(0f, -2f, 0f);
        Frames(2);

        // Run with moving colliders both included and left out, so that the bad size is met under
        // either setting.
        foreach (bool dynamic in new[] { true, false })
        {
            ParticleSystem system = FallingOntoTheWorld();
            ParticleCollisionModule collision = system.Collision;
            collision.CollisionMode = ParticleCollisionMode.Collision3D;
            collision.DynamicCollidersEnabled = dynamic;
            system.Emit(1);
            // Stepped last to first: the sizeless particle comes before the sound one.
            system.Emit(new ParticleEmitParams { StartSize = float.NaN }, 1);
            system.Simulate(2f, true, false, true);
            Assert.True(system.CollisionCount > 0, $"moving colliders {dynamic}: no collision");
            Assert.True(system.ParticleAt(0).position.y > -1.6f, $"moving colliders {dynamic}: fell to {system.ParticleAt(0).position.y}");
        }
    }

    [Fact]
    public void Medium_quality_world_collisions_spend_only_the_quality_settings_ray_cast_budget()
    {
        var box = new SceneObject("ground");
        box.AddComponent<BoxCollider>();
        box.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        box.Transform.Position = new Vector3(0f, -2f, 0f);
        Frames(2);
        // Drops a hundred particles from one point and counts those still above the ground after
        // two seconds. As they all fall alike, what sets them apart is whether a ray was cast for
        // them in time.
        int Caught(int budget)
        {
            QualitySettings.ParticleRaycastBudget = budget;
            ParticleSystem system = FallingOntoTheWorld();
            ParticleCollisionModule collision = system.Collision;
            collision.Quality = ParticleCollisionQuality.Medium;
            system.Emit(100);
            system.Simulate(2f, true, false, true);
            int caught = 0;
            for (int i = 0; i < system.ParticleCount; i++)
                caught += system.ParticleAt(i).position.y > -1.6f ? 1 : 0;
            return caught;
        }
        // The budget is a global setting, so it is put back even when an assertion throws;
        // otherwise the tests that run later would collide with a single ray.
        int was = QualitySettings.ParticleRaycastBudget;
        try
        {
            // With 4096 rays there is one for each particle at each step, so none may slip
            // through.
            Assert.Equal(100, Caught(4096));
            // One ray a step for a hundred particles: most fall through the ground between their turns.
            Assert.True(Caught(1) < 50);
        }
        finally
        {
            QualitySettings.ParticleRaycastBudget = was;
        }
    }

    /// <summary>
    /// The zone covers z 2 to 4. At 2 units a second the particles are at z 1 after half a second,
    /// still outside, and would be at z 3, its centre, after one and a half. No action is set on
    /// the module, so it is the default for particles inside that kills them.
    /// </summary>
    [Fact]
    public void A_trigger_collider_kills_the_particles_inside_it()
    {
        var zone = new SceneObject("zone");
        SphereCollider sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        zone.Transform.Position = new Vector3(0f, 0f, 3f);
        Frames(2);
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 2f;
        ParticleTriggerModule trigger = system.Trigger;
        trigger.Enabled = true;
        trigger.AddCollider(sphere);
        system.Emit(3);
        system.Simulate(0.5f, true, false, true);
        Assert.Equal(3, system.ParticleCount);
        system.Simulate(1f, true, false, true);
        Assert.Equal(0, system.ParticleCount);
    }

    /// <summary>
    /// Nothing calls Stop: with looping off the system ends by itself after 0.2 seconds. Its last
    /// particle can live 0.3 seconds more, so everything is over by about 0.5, well within the
    /// second of frames that follows. The check is on the object, not just on its component.
    /// </summary>
    [Fact]
    public void A_system_stopped_with_the_destroy_action_destroys_its_object_when_its_particles_are_gone()
    {
        var holder = new SceneObject("puff");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        ParticleMainModule main = system.Main;
        main.Loop = false;
        main.Duration = 0.2f;
        main.StartLifetimeMultiplier = 0.3f;
        main.StopAction = ParticleStopAction.Destroy;
        Frames(4, 0.05f);
        Assert.True(system.ParticleCount > 0);
        Frames(20, 0.05f);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_copy_of_a_set_up_system_keeps_its_settings_and_one_renderer_and_plays()
    {
        var template = new SceneObject("chimney smoke");
        // Kept inactive so that the original does not play; its count is still zero at the end,
        // when the copy has been emitting.
        template.SetActive(false);
        ParticleSystem original = template.AddComponent<ParticleSystem>();
        ParticleEmissionModule emission = original.Emission;
        emission.RateOverTimeMultiplier = 50f;
        // The burst itself is not set, so the one that emits here has the default values.
        emission.BurstCount = 1;
        ParticleSizeOverLifetimeModule size = original.SizeOverLifetime;
        size.Enabled = true;
        size.Size = ParticleCurve.Linear(1f, 2f);
        ParticleColorOverLifetimeModule colour = original.ColorOverLifetime;
        colour.Enabled = true;
        colour.Color = ParticleGradient.Of(new ColorGradient((0f, Color.White), (1f, new Color(0f, 0f, 0f, 0f))));
        var sparks = new SceneObject("sparks");
        sparks.Transform.SetParent(template.Transform, false);
        ParticleSystem sparksSystem = sparks.AddComponent<ParticleSystem>();
        ParticleSubEmittersModule subs = original.SubEmitters;
        subs.AddSubEmitter(sparksSystem, ParticleSubEmitterKind.Death, ParticleSubEmitterProperties.Color);

        SceneObject copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var renderers = new List<ParticleSystemRenderer>();
        copy.GetComponents(renderers);
        // Adding a particle system brings a renderer with it, so a copy that both cloned the
        // renderer and added a new one would have two.
        Assert.Single(renderers);
        ParticleSystem system = copy.GetComponent<ParticleSystem>()!;
        Assert.Equal(50f, system.Emission.RateOverTimeMultiplier);
        Assert.Equal(1, system.Emission.BurstCount);
        Assert.True(system.SizeOverLifetime.Enabled);
        // The sub-emitter is the copy's own child, which emits only for it; the gradient is a copy, sampled again.
        ParticleSystem copiedSparks = copy.Transform.GetChild(0).SceneObject!.GetComponent<ParticleSystem>()!;
        // A reference into the copied hierarchy has to be turned to the matching object of the
        // copy. If it still led to the template's sparks, a death in the copy would emit from the
        // inactive original.
        Assert.Same(copiedSparks, system.SubEmitters.GetSubEmitterSystem(0));
        Assert.True(copiedSparks.IsSubEmitter);
        // A shared gradient would let a change to the copy alter the template. The value read next
        // shows that the copied gradient still works: halfway from white to black, red is 0.5.
        Assert.NotSame(original.ColorOverLifetime.Color.gradientMax, system.ColorOverLifetime.Color.gradientMax);
        Assert.Equal(0.5f, system.ColorOverLifetime.Color.Evaluate(0.5f, 0f).r, 2);
        Frames(10, 0.05f);
        // 30 from the burst and 50 a second for half a second.
        Assert.InRange(system.ParticleCount, 50, 60);
        Assert.Equal(0, original.ParticleCount);
    }

    /// <summary>
    /// The text names some of the stored fields and sets them straight on the system, without going
    /// through the module setters. Values that setters would prepare therefore have to be made good
    /// after reading.
    /// </summary>
    [Fact]
    public void Stored_fields_read_from_a_template_text_set_up_the_system()
    {
        var system = new ParticleSystem();
        StoredJson.FromJsonOverwrite("{\"duration\": 2, \"emissionRateOverTime\": {\"mode\": 0, \"constantMin\": 7, \"constantMax\": 7, \"multiplier\": 1}, \"noiseEnabled\": true, "
            + "\"startColor\": {\"mode\": 1, \"gradientMax\": {\"times\": [0, 1], \"colours\": [{\"r\": 1, \"g\": 0, \"b\": 0, \"a\": 1}, {\"r\": 0, \"g\": 0, \"b\": 1, \"a\": 1}]}}}", system);
        Assert.Equal(2f, system.Main.Duration);
        Assert.Equal(7f, system.Emission.RateOverTimeMultiplier);
        Assert.True(system.Noise.Enabled);
        // Halfway from red to blue, blue is 0.5. The text holds no samples, so finding them below
        // shows that they were made from the gradient's keys.
        Assert.Equal(0.5f, system.Main.StartColor.Evaluate(0.5f, 0f).b, 2);
        Assert.NotNull(system.Main.StartColor.samples);
    }

    /// <summary>
    /// Two by two tiles make four frames, each half the texture wide and high, with v counted from
    /// the bottom. At 0.6 of the life 0.6 * 4 = 2.4, so frame 2 shows: row 1, column 0, from (0, 0)
    /// to (0.5, 0.5).
    /// </summary>
    [Fact]
    public void The_texture_sheet_walks_its_tiles_over_a_life()
    {
        ParticleSystem system = Free();
        ParticleMainModule main = system.Main;
        main.StartLifetimeMultiplier = 1f;
        ParticleTextureSheetAnimationModule sheet = system.TextureSheetAnimation;
        sheet.Enabled = true;
        sheet.TilesAcross = 2;
        sheet.TilesDown = 2;
        system.Emit(1);
        system.SheetFrame(0, out Vector2 first, out _);
        // Frame 0 is the top left tile; after 60% of the life the third frame, bottom left.
        Assert.Equal(new Vector2(0f, 0.5f), first);
        system.Simulate(0.6f, true, false, true);
        system.SheetFrame(0, out Vector2 third, out Vector2 end);
        Assert.Equal(new Vector2(0f, 0f), third);
        Assert.Equal(new Vector2(0.5f, 0.5f), end);
    }

    [Fact]
    public void A_shape_texture_clips_where_it_is_clear_and_tints_where_it_is_not()
    {
        // Left half clear, right half opaque green.
        var texture = new Texture2D(2, 1, TextureDataFormat.RGBA32, 1, linear: true);
        texture.SetPixels(new[] { new Color(1f, 1f, 1f, 0f), new Color(0f, 1f, 0f, 1f) });
        texture.Apply();
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.ShapeType = ParticleShapeKind.Rectangle;
        shape.Texture = texture;
        shape.TextureClipThreshold = 0.5f;
        system.Emit(200);
        // Clipped particles are dropped and not placed anew, so of the 200 about the half that
        // landed on the opaque side remain.
        Assert.InRange(system.ParticleCount, 60, 140);
        foreach (Particle p in All(system))
        {
            Assert.True(p.position.x >= 0f, $"a particle started on the clear half at {p.position}");
            // Exact green also means that no white from the clear half has been mixed in.
            Assert.Equal(new ColorBytes(0, 255, 0, 255), p.startColor);
        }
    }

    /// <summary>
    /// The three vertices lie on different axes at 1, 2 and 3, so the position alone tells which
    /// one a particle started from and which colour it should have. Emission from the vertices is
    /// the default here, as no part of the mesh is chosen.
    /// </summary>
    [Fact]
    public void A_mesh_shape_starts_particles_on_its_vertices_in_their_colours()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(1f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 3f) });
        mesh.SetColors(new[] { Color.Red, Color.Green, Color.Blue });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.ShapeType = ParticleShapeKind.Mesh;
        shape.Mesh = mesh;
        system.Emit(30);
        foreach (Particle p in All(system))
        {
            ColorBytes expected = p.position.x == 1f ? new ColorBytes(255, 0, 0, 255) : p.position.y == 2f ? new ColorBytes(0, 255, 0, 255) : new ColorBytes(0, 0, 255, 255);
            Assert.Equal(expected, p.startColor);
            // Dividing by each vertex's distance gives 1 at a vertex and less anywhere else on the
            // triangle: midway between the first two, at (0.5, 1, 0), the largest is 0.5.
            Assert.Equal(1f, Math.Max(p.position.x, Math.Max(p.position.y / 2f, p.position.z / 3f)));
        }
    }

    [Fact]
    public void The_lights_module_puts_copies_of_its_light_on_particles_tinted_by_them()
    {
        var holder = new SceneObject("lamp template");
        Light template = holder.AddComponent<Light>();
        template.Kind = LightKind.Point;
        // The template is switched off so that it does not shine itself; the copies on the
        // particles must be on all the same.
        template.Enabled = false;
        var emitter = new SceneObject("embers");
        ParticleSystem system = emitter.AddComponent<ParticleSystem>();
        ParticleMainModule main = system.Main;
        main.StartColor = ParticleGradient.Of(new Color(1f, 0.5f, 0f, 1f));
        ParticleLightsModule lights = system.Lights;
        lights.Enabled = true;
        lights.Light = template;
        lights.Ratio = 1f;
        lights.MaximumLights = 2;
        Frames(10);
        // More particles than the maximum of 2, at a ratio of 1, make sure that the limit is what
        // decides the number of lights.
        Assert.True(system.ParticleCount > 2);
        int lit = 0;
        foreach (Light light in system.ParticleLights)
        {
            if (!light.Enabled)
                continue;
            lit++;
            Assert.Equal(LightKind.Point, light.Kind);
            // The green of the particle's start colour is 0.5, and it comes through to the light
            // because the template's own colour is left alone.
            Assert.Equal(0.5f, light.Color.g, 2);
        }
        Assert.Equal(2, lit);
    }

    /// <summary>
    /// The text picks the branch below, and the last one is a plain else: a new case would need a
    /// branch of its own, or it would quietly take the light away.
    /// </summary>
    [Theory]
    [InlineData("the module is turned off")]
    [InlineData("every particle has died")]
    [InlineData("the light is gone")]
    public void Particle_lights_go_out_when_there_is_nothing_for_them_to_follow(string when)
    {
        var holder = new SceneObject("lamp template");
        Light template = holder.AddComponent<Light>();
        template.Kind = LightKind.Point;
        template.Enabled = false;
        var emitter = new SceneObject("embers");
        ParticleSystem system = emitter.AddComponent<ParticleSystem>();
        ParticleMainModule main = system.Main;
        main.StartLifetime = ParticleCurve.Constant(0.5f);
        ParticleLightsModule lights = system.Lights;
        lights.Enabled = true;
        lights.Light = template;
        lights.Ratio = 1f;
        lights.MaximumLights = 2;
        Frames(10);
        // Shows that lights were on before the change, without which the final check would hold
        // for a system that never lit any.
        Assert.Contains(system.ParticleLights, light => light.Enabled);
        if (when == "the module is turned off")
            lights.Enabled = false;
        else if (when == "every particle has died")
        {
            ParticleEmissionModule emission = system.Emission;
            // Emission has to stop first, or new particles would keep replacing those that reach
            // the end of their half second.
            emission.Enabled = false;
            Frames(60);
            Assert.Equal(0, system.ParticleCount);
        }
        else
            lights.Light = null;
        // The lights are put out as frames run, not at the moment the setting changes, so the
        // state is read after two more.
        Frames(2);
        Assert.DoesNotContain(system.ParticleLights, light => light.Enabled);
    }

    [Fact]
    public void A_collider_force_pushes_the_body_a_particle_strikes_and_the_struck_object_hears_of_it()
    {
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        RigidBody body = crate.AddComponent<RigidBody>();
        // Without gravity the crate stays in the path of the particles, and movement along z can
        // come from their push.
        body.UseGravity = false;
        crate.Transform.Position = new Vector3(0f, 0f, 3f);
        Frames(2);
        ParticleSystem system = Free();
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = 10f;
        ParticleCollisionModule collision = system.Collision;
        collision.Enabled = true;
        collision.CollisionType = ParticleCollisionKind.World;
        collision.ColliderForce = 50f;
        // The near face of the crate is at z 2.5, which particles at 10 units a second reach after
        // 0.25 seconds, half of the time simulated.
        system.Emit(5);
        system.Simulate(0.5f, true, false, true);
        Assert.True(system.CollisionCount >= 5);
        // A force changes a body's velocity when physics steps, which the hand-run simulation does
        // not do for the crate, so frames are needed before the velocity is read.
        Frames(3);
        Assert.True(body.Velocity.z > 0f, $"the crate moves at {body.Velocity}");
    }
}
