using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>
/// A curve of two constants from a negative number up to 0 gives most particles a value below 0: the modules that
/// skip a curve that is all 0 act on it.
/// </summary>
public sealed unsafe class ParticleCurveRangeTests : ParticleTest
{
    // The module read of the system, the module's enabled write and the curve's write.
    [Theory]
    [InlineData("velocity over lifetime: orbital x", 440, 381, 395)]
    [InlineData("velocity over lifetime: radial", 440, 381, 419)]
    [InlineData("noise: rotation amount", 452, 635, 691)]
    [InlineData("noise: size amount", 452, 635, 693)]
    public void Two_constants_up_to_zero_act(string curve, int module, int enable, int write)
    {
        NativeSide.DuringUpdate(() =>
        {
            ParticleBuffer zero = Run(module, enable, write, ParticleCurve.Constant(0f));
            ParticleBuffer below = Run(module, enable, write, ParticleCurve.Between(-2f, 0f));
            Assert.True(zero.Count > 10 && zero.Count == below.Count, curve);
            float apart = 0f;
            for (int i = 0; i < zero.Count; i++)
            {
                apart += MathF.Abs(zero.px[i] - below.px[i]) + MathF.Abs(zero.py[i] - below.py[i]) + MathF.Abs(zero.pz[i] - below.pz[i]);
                apart += MathF.Abs(zero.rz[i] - below.rz[i]) + MathF.Abs(zero.sizeX[i] - below.sizeX[i]);
            }
            Assert.True(apart > 0.1f, curve);
        });
    }

    static ParticleBuffer Run(int module, int enable, int write, ParticleCurve curve)
    {
        int system = StraightSystem(rate: 20f, speed: 2f);
        int m = Module(system, module);
        SetInt(2, enable, m, 1);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, write))(m, Bindings.StructStore<ParticleCurve>.Store(curve));
        Simulate(system, 1f);
        return SystemOf(system).particles;
    }
}
