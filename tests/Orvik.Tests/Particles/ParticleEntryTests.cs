/*
 * Drives particle systems through numbered slots and the Part2, Part3 and Part13 entry functions,
 * then checks the outcome on the managed ParticleSystem and on records held by
 * Bindings.StructStore. A test builds a system inside NativeSide.DuringUpdate, gets its modules as
 * int handles, writes settings through SetInt or SetFloat, and then emits or simulates. Objects
 * are reached through ObjectStore handles and structs through StructStore handles, with 0 standing
 * for no record. Settings have to be written before the emit or simulate call that relies on them.
 * A failed entry surfaces as EntryFailedException from DuringUpdate.
 */
using System;
using System.Diagnostics;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>
/// The class is unsafe because it casts slots to unmanaged function pointers and passes the address
/// of a local handle to GetTrailsInto.
/// </summary>
public sealed unsafe class ParticleEntryTests : ParticleTest
{
    [Fact]
    public void Module_records_are_live_views_and_a_constant_curves_multiplier_is_its_value()
    {
        // The expected failure is that of the last call in the callback, so further checks belong
        // before it.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            // Two requests for the same module give different handles, yet both reach the same
            // system's settings.
            int a = Module(system, 437), b = Module(system, 437);
            Assert.NotEqual(a, b);
            // Start lifetime multiplier written through one view reads back through the other and through a boxed copy.
            SetFloat(2, 192, a, 3.5f);
            // Exact comparison holds because 3.5 has an exact float form.
            Assert.Equal(3.5f, GetFloat(2, 191, b));
            int boxed = Part2.BoxParticleMainModule(a);
            int unboxed = Part2.UnboxParticleMainModule(boxed);
            Assert.Equal(3.5f, GetFloat(2, 191, unboxed));
            // The curve record read behind it is a constant of that value, under a new handle each time.
            int curve1 = Part2.ParticleMainModule_GetStartLifetime(a), curve2 = Part2.ParticleMainModule_GetStartLifetime(a);
            Assert.NotEqual(curve1, curve2);
            Assert.Equal(3.5f, Bindings.StructStore<ParticleCurve>.Get(curve1).constantMax);
            // A bool written as 2 reads back as 1; the release of 0 does nothing.
            SetInt(2, 182, a, 2);
            Assert.Equal(1, GetInt(2, 181, b));
            Part2.ParticleMainModule_Release(0);
            // The unbox of another module's boxed record is a cast failure.
            int emissionBoxed = Part2.BoxParticleEmissionModule(Module(system, 438));
            Part2.UnboxParticleMainModule(emissionBoxed);
        }));
    }

    [Fact]
    public void Emission_by_time_places_particles_along_their_flight_and_repeats_for_a_seed()
    {
        // Builds a fresh system for each call, so that only the seed can make two runs differ. The
        // array lives outside the callback to carry the positions out of it.
        Vector3[] Run(uint seed)
        {
            var result = new Vector3[3];
            NativeSide.DuringUpdate(() =>
            {
                int system = StraightSystem(rate: 100f, seed: seed);
                // The last check needs positions that depend on the seed, and this is the only
                // setting changed on what StraightSystem sets up.
                SetInt(2, 288, Module(system, 439), 1);
                Simulate(system, 0.5f);
                // 100 a second for 0.5 s gives 50, which also requires that none has died by then.
                Assert.Equal(50, Count(system));
                ParticleSystem s = SystemOf(system);
                for (int i = 0; i < 3; i++)
                    result[i] = s.ParticleAt(i).position;
            });
            return result;
        }
        Vector3[] first = Run(7), again = Run(7), other = Run(8);
        // Arrays are compared element by element, so all three positions must match exactly; one
        // differing position is enough for the check after it.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_particle_flies_at_its_start_speed_and_falls_by_gravity()
    {
        NativeSide.DuringUpdate(() =>
        {
            // With a rate of 0 the single emitted particle is the only one, so index 0 is sure to
            // be it.
            int system = StraightSystem(rate: 0f, speed: 2f);
            SetFloat(2, 242, Module(system, 437), 1f);
            Part13.ParticleSystem_Emit(system, 1);
            // Fixed steps of 0.02 s over one second: z = 2 t, y = -g t² / 2 (summed by steps, so a little more).
            Part13.ParticleSystem_SimulateInSteps(system, 1f, 1, 0, 1);
            Particle p = SystemOf(system).ParticleAt(0);
            Assert.Equal(2f, p.position.z, 2);
            // With g at 9.81 the exact fall is 4.905, while fifty steps of 0.02 s sum to 9.81 ×
            // 0.0004 × 1275 = 5.003. The range admits both but not a doubled or missing gravity.
            Assert.InRange(p.position.y, -5.1f, -4.8f);
            // Simulating by hand leaves the system paused.
            Assert.Equal(1, Part13.ParticleSystem_IsPaused(system));
        });
    }

    [Fact]
    public void A_burst_added_by_growing_the_list_emits_and_stop_with_clear_empties_the_system()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int emission = Module(system, 438);
            // Growing the burst list from outside creates an entry nobody has filled in, so the 30
            // particles below come from that entry's own defaults, the rate being 0.
            SetInt(2, 281, emission, 1);
            Assert.Equal(1, GetInt(2, 280, emission));
            Simulate(system, 0.1f);
            Assert.Equal(30, Count(system));
            Part13.ParticleSystem_StopWithBehavior(system, 1, (int)ParticleStopBehavior.StopEmittingAndClear);
            // The count is read with no simulation in between: the clearing takes effect within
            // the stop call itself.
            Assert.Equal(0, Count(system));
            Assert.Equal(1, Part13.ParticleSystem_IsStopped(system));
        });
    }

    [Fact]
    public void Emit_parameters_from_handle_zero_emit_plain_particles_and_a_boxed_copy_takes_overrides()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, lifetime: 4f);
            // Handle 0 means no overrides, so the lifetime of 4 comes from the system.
            Part13.ParticleSystem_EmitWithParameters(system, 0, 3);
            Assert.Equal(3, Count(system));
            Assert.Equal(4f, SystemOf(system).ParticleAt(0).startLifetime);

            // Boxing handle 0 and unboxing the result yields a blank record with a handle of its
            // own, which the setters below can write to.
            int blank = Part3.UnboxEmitParameters(Part3.BoxEmitParameters(0));
            int at = Bindings.StructStore<Vector3>.Store(new Vector3(1f, 2f, 3f));
            Part3.ParticleEmitParams_SetPosition(blank, at);
            SetFloat(3, 82, blank, 9f);
            Part13.ParticleSystem_EmitWithParameters(system, blank, 1);
            // The first three particles hold indices 0 to 2, so the one with overrides is at 3.
            Particle p = SystemOf(system).ParticleAt(3);
            Assert.Equal(new Vector3(1f, 2f, 3f), p.position);
            Assert.Equal(9f, p.startLifetime);
            // Reset position keeps the value readable while the override is off.
            Part3.ParticleEmitParams_ResetPosition(blank);
            Assert.False(Bindings.StructStore<ParticleEmitParams>.Get(blank).positionSet);
            // A reset drops only its own override; the lifetime set earlier stays in force.
            Assert.True(Bindings.StructStore<ParticleEmitParams>.Get(blank).startLifetimeSet);
        });
    }

    [Fact]
    public void A_whole_particle_written_into_emit_parameters_overrides_every_value_of_what_is_emitted()
    {
        static int Vec(float x, float y, float z) => Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z));
        static Vector3 Read(int handle) => Bindings.StructStore<Vector3>.Get(handle);
        // The cast is unchecked, so the slot number must belong to a function taking two ints and
        // returning nothing. The value is the handle of a stored record, not the record itself.
        static void SetRecord(int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(3, slot))(self, value);
        static void Reset(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, void>)Slot(3, slot))(self);

        NativeSide.DuringUpdate(() =>
        {
            int parameters = Part3.UnboxEmitParameters(Part3.BoxEmitParameters(0));
            // Set before the whole particle is written, to show below that the write leaves it
            // alone.
            SetInt(3, 78, parameters, 1);
            int particle = GetInt(3, 73, parameters);
            // Single-value forms: a rotation sets z alone, a start size all three axes; neither marks the flags word.
            SetFloat(3, 136, particle, 90f);
            Assert.Equal(new Vector3(0f, 0f, 90f), Read(GetInt(3, 137, particle)));
            SetFloat(3, 132, particle, 2f);
            Assert.Equal(new Vector3(2f, 2f, 2f), Read(GetInt(3, 133, particle)));
            Assert.Equal(0u, Bindings.StructStore<Particle>.Get(particle).flags);
            // Per-axis forms and the mesh index each mark their bit.
            SetRecord(134, particle, Vec(1f, 2f, 3f));
            // After a per-axis size of (1, 2, 3), the single-value form reads back the x axis.
            Assert.Equal(1f, GetFloat(3, 131, particle));
            // This is not the rotation: the 90 degrees written earlier still come back through
            // slot 89, and this 10 through slot 95.
            SetRecord(142, particle, Vec(0f, 0f, 10f));
            SetInt(3, 146, particle, 5);
            // Three marks, 1 + 2 + 4 = 7; the 4 is the mesh index's, as the check after the resets
            // shows.
            Assert.Equal(7u, Bindings.StructStore<Particle>.Get(particle).flags);
            SetRecord(118, particle, Vec(1f, 0f, 0f));
            Assert.Equal(new Vector3(1f, 0f, 0f), Read(GetInt(3, 120, particle)));
            SetFloat(3, 124, particle, 3f);

            // The whole particle sets all ten overrides and keeps apply-shape-to-position.
            SetRecord(74, parameters, particle);
            ParticleEmitParams e = Bindings.StructStore<ParticleEmitParams>.Get(parameters);
            Assert.True(e.positionSet && e.velocitySet && e.axisOfRotationSet && e.rotationSet && e.angularVelocitySet);
            Assert.True(e.startSizeSet && e.startColorSet && e.randomSeedSet && e.startLifetimeSet && e.meshIndexSet && e.applyShapeToPosition);
            // Compared to three decimals because angles pass through the slots in degrees but are
            // held in radians, so the round trip may lose a little.
            Assert.Equal(90f, GetFloat(3, 89, parameters), 3);
            Assert.Equal(10f, Read(GetInt(3, 95, parameters)).z, 3);

            int system = StraightSystem(rate: 0f, lifetime: 4f);
            Part13.ParticleSystem_EmitWithParameters(system, parameters, 2);
            Assert.Equal(2, Count(system));
            // Reads the second of the two, to show that the overrides reach past the first
            // particle of a batch.
            Particle emitted = SystemOf(system).ParticleAt(1);
            Assert.Equal(3f, emitted.startLifetime);
            Assert.Equal(new Vector3(1f, 2f, 3f), emitted.startSize);
            // The 90 degrees written through the slot arrive as π / 2 in the particle's own field.
            Assert.Equal(MathF.PI / 2f, emitted.rotation.z, 4);
            Assert.Equal(new Vector3(1f, 0f, 0f), emitted.velocity);
            Assert.Equal(5, emitted.meshIndex);

            // With its lifetime and mesh overrides reset, the system's own values come back; a huge count stops at the system's room.
            Reset(110, parameters);
            Reset(111, parameters);
            Part13.ParticleSystem_EmitWithParameters(system, parameters, int.MaxValue);
            // Indices 0 and 1 belong to the earlier batch, so 2 is the first particle emitted
            // after the resets.
            Particle plain = SystemOf(system).ParticleAt(2);
            Assert.Equal(4f, plain.startLifetime);
            Assert.Equal(0u, plain.flags & 4u);
            // The lower bound is the two earlier particles plus at least one new one; the upper is
            // 524,288.
            Assert.InRange(Count(system), 3, 1 << 19);
        });
    }

    [Fact]
    public void Bad_rates_times_and_counts_are_bounded_or_fail_clearly()
    {
        var clock = Stopwatch.StartNew();
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 1e30f, lifetime: 1e30f);
            // Lifts the system's own particle limit, so that the bound checked below must come
            // from elsewhere.
            SetInt(2, 256, Module(system, 437), int.MaxValue);
            Simulate(system, 1e9f);
            Assert.InRange(Count(system), 1, 1 << 19);
            // Bursts that fire every millisecond for ever, simulated for a long time, still end.
            int bursts = StraightSystem(rate: 0f, lifetime: 0.01f);
            SetInt(2, 281, Module(bursts, 438), 200);
            ParticleSystem s = SystemOf(bursts);
            // At one firing a millisecond, 200 bursts over 50 s make ten million firings. The
            // short lifetime of 0.01 s keeps few particles alive, so the work lies in the bursts
            // themselves.
            for (int i = 0; i < 200; i++)
                s.SetBurst(i, new ParticleBurst(0f, 1f, repeatCount: 0, repeatInterval: 0f));
            Simulate(bursts, 50f);
            // A negative rate emits nothing.
            int quiet = StraightSystem(rate: -5f);
            Simulate(quiet, 1f);
            Assert.Equal(0, Count(quiet));
        });
        // Reached only when the callback returns: it catches slow runs, while an endless loop
        // would hang the test.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"took {clock.Elapsed}");

        int failing = 0;
        // The handle is assigned before the NaN time fails, so the two checks below can use the
        // same system. Each failure ends its callback, hence one DuringUpdate apiece.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => { failing = StraightSystem(rate: 1f); Simulate(failing, float.NaN); }));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.ParticleSystem_Emit(failing, -1)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetFloat(2, 275, Module(failing, 438), float.NaN)));
    }

    [Fact]
    public void A_system_that_is_its_own_sub_emitter_stops_after_a_few_generations()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int subs = Module(system, 455);
            SetInt(2, 774, subs, 1);
            // This form takes no probability, so the 1 read back below is what it fills in.
            Part2.ParticleSubEmittersModule_AddSubEmitterSurely(subs, system, (int)ParticleSubEmitterKind.Birth, 0);
            Assert.Equal(1, GetInt(2, 775, subs));
            Assert.Equal(1f, Part2.ParticleSubEmittersModule_GetSubEmitterEmitProbability(subs, 0));
            Part13.ParticleSystem_Emit(system, 2);
            // Each particle sets off one more, three generations deep.
            Assert.Equal(8, Count(system));
        });
    }

    [Fact]
    public void Particles_bounce_off_a_collision_plane()
    {
        var floor = new SceneObject("floor");
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 0f);
            SetFloat(2, 242, Module(system, 437), 1f);
            int collision = Module(system, 453);
            SetInt(2, 698, collision, 1);
            Part2.ParticleCollisionModule_AddPlane(collision, Bindings.ObjectStore.GetHandle(floor.Transform));
            Assert.Equal(1, GetInt(2, 741, collision));
            // The plane is moved after it was added, so collisions must follow the transform's
            // present place rather than the one it had at the time of adding.
            floor.Transform.Position = new Vector3(0f, -1f, 0f);
            Part13.ParticleSystem_Emit(system, 1);
            Part13.ParticleSystem_SimulateInSteps(system, 2f, 1, 0, 1);
            ParticleSystem s = SystemOf(system);
            // Shows that a bounce took place; falling freely for 2 s would end near y = -20.
            Assert.True(s.CollisionCount > 0);
            Assert.True(s.ParticleAt(0).position.y >= -1f, $"fell through to {s.ParticleAt(0).position.y}");
        });
    }

    [Fact]
    public void Particles_of_a_system_turned_and_sized_apart_bounce_off_a_collision_plane_where_it_lies()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        NativeSide.DuringUpdate(() =>
        {
            // Built by hand because the test needs the holder's transform, to place, turn and
            // stretch the system.
            var holder = new SceneObject("sparks");
            int system = Bindings.ObjectStore.Store(holder.AddComponent<ParticleSystem>());
            int main = Module(system, 437);
            SetFloat(2, 196, main, 0f);
            SetFloat(2, 275, Module(system, 438), 0f);
            SetInt(2, 288, Module(system, 439), 0);
            SetFloat(2, 242, main, 1f);
            SetInt(2, 244, main, (int)ParticleSimulationSpace.Local);
            SetInt(2, 252, main, (int)ParticleScalingMode.Local);
            int collision = Module(system, 453);
            SetInt(2, 698, collision, 1);
            Part2.ParticleCollisionModule_AddPlane(collision, Bindings.ObjectStore.GetHandle(floor.Transform));
            // Simulated in its own space, turned 45° and four times as wide as high, two units left of the floor's
            // point: the floor is the same plane there, however that space leans and stretches it.
            Transform place = holder.Transform;
            place.Position = new Vector3(-2f, 0f, 0f);
            // Under uneven scale a plane's normal does not convert like a direction. World up
            // turned back by 45° is (0.71, 0.71); in this space the floor's normal leans along (4,
            // 1), whereas converting up as a direction would give (1, 4) and put the plane at a
            // wrong slant.
            place.Rotation = Quaternion.Euler(0f, 0f, 45f);
            place.LocalScale = new Vector3(4f, 1f, 1f);
            Part13.ParticleSystem_Emit(system, 1);
            Part13.ParticleSystem_SimulateInSteps(system, 2f, 1, 0, 1);
            ParticleSystem s = SystemOf(system);
            // In local simulation space positions are relative to the holder, so they go through
            // its matrix before being compared with the floor's world height.
            Vector3 world = place.LocalToWorldMatrix.MultiplyPoint3x4(s.ParticleAt(0).position);
            Assert.True(s.CollisionCount > 0);
            Assert.True(world.y >= -1f, $"fell through to {world}");
        });
    }

    [Fact]
    public void A_restored_playback_state_emits_the_same_particles_again()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 20f);
            SetInt(2, 288, Module(system, 439), 1);
            Simulate(system, 0.5f);
            int state = Part13.ParticleSystem_GetPlaybackState(system);
            Part13.ParticleSystem_SimulateRestarting(system, 0.5f, 1, 0);
            // The newest particle is taken by the current count, since the number alive may differ
            // between the two runs.
            Particle later = SystemOf(system).ParticleAt(Count(system) - 1);
            Part13.ParticleSystem_SetPlaybackState(system, state);
            // Removes the first run's particles, so the last one read below can only come from the
            // second run.
            SystemOf(system).Clear();
            Part13.ParticleSystem_SimulateRestarting(system, 0.5f, 1, 0);
            Assert.Equal(later.randomSeed, SystemOf(system).ParticleAt(Count(system) - 1).randomSeed);
        });
    }

    [Fact]
    public void The_trails_read_by_reference_from_handle_zero_get_new_filled_lists()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 10f);
            Part3.ParticleTrailModule_SetEnabled(Module(system, 458), 1);
            Simulate(system, 1f);
            int handle = 0;
            // The callee writes a new handle through the pointer and returns the number of trail
            // points.
            int points = Part13.ParticleSystem_GetTrailsInto(system, &handle);
            Assert.NotEqual(0, handle);
            ParticleTrails trails = Bindings.StructStore<ParticleTrails>.Get(handle);
            // More points than particles means that at least one trail has more than a single
            // point.
            Assert.True(points > Count(system));
            Assert.Equal(points, trails.positions!.Count);
            // A capacity written through a copy shows through the record it was copied from: they share the lists.
            int copy = Part3.UnboxParticleTrails(Part3.BoxParticleTrails(handle));
            SetInt(3, 67, copy, 500);
            Assert.Equal(500, GetInt(3, 66, handle));
        });
    }
}
