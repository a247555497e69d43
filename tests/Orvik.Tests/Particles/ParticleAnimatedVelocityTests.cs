/*
 * Gives particles a constant velocity curve of 3 for half a second, switches the module off and
 * simulates 0.1 seconds more, so that the live particles pass through a step without it. Each one
 * is then stored as a record, and its animated velocity is read back through Part3.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Animated velocity lasts while a module adds it: once the velocity module is off, particles have none left.</summary>
public sealed unsafe class ParticleAnimatedVelocityTests : ParticleTest
{
    [Fact]
    public void Turning_the_velocity_module_off_leaves_no_animated_velocity()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f, speed: 2f);
            int velocity = Module(system, 440);
            SetInt(2, 381, velocity, 1);
            SetCurve(2, 383, velocity, ParticleCurve.Constant(3f));
            Simulate(system, 0.5f);
            SetInt(2, 381, velocity, 0);
            // With the emission rate at 0 the last step adds no particles, so those checked have
            // lived while the module was on.
            SetFloat(2, 275, Module(system, 438), 0f);
            Part13.ParticleSystem_SimulateRestarting(system, 0.1f, 0, 0);
            var live = new System.Collections.Generic.List<Particle>();
            SystemOf(system).GetParticles(live);
            // Without this an empty list would let the loop pass with nothing checked.
            Assert.NotEmpty(live);
            foreach (Particle p in live)
            {
                int record = Bindings.StructStore<Particle>.Store(p);
                Vector3 animated = Bindings.StructStore<Vector3>.Get(Part3.Particle_GetAnimatedVelocity(record));
                Assert.Equal(Vector3.Zero, animated);
                Bindings.StructStore<Particle>.Remove(record);
            }
        });
    }
}
