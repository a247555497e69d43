using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Inherited velocity follows the emitter's velocity as the emitter velocity mode gives it, at emission and after.</summary>
public sealed unsafe class ParticleInheritedVelocityTests : ParticleTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Particles_inherit_a_custom_emitter_velocity_in_either_mode(int mode)
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f, speed: 2f);
            int main = Module(system, 437);
            SetInt(2, 244, main, 1);
            SetInt(2, 258, main, 2);
            Part2.ParticleMainModule_SetEmitterVelocity(main, Bindings.StructStore<Vector3>.Store(new Vector3(0f, 5f, 0f)));
            int inherit = Module(system, 442);
            SetInt(2, 467, inherit, 1);
            SetInt(2, 469, inherit, mode);
            SetFloat(2, 473, inherit, 1f);
            Simulate(system, 1f);
            var live = new System.Collections.Generic.List<Particle>();
            SystemOf(system).GetParticles(live);
            Assert.NotEmpty(live);
            // Carried upwards at 5 a second for as long as each has lived (at least one step).
            foreach (Particle p in live)
                Assert.InRange(p.position.y - 5f * (p.startLifetime - p.lifetime), -0.15f, 0.15f);
            Assert.Contains(live, p => p.position.y > 2f);
        });
    }
}
