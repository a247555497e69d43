using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>
/// Module settings that act in a space of their own, set through the modules' slots, on an emitter turned a quarter
/// about z: its x points along the world's y.
/// </summary>
public sealed unsafe class ParticleSpaceTests : ParticleTest
{
    /// <summary>A still system on the turned emitter, simulated in <paramref name="simulated"/>, shape off.</summary>
    static (ParticleSystem System, int Handle) Turned(ParticleSimulationSpace simulated)
    {
        var holder = new SceneObject("turned emitter");
        holder.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        ParticleSystem s = holder.AddComponent<ParticleSystem>();
        s.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        int system = Bindings.ObjectStore.GetHandle(s);
        int main = Module(system, 437);
        SetFloat(2, 196, main, 0f);
        SetInt(2, 244, main, (int)simulated);
        SetInt(2, 288, Module(system, 439), 0);
        return (s, system);
    }

    /// <summary>A particle velocity in the simulation's space, as the world's one given.</summary>
    static Vector3 Simulated(ParticleSimulationSpace simulated, Vector3 world) =>
        simulated == ParticleSimulationSpace.World ? world : new Vector3(world.y, -world.x, world.z);

    [Theory]
    // A particle flying at 10 along the world's x, limited per axis to 1 along x and 100 along y and z: in the
    // emitter's own space it moves along y, far below that limit.
    [InlineData(ParticleSimulationSpace.World, ParticleSimulationSpace.World, 1f)]
    [InlineData(ParticleSimulationSpace.World, ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.Local, ParticleSimulationSpace.World, 1f)]
    [InlineData(ParticleSimulationSpace.Local, ParticleSimulationSpace.Local, 10f)]
    public void Limits_per_axis_hold_along_the_axes_of_the_limits_space(ParticleSimulationSpace simulated, ParticleSimulationSpace limited, float speedAfter)
    {
        NativeSide.DuringUpdate(() =>
        {
            (ParticleSystem s, int system) = Turned(simulated);
            int limit = Module(system, 441);
            SetInt(2, 432, limit, 1);
            SetInt(2, 452, limit, 1);
            SetFloat(2, 436, limit, 1f);
            SetFloat(2, 440, limit, 100f);
            SetFloat(2, 444, limit, 100f);
            SetFloat(2, 450, limit, 1f);
            SetInt(2, 454, limit, (int)limited);
            s.Emit(new ParticleEmitParams { Velocity = Simulated(simulated, new Vector3(10f, 0f, 0f)) }, 1);
            s.Simulate(0.1f, true, false, true);
            Assert.Equal(speedAfter, s.ParticleAt(0).velocity.Magnitude, 3);
        });
    }

    [Theory]
    // Velocity over lifetime (3 along x, as animated velocity) and force over lifetime (4 along x for a second, into
    // the particle's own velocity), each in its space: the emitter's x is the world's y.
    [InlineData(false, ParticleSimulationSpace.World, ParticleSimulationSpace.Local, 0f, 3f)]
    [InlineData(false, ParticleSimulationSpace.Local, ParticleSimulationSpace.World, 3f, 0f)]
    [InlineData(false, ParticleSimulationSpace.World, ParticleSimulationSpace.World, 3f, 0f)]
    [InlineData(true, ParticleSimulationSpace.World, ParticleSimulationSpace.Local, 0f, 4f)]
    [InlineData(true, ParticleSimulationSpace.Local, ParticleSimulationSpace.World, 4f, 0f)]
    [InlineData(true, ParticleSimulationSpace.Local, ParticleSimulationSpace.Local, 0f, 4f)]
    public void Velocity_and_force_over_lifetime_push_along_their_spaces_axes(bool force, ParticleSimulationSpace simulated, ParticleSimulationSpace pushed, float worldX, float worldY)
    {
        NativeSide.DuringUpdate(() =>
        {
            (ParticleSystem s, int system) = Turned(simulated);
            int module = Module(system, force ? 444 : 440);
            SetInt(2, force ? 489 : 381, module, 1);
            SetFloat(2, force ? 497 : 389, module, force ? 4f : 3f);
            SetInt(2, force ? 503 : 427, module, (int)pushed);
            s.Emit(new ParticleEmitParams { Velocity = Vector3.Zero }, 1);
            s.Simulate(force ? 1f : 0.1f, true, false, true);
            Particle p = s.ParticleAt(0);
            Vector3 expected = Simulated(simulated, new Vector3(worldX, worldY, 0f));
            Vector3 got = force ? p.velocity : p.animatedVelocity;
            Assert.True((got - expected).Magnitude < 0.05f, $"moved by {got} in the simulation's space, not {expected}");
        });
    }
}
