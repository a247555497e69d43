using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>
/// The curves a module keeps for all axes at once and those it keeps per axis are separate settings, each with its
/// own multiplier: writing one leaves the other as it was, and each acts in its own mode. A curve is skipped only
/// when all its values are 0.
/// </summary>
public sealed unsafe class ParticleAxisCurveTests : ParticleTest
{
    // The module read of the system, then the multiplier writes of the one curve and of its x (or z) curve.
    [Theory]
    [InlineData("main: start size and start size x", 437, 202, 206)]
    [InlineData("main: start rotation and start rotation z", 437, 220, 232)]
    [InlineData("limit velocity: limit and limit x", 441, 448, 436)]
    [InlineData("size over lifetime: size and x", 447, 530, 534)]
    [InlineData("size by speed: size and x", 448, 553, 557)]
    [InlineData("noise: strength and strength x", 452, 641, 645)]
    [InlineData("noise: remap and remap x", 452, 675, 679)]
    public void Writing_the_one_curves_multiplier_leaves_the_axis_curves_alone(string curves, int module, int oneWrite, int axisWrite)
    {
        NativeSide.DuringUpdate(() =>
        {
            int m = Module(NewSystem(), module);
            SetFloat(2, axisWrite, m, 3f);
            SetFloat(2, oneWrite, m, 5f);
            Assert.True(GetFloat(2, axisWrite - 1, m) == 3f, curves);
            SetFloat(2, axisWrite, m, 7f);
            Assert.True(GetFloat(2, oneWrite - 1, m) == 5f, curves);
        });
    }

    // A curve of two constants from a negative number up to 0 gives most particles a value below 0: the modules that
    // skip a curve that is all 0 act on it. The module read of the system, the module's enabled write and the curve's write.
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
        SetCurve(2, write, m, curve);
        Simulate(system, 1f);
        return SystemOf(system).particles;
    }

    // Emits for a while, then steps on without emitting, so that every live particle has been through a step.
    static List<Particle> Live(int system, float seconds)
    {
        Simulate(system, seconds);
        SetFloat(2, 275, Module(system, 438), 0f);
        Part13.ParticleSystem_SimulateRestarting(system, 0.05f, 0, 0);
        var list = new List<Particle>();
        SystemOf(system).GetParticles(list);
        Assert.NotEmpty(list);
        return list;
    }

    [Fact]
    public void The_one_limit_holds_on_the_speed_and_the_x_limit_only_with_separate_axes()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f, speed: 2f);
            int limit = Module(system, 441);
            SetInt(2, 432, limit, 1);
            SetFloat(2, 448, limit, 0.5f);
            SetFloat(2, 436, limit, 100f);
            foreach (var p in Live(system, 0.5f))
                Assert.Equal(0.5f, p.velocity.Magnitude, 3);

            // Along z, with separate axes: the z limit (1) holds, the x limit of 100 has nothing to cut.
            int other = StraightSystem(rate: 20f, speed: 2f);
            int perAxis = Module(other, 441);
            SetInt(2, 432, perAxis, 1);
            SetInt(2, 452, perAxis, 1);
            SetFloat(2, 448, perAxis, 0.5f);
            SetFloat(2, 436, perAxis, 100f);
            foreach (var p in Live(other, 0.5f))
                Assert.Equal(1f, p.velocity.z, 3);
        });
    }

    // Speeds whose squares pass single precision, or sink below its normal numbers, are cut to the limit
    // by their true length: neither stopped dead nor left running past it.
    [Theory]
    [InlineData(3e19f, 1e19f)]
    [InlineData(3e-23f, 1e-23f)]
    [InlineData(2f, 0.5f)]
    public void The_one_limit_cuts_a_huge_or_tiny_speed_to_the_limit(float speed, float most)
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f, speed: speed);
            int limit = Module(system, 441);
            SetInt(2, 432, limit, 1);
            SetFloat(2, 448, limit, most);
            foreach (var p in Live(system, 0.5f))
                Assert.Equal(1f, p.velocity.Magnitude / most, 3);
        });
    }

    [Fact]
    public void New_particles_take_the_one_start_size_or_with_3D_sizes_the_x_size()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f);
            int main = Module(system, 437);
            SetFloat(2, 202, main, 2f);
            SetFloat(2, 206, main, 5f);
            foreach (var p in Live(system, 0.3f))
                Assert.Equal(new Vector3(2f, 2f, 2f), p.startSize);

            int other = StraightSystem(rate: 20f);
            int main3D = Module(other, 437);
            SetInt(2, 198, main3D, 1);
            SetFloat(2, 202, main3D, 2f);
            SetFloat(2, 206, main3D, 5f);
            foreach (var p in Live(other, 0.3f))
                Assert.Equal(new Vector3(5f, 1f, 1f), p.startSize);
        });
    }
}

/// <summary>A particle's current size and colour, read through its record's slots, are what the system makes of it.</summary>
public sealed unsafe class ParticleCurrentValueTests : ParticleTest
{
    static int V(float x, float y, float z) => Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z));

    static int V2(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));

    static int Gradient(ParticleGradient gradient) => Bindings.StructStore<ParticleGradient>.Store(gradient);

    static Vector3 SizeOf(int record, int system) =>
        Bindings.StructStore<Vector3>.Get(Part3.Particle_GetCurrentSize3D(record, system));

    static ColorBytes ColourOf(int record, int system) =>
        Bindings.StructStore<ColorBytes>.Get(Part3.Particle_GetCurrentColor(record, system));

    [Fact]
    public void Size_and_colour_by_speed_count_in_a_particles_current_size_and_colour()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int bySpeed = Module(system, 448);
            SetInt(2, 549, bySpeed, 1);
            SetCurve(2, 551, bySpeed, ParticleCurve.Linear(1f, 3f));
            Part2.ParticleSizeBySpeedModule_SetSpeedRange(bySpeed, V2(0f, 6f));
            int colour = Module(system, 446);
            SetInt(2, 517, colour, 1);
            Part2.ParticleColorBySpeedModule_SetColor(colour, Gradient(ParticleGradient.Of(new Color(1f, 0.5f, 0.25f, 1f))));

            int p = Part3.UnboxParticle(Part3.BoxParticle(0));
            SetFloat(3, 132, p, 2f);
            SetFloat(3, 124, p, 4f);
            SetFloat(3, 122, p, 2f);
            Part3.Particle_SetVelocity(p, V(3f, 0f, 0f));
            Part3.Particle_SetStartColor(p, Bindings.StructStore<ColorBytes>.Store(new ColorBytes(255, 255, 255, 255)));
            // Half-way through its speed range: twice its start size.
            Assert.Equal(4f, Part3.Particle_GetCurrentSize(p, system), 3);
            Assert.Equal(new ColorBytes(255, 128, 64, 255), ColourOf(p, system));
        });
    }

    [Fact]
    public void Every_live_particles_current_size_and_colour_are_those_it_is_drawn_with()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 40f, speed: 3f);
            ParticleSystem s = SystemOf(system);
            ParticleSizeOverLifetimeModule overLife = s.SizeOverLifetime;
            overLife.Enabled = true;
            overLife.SeparateAxes = true;
            overLife.X = ParticleCurve.Linear(1f, 2f);
            overLife.Y = ParticleCurve.Linear(2f, 1f);
            ParticleSizeBySpeedModule bySpeed = s.SizeBySpeed;
            bySpeed.Enabled = true;
            bySpeed.Size = ParticleCurve.Linear(0.5f, 1.5f);
            bySpeed.SpeedRange = new Vector2(0f, 6f);
            ParticleColorBySpeedModule colour = s.ColorBySpeed;
            colour.Enabled = true;
            colour.Color = ParticleGradient.Of(new ColorGradient((0f, new Color(1f, 0f, 0f, 1f)), (1f, new Color(0f, 0f, 1f, 1f))));
            colour.SpeedRange = new Vector2(0f, 6f);
            ParticleNoiseModule noise = s.Noise;
            noise.Enabled = true;
            noise.SizeAmount = ParticleCurve.Constant(0.8f);
            noise.Strength = ParticleCurve.Constant(2f);

            Simulate(system, 1f);
            Part13.ParticleSystem_SimulateRestarting(system, 0.5f, 0, 0);
            var live = new List<Particle>();
            s.GetParticles(live);
            Assert.True(live.Count > 20);
            ParticleBuffer b = s.particles;
            for (int i = 0; i < live.Count; i++)
            {
                int record = Bindings.StructStore<Particle>.Store(live[i]);
                Vector3 size = SizeOf(record, system);
                Assert.Equal(b.sizeX[i], size.x, 4);
                Assert.Equal(b.sizeY[i], size.y, 4);
                Assert.Equal(b.sizeZ[i], size.z, 4);
                // Noise sizes each step afresh from the start size: it does not pile up from step to step.
                Assert.InRange(b.sizeX[i], 0f, 2f * 1.5f * 1.8f + 0.01f);
                ColorBytes drawn = ParticleBuffer.ToBytes(b.color[i]), read = ColourOf(record, system);
                Assert.InRange(read.r - drawn.r, -1, 1);
                Assert.InRange(read.b - drawn.b, -1, 1);
                Bindings.StructStore<Particle>.Remove(record);
            }
        });
    }

    // Sizes per axis that the one start size did not give: from emit parameters, or from 3D start sizes since
    // turned off. The particles are drawn with them, so their current sizes count them too.
    [Fact]
    public void Start_sizes_per_axis_count_in_the_current_size_without_3D_start_sizes()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int given = Bindings.StructStore<ParticleEmitParams>.Store(default);
            Part3.ParticleEmitParams_SetStartSize3D(given, V(1f, 2f, 3f));
            Part13.ParticleSystem_EmitWithParameters(system, given, 3);

            int other = StraightSystem(rate: 20f);
            int main = Module(other, 437);
            SetInt(2, 198, main, 1);
            SetFloat(2, 206, main, 4f);
            Simulate(other, 0.3f);
            SetInt(2, 198, main, 0);
            SetFloat(2, 275, Module(other, 438), 0f);

            foreach (int each in new[] { system, other })
            {
                ParticleSystem s = SystemOf(each);
                ParticleSizeOverLifetimeModule overLife = s.SizeOverLifetime;
                overLife.Enabled = true;
                overLife.Size = ParticleCurve.Linear(1f, 0.5f);
                Part13.ParticleSystem_SimulateRestarting(each, 0.5f, 0, 0);
                var live = new List<Particle>();
                s.GetParticles(live);
                Assert.NotEmpty(live);
                ParticleBuffer b = s.particles;
                for (int i = 0; i < live.Count; i++)
                {
                    Assert.NotEqual(b.sizeX[i], b.sizeY[i]);
                    int record = Bindings.StructStore<Particle>.Store(live[i]);
                    Vector3 size = SizeOf(record, each);
                    Assert.Equal(b.sizeX[i], size.x, 4);
                    Assert.Equal(b.sizeY[i], size.y, 4);
                    Assert.Equal(b.sizeZ[i], size.z, 4);
                    Bindings.StructStore<Particle>.Remove(record);
                }
            }
        });
    }

    // A particle set with more life left than it started with is at the start of its curves, in every path.
    [Fact]
    public void A_particle_with_more_life_than_its_start_is_sized_and_tinted_as_at_its_start()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            ParticleSystem s = SystemOf(system);
            ParticleSizeOverLifetimeModule overLife = s.SizeOverLifetime;
            overLife.Enabled = true;
            overLife.Size = ParticleCurve.Linear(1f, 3f);
            ParticleColorOverLifetimeModule colour = s.ColorOverLifetime;
            colour.Enabled = true;
            colour.Color = ParticleGradient.Of(new ColorGradient((0f, new Color(1f, 1f, 1f, 1f)), (1f, new Color(0f, 0f, 0f, 1f))));
            s.SetParticles(new List<Particle> { new() { startSize = Vector3.One, startColor = new ColorBytes(255, 255, 255, 255), lifetime = 8f, startLifetime = 4f } });
            Part13.ParticleSystem_SimulateRestarting(system, 0.01f, 0, 0);
            var live = new List<Particle>();
            s.GetParticles(live);
            int record = Bindings.StructStore<Particle>.Store(live[0]);
            Assert.Equal(1f, s.particles.sizeX[0], 3);
            Assert.Equal(1f, Part3.Particle_GetCurrentSize(record, system), 3);
            Assert.Equal(new ColorBytes(255, 255, 255, 255), ParticleBuffer.ToBytes(s.particles.color[0]));
            Assert.Equal(new ColorBytes(255, 255, 255, 255), ColourOf(record, system));
            Bindings.StructStore<Particle>.Remove(record);
        });
    }

    [Fact]
    public void Noise_alone_sizes_each_particle_from_its_start_size_in_every_step()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 40f, speed: 1f);
            ParticleSystem s = SystemOf(system);
            ParticleNoiseModule noise = s.Noise;
            noise.Enabled = true;
            noise.SizeAmount = ParticleCurve.Constant(0.5f);
            Simulate(system, 3f);
            var live = new List<Particle>();
            s.GetParticles(live);
            ParticleBuffer b = s.particles;
            for (int i = 0; i < live.Count; i++)
            {
                // The field moves each size by at most half either way: steps do not pile their sizes up.
                Assert.InRange(b.sizeX[i], 0.5f - 1e-4f, 1.5f + 1e-4f);
                int record = Bindings.StructStore<Particle>.Store(live[i]);
                Assert.Equal(b.sizeX[i], Part3.Particle_GetCurrentSize(record, system), 4);
                Bindings.StructStore<Particle>.Remove(record);
            }
        });
    }
}
