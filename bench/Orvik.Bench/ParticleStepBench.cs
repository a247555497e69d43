using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// A step of 100,000 particles with gravity, colour over life and size over life, against a bare loop over arrays
/// doing the same arithmetic (target: at most 3 times, and no bytes allocated), and the same step with every other
/// module set up but off, against the plain one (target: at most 1.1 times: a module that is off costs nothing).
/// </summary>
static class ParticleStepBench
{
    const int Count = 100_000, Steps = 100;
    const float Dt = 0.02f;

    public static IEnumerable<Figure> Figures()
    {
        ParticleSystem plain = Make(withIdleModules: false), idle = Make(withIdleModules: true);
        var bare = new BareParticles(Count);
        double engine = double.MaxValue, baseline = double.MaxValue, idleTime = double.MaxValue;
        for (int round = 0; round < 9; round++)
        {
            baseline = Math.Min(baseline, Time(() => bare.Step(Dt)));
            // Alternate the two so that neither profits from running second.
            if (round % 2 == 0)
            {
                engine = Math.Min(engine, Time(() => plain.Simulate(Dt, false, false, false)));
                idleTime = Math.Min(idleTime, Time(() => idle.Simulate(Dt, false, false, false)));
            }
            else
            {
                idleTime = Math.Min(idleTime, Time(() => idle.Simulate(Dt, false, false, false)));
                engine = Math.Min(engine, Time(() => plain.Simulate(Dt, false, false, false)));
            }
        }
        long bytes = Measure.Allocated(() =>
        {
            for (int i = 0; i < Steps; i++)
                plain.Simulate(Dt, false, false, false);
        });
        yield return new Figure($"particle step of {Count:N0}, gravity, colour, size / bare loop", engine / baseline, 3, "x",
            $"{engine * 1000:F3} ms vs {baseline * 1000:F3} ms a step; {plain.ParticleCount:N0} alive");
        yield return new Figure($"particle step, bytes per {Steps} steps", bytes, 0, " B");
        yield return new Figure("particle step with the other modules set up but off / plain", idleTime / engine, 1.1, "x");
        yield return new Figure($"emitting particle step, cone and bursts, bytes per {Steps} steps", SteadyEmissionBytes(), 0, " B");
        yield return new Figure($"emitting step, trails outliving particles, bytes per {Steps} steps", SteadyTrailBytes(), 0, " B");
    }

    /// <summary>A system that emits 1,000 a second, each particle laying a trail that stays after it dies, in its steady state.</summary>
    static long SteadyTrailBytes()
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 4 };
        ParticleMainModule main = system.Main;
        main.Duration = 1f;
        main.StartLifetimeMultiplier = 0.5f;
        main.MaximumParticles = 10_000;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 1_000f;
        ParticleTrailModule trails = system.Trails;
        trails.Enabled = true;
        trails.DieWithParticles = false;
        trails.MinimumVertexDistance = 0f;
        trails.SizeAffectsLifetime = true;
        system.Simulate(3f, false, true, true);
        return Measure.Allocated(() =>
        {
            for (int i = 0; i < Steps; i++)
                system.Simulate(Dt, false, false, false);
        });
    }

    /// <summary>A system that emits 2,000 a second from a cone, with a burst each cycle, in its steady state.</summary>
    static long SteadyEmissionBytes()
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 2 };
        ParticleMainModule main = system.Main;
        main.Duration = 1f;
        main.StartLifetimeMultiplier = 2f;
        main.MaximumParticles = 10_000;
        ParticleEmissionModule emission = system.Emission;
        emission.RateOverTimeMultiplier = 2_000f;
        emission.BurstCount = 1;
        ParticleNoiseModule noise = system.Noise;
        noise.Enabled = true;
        system.Simulate(3f, false, true, true);
        return Measure.Allocated(() =>
        {
            for (int i = 0; i < Steps; i++)
                system.Simulate(Dt, false, false, false);
        });
    }

    static double Time(Action step)
    {
        step();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++)
            step();
        return clock.Elapsed.TotalSeconds / Steps;
    }

    static ParticleSystem Make(bool withIdleModules)
    {
        var system = new ParticleSystem { UseAutoRandomSeed = false, RandomSeed = 11 };
        ParticleMainModule main = system.Main;
        main.MaximumParticles = Count;
        main.StartLifetimeMultiplier = 1000f;
        main.GravityModifierMultiplier = 1f;
        ParticleEmissionModule emission = system.Emission;
        emission.Enabled = false;
        ParticleColorOverLifetimeModule colour = system.ColorOverLifetime;
        colour.Enabled = true;
        colour.Color = ParticleGradient.Of(new ColorGradient((0f, Color.White), (1f, new Color(1f, 0.5f, 0f, 0f))));
        ParticleSizeOverLifetimeModule size = system.SizeOverLifetime;
        size.Enabled = true;
        size.Size = ParticleCurve.Linear(1f, 3f);
        if (withIdleModules)
        {
            ParticleNoiseModule noise = system.Noise;
            noise.StrengthMultiplier = 4f;
            ParticleVelocityOverLifetimeModule velocity = system.VelocityOverLifetime;
            velocity.XMultiplier = 2f;
            ParticleLimitVelocityOverLifetimeModule limit = system.LimitVelocityOverLifetime;
            limit.LimitMultiplier = 0.1f;
            ParticleForceOverLifetimeModule force = system.ForceOverLifetime;
            force.YMultiplier = 3f;
            system.Collision.AddPlane(new SceneObject("bench floor").Transform);
            system.SubEmitters.AddSubEmitter(new ParticleSystem(), ParticleSubEmitterKind.Death, ParticleSubEmitterProperties.InheritNothing);
            ParticleTrailModule trails = system.Trails;
            trails.RibbonCount = 3;
            ParticleLightsModule lights = system.Lights;
            lights.Ratio = 1f;
            system.CustomData.SetMode(ParticleCustomDataStream.Custom1, ParticleCustomDataMode.Vector);
        }
        system.Emit(Count);
        system.Simulate(Dt, false, false, false);
        return system;
    }

    /// <summary>The arithmetic of the measured step, written out over plain arrays: age, gravity, motion, colour and size by life.</summary>
    sealed class BareParticles
    {
        readonly float[] px, py, pz, vx, vy, vz, life, startLife, size, startSize, age;
        readonly Color[] colour, startColour;

        public BareParticles(int n)
        {
            px = new float[n]; py = new float[n]; pz = new float[n];
            vx = new float[n]; vy = new float[n]; vz = new float[n];
            life = new float[n]; startLife = new float[n]; size = new float[n]; startSize = new float[n]; age = new float[n];
            colour = new Color[n]; startColour = new Color[n];
            var random = new Random(3);
            for (int i = 0; i < n; i++)
            {
                vx[i] = (float)random.NextDouble(); vy[i] = 5f; vz[i] = (float)random.NextDouble();
                life[i] = startLife[i] = 1000f;
                startSize[i] = 1f;
                startColour[i] = Color.White;
            }
        }

        public void Step(float dt)
        {
            int n = px.Length;
            for (int i = 0; i < n; i++)
            {
                life[i] -= dt;
                age[i] = 1f - life[i] / startLife[i];
            }
            float gy = -9.81f * dt;
            for (int i = 0; i < n; i++)
            {
                vx[i] += 0f;
                vy[i] += gy;
                vz[i] += 0f;
            }
            for (int i = 0; i < n; i++)
            {
                px[i] += vx[i] * dt;
                py[i] += vy[i] * dt;
                pz[i] += vz[i] * dt;
            }
            for (int i = 0; i < n; i++)
                size[i] = startSize[i] * (1f + 2f * age[i]);
            for (int i = 0; i < n; i++)
            {
                float a = age[i];
                Color s = startColour[i];
                colour[i] = new Color(s.r, s.g * (1f - 0.5f * a), s.b * (1f - a), s.a * (1f - a));
            }
        }
    }
}
