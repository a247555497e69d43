using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Module settings that act in a space of their own, set through the modules' slots, on an emitter turned a quarter about z.</summary>
public sealed unsafe class ParticleSpaceTests : ParticleTest
{
    [Theory]
    // A particle flying at 10 along the world's x, limited per axis to 1 along x and 100 along y and z. The emitter's
    // x points along the world's y, so in its own space the particle moves along its y, far below that limit.
    [InlineData(ParticleSimulationSpace.World, ParticleSimulationSpace.World, 1f)]
    [InlineData(ParticleSimulationSpace.World, ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.Local, ParticleSimulationSpace.World, 1f)]
    [InlineData(ParticleSimulationSpace.Local, ParticleSimulationSpace.Local, 10f)]
    public void Limits_per_axis_hold_along_the_axes_of_the_limits_space(ParticleSimulationSpace simulated, ParticleSimulationSpace limited, float speedAfter)
    {
        NativeSide.DuringUpdate(() =>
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
            int limit = Module(system, 441);
            SetInt(2, 432, limit, 1);
            SetInt(2, 452, limit, 1);
            SetFloat(2, 436, limit, 1f);
            SetFloat(2, 440, limit, 100f);
            SetFloat(2, 444, limit, 100f);
            SetFloat(2, 450, limit, 1f);
            SetInt(2, 454, limit, (int)limited);
            Vector3 worldX = simulated == ParticleSimulationSpace.World ? new Vector3(10f, 0f, 0f) : new Vector3(0f, -10f, 0f);
            s.Emit(new ParticleEmitParams { Velocity = worldX }, 1);
            s.Simulate(0.1f, true, false, true);
            Assert.Equal(speedAfter, s.ParticleAt(0).velocity.Magnitude, 3);
        });
    }
}
