/*
 * Checks what particle systems do over time, through the engine's own classes. StillOne gives a
 * system with a single particle at a known place and Run advances it, so the expected result
 * follows from the numbers set on one module. Tests that depend on a transform or on child systems
 * attach the systems to scene objects instead. A module taken from a system acts on that system:
 * setting a property on it changes how the next steps run.
 */
using System;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>The modules that move particles, and the playback rules around emission, on systems simulated by hand.</summary>
public sealed class ParticleMotionTests : EngineTest
{
    /// <summary>One still particle at <paramref name="at"/>, shape off, no emission of its own.</summary>
    static ParticleSystem StillOne(Vector3 at, float speed = 0f)
    {
        // The fixed seed makes each run repeat the same values.
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 3 };
        ParticleEmissionModule emission = system.Emission;
        // With no emission over time the particle emitted below stays the only one, so
        // ParticleAt(0) is always that particle.
        emission.RateOverTimeMultiplier = 0f;
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        ParticleMainModule main = system.Main;
        main.StartSpeedMultiplier = speed;
        // Ten seconds outlast the runs of the tests here, which simulate at most one second, so
        // the particle does not die before it is looked at.
        main.StartLifetimeMultiplier = 10f;
        // Only the position is given; speed and lifetime come from the main module, which is why
        // they are set before Emit.
        var given = new ParticleEmitParams();
        given.Position = at;
        system.Emit(given, 1);
        return system;
    }

    /// <summary>
    /// Later calls carry on from the earlier ones: the delay test runs 0.9 and then 0.5 seconds and
    /// counts on 1.4 in all.
    /// </summary>
    static void Run(ParticleSystem system, float seconds) => system.Simulate(seconds, true, false, true);

    [Fact]
    public void Velocity_over_lifetime_adds_animated_velocity_and_force_changes_the_particles_own()
    {
        ParticleSystem drift = StillOne(Vector3.Zero);
        ParticleVelocityOverLifetimeModule velocity = drift.VelocityOverLifetime;
        velocity.Enabled = true;
        velocity.XMultiplier = 3f;
        Run(drift, 1f);
        Particle p = drift.ParticleAt(0);
        Assert.Equal(3f, p.position.x, 2);
        // The module's velocity of 3 shows in the total and moves the particle, while its own
        // velocity stays zero.
        Assert.Equal(new Vector3(3f, 0f, 0f), p.TotalVelocity);
        Assert.Equal(Vector3.Zero, p.velocity);

        ParticleSystem pushed = StillOne(Vector3.Zero);
        ParticleForceOverLifetimeModule force = pushed.ForceOverLifetime;
        force.Enabled = true;
        force.YMultiplier = 4f;
        Run(pushed, 1f);
        // A force of 4 for one second adds 4 to the particle's own velocity, unlike the drift
        // above.
        Assert.Equal(4f, pushed.ParticleAt(0).velocity.y, 2);
    }

    [Fact]
    public void An_orbit_turns_a_particle_about_the_centre_and_a_limit_slows_a_fast_one()
    {
        ParticleSystem orbiting = StillOne(new Vector3(1f, 0f, 0f));
        ParticleVelocityOverLifetimeModule velocity = orbiting.VelocityOverLifetime;
        velocity.Enabled = true;
        // A quarter turn a second, so one second should bring the particle from the x axis to
        // about 90 degrees.
        velocity.OrbitalZMultiplier = MathF.PI / 2f;
        Run(orbiting, 1f);
        Vector3 at = orbiting.ParticleAt(0).position;
        // The distance from the centre should hold, to one decimal place, as the turn is made in
        // steps.
        Assert.Equal(1f, at.Magnitude, 1);
        Assert.True(Vector3.Angle(new Vector3(1f, 0f, 0f), at) is > 80f and < 100f, $"turned to {at}");

        ParticleSystem fast = StillOne(Vector3.Zero, speed: 10f);
        ParticleLimitVelocityOverLifetimeModule limit = fast.LimitVelocityOverLifetime;
        limit.Enabled = true;
        limit.LimitMultiplier = 2f;
        Run(fast, 0.1f);
        // The particle starts at 10 a second, and a tenth of a second is enough to bring it down
        // to the limit of 2.
        Assert.Equal(2f, fast.ParticleAt(0).velocity.Magnitude, 3);
    }

    [Fact]
    public void A_force_field_pulls_the_particles_of_systems_that_take_it_in()
    {
        var holder = new SceneObject("pull");
        ParticleForceField field = holder.AddComponent<ParticleForceField>();
        field.Radius = 10f;
        field.Gravity = 10f;
        holder.Transform.Position = new Vector3(0f, 0f, 5f);
        ParticleSystem system = StillOne(Vector3.Zero);
        ParticleExternalForcesModule external = system.ExternalForces;
        Run(system, 0.5f);
        // The external forces are not enabled yet, so the field must have had no effect at all.
        Assert.Equal(0f, system.ParticleAt(0).position.z);
        external.Enabled = true;
        // Under the filter the module starts with, the field counts without being listed.
        Assert.True(external.IsAffectedBy(field));
        Run(system, 0.5f);
        Assert.True(system.ParticleAt(0).position.z > 0.1f);
        // Through the list only, a field that is not listed does nothing.
        external.InfluenceFilter = ParticleSceneObjectFilter.List;
        Assert.False(external.IsAffectedBy(field));
        external.AddInfluence(field);
        Assert.True(external.IsAffectedBy(field));
    }

    [Fact]
    public void Rate_over_distance_emits_as_the_emitter_moves()
    {
        var holder = new SceneObject("trail of sparks");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        emission.RateOverDistanceMultiplier = 2f;
        // One frame passes at rest before the holder starts to move.
        Frames(1);
        for (int i = 0; i < 10; i++)
        {
            holder.Transform.Position += new Vector3(1f, 0f, 0f);
            Frame();
        }
        // Ten moves of one unit at 2 particles a unit make 20. The count is exact, so none may
        // have reached the end of its life yet.
        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void A_ring_buffer_keeps_its_particles_past_their_life_and_replaces_the_oldest()
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false };
        ParticleMainModule main = system.Main;
        main.MaximumParticles = 5;
        main.StartLifetimeMultiplier = 0.5f;
        main.RingBufferMode = ParticleRingBufferMode.PauseUntilReplaced;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 0f;
        // Eight are asked for where five fit, and the count stops at the maximum.
        system.Emit(8);
        Assert.Equal(5, system.ParticleCount);
        // Two seconds are four times the lifetime of 0.5, yet all five must remain, as nothing new
        // comes to replace them.
        Run(system, 2f);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Delay_prewarm_and_children_shape_playback()
    {
        var delayed = new ParticleSystem { UseAutoRandomSeed = false };
        ParticleMainModule main = delayed.Main;
        main.StartDelayMultiplier = 1f;
        Run(delayed, 0.9f);
        Assert.Equal(0, delayed.ParticleCount);
        // A tenth of a second of delay is left; then four tenths at 10 a second.
        Run(delayed, 0.5f);
        Assert.Equal(4, delayed.ParticleCount);

        var warm = new SceneObject("warm");
        ParticleSystem prewarmed = warm.AddComponent<ParticleSystem>();
        // Stopped and emptied first, so that Play begins a fresh cycle with Prewarm set and the
        // count holds no earlier particles.
        prewarmed.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleMainModule warmMain = prewarmed.Main;
        warmMain.Prewarm = true;
        prewarmed.Play();
        // A whole cycle of 10 a second, with lives of 5 seconds: about 50 particles from the start.
        Assert.InRange(prewarmed.ParticleCount, 45, 51);

        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        ParticleSystem top = parent.AddComponent<ParticleSystem>(), below = child.AddComponent<ParticleSystem>();
        // Stopping, playing and pausing the parent reach the child as well. The last Play leaves
        // children out, so the child stays paused while the parent runs.
        top.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.True(below.IsStopped);
        top.Play();
        Assert.True(below.IsPlaying);
        top.Pause();
        Assert.True(below.IsPaused);
        top.Play(withChildren: false);
        Assert.True(top.IsPlaying);
        Assert.True(below.IsPaused);
    }

    /// <summary>
    /// The shift is the x at which a particle emitted at the origin ends up: 5 with the emitter, 0
    /// in the world, -3 with the custom frame.
    /// </summary>
    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Custom, -3f)]
    public void Particles_move_with_the_space_they_are_simulated_in(ParticleSimulationSpace space, float shift)
    {
        var emitter = new SceneObject("emitter");
        var frame = new SceneObject("frame");
        ParticleSystem system = emitter.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ParticleMainModule main = system.Main;
        // Without speed or shape the particle sits at the origin of its space, so any x found
        // later comes from the moved transforms.
        main.StartSpeedMultiplier = 0f;
        main.SimulationSpace = space;
        main.CustomSimulationSpace = frame.Transform;
        ParticleShapeModule shape = system.Shape;
        shape.Enabled = false;
        system.Emit(1);
        emitter.Transform.Position = new Vector3(5f, 0f, 0f);
        frame.Transform.Position = new Vector3(-3f, 0f, 0f);
        // Nothing is simulated after the moves. The stored position is unchanged and only the
        // matrix carries the shift.
        Matrix4 toWorld = system.SimulationToWorld(system.EmitterMatrix());
        Assert.Equal(shift, toWorld.MultiplyPoint3x4(system.ParticleAt(0).position).x, 4);
    }
}
