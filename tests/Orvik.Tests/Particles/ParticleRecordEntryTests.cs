/*
 * Works on particle records, sub-emitters and custom data through slots, where vectors, curves,
 * gradients and particles cross as handles into a StructStore. V stores a vector and VectorAt
 * reads one back, while NewParticle gives a blank particle for a test to fill. Where a slot
 * converts or flags a value, the test also reads the stored Particle directly. A setter takes a
 * handle made beforehand, and a getter returns one that has to be looked up.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>The particle and emit parameters records and the list entries of a particle system, through their slots.</summary>
public sealed unsafe class ParticleRecordEntryTests : ParticleTest
{
    static int V(float x, float y, float z) => Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z));

    static Vector3 VectorAt(int handle) => Bindings.StructStore<Vector3>.Get(handle);

    /// <summary>
    /// Boxing handle 0 and unboxing the result stores a blank particle under a handle of its own.
    /// The tests count on it starting with zero flags and no rotation.
    /// </summary>
    static int NewParticle() => Part3.UnboxParticle(Part3.BoxParticle(0));

    [Fact]
    public void A_particles_angles_cross_in_degrees_and_one_value_forms_fill_their_axes()
    {
        NativeSide.DuringUpdate(() =>
        {
            int p = NewParticle();
            SetFloat(3, 136, p, 90f);
            Vector3 rotation = VectorAt(Part3.Particle_GetRotation3D(p));
            Assert.Equal(0f, rotation.x);
            Assert.Equal(90f, rotation.z, 4);
            // The slot takes and gives degrees but the record holds radians: 90 degrees are stored
            // as half of pi, on the z axis only.
            Assert.Equal(1.5707964f, Bindings.StructStore<Particle>.Get(p).rotation.z, 6);
            SetFloat(3, 132, p, 2f);
            Assert.Equal(new Vector3(2f, 2f, 2f), VectorAt(Part3.Particle_GetStartSize3D(p)));
            // One size for the three axes leaves the flags at 0; setting the axes apart below
            // turns them to 1.
            Assert.Equal(0u, Bindings.StructStore<Particle>.Get(p).flags);
            Part3.Particle_SetStartSize3D(p, V(1f, 2f, 3f));
            // The one-value getter answers with x, here 1 out of 1, 2 and 3.
            Assert.Equal(1f, GetFloat(3, 131, p));
            Assert.Equal(1u, Bindings.StructStore<Particle>.Get(p).flags);
            SetFloat(3, 140, p, 45f);
            Assert.Equal(45f, GetFloat(3, 139, p), 4);
            // Total velocity is velocity plus animated velocity.
            Part3.Particle_SetVelocity(p, V(1f, 0f, 0f));
            // A blank particle has no animated velocity, so the total is the velocity just set.
            Assert.Equal(new Vector3(1f, 0f, 0f), VectorAt(Part3.Particle_GetTotalVelocity(p)));
        });
    }

    [Fact]
    public void The_current_size_and_colour_of_a_particle_come_from_its_system_at_its_age()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            ParticleSystem s = SystemOf(system);
            ParticleSizeOverLifetimeModule size = s.SizeOverLifetime;
            size.Enabled = true;
            // The curve runs from 1 to 3. A particle with 2 of its 4 seconds left is at 0.5, where
            // the curve gives 2, and 2 times the start size of 2 is 4.
            size.Size = ParticleCurve.Linear(1f, 3f);
            int p = NewParticle();
            SetFloat(3, 132, p, 2f);
            SetFloat(3, 124, p, 4f);
            SetFloat(3, 122, p, 2f);
            // Half-way through its life: twice its start size.
            Assert.Equal(4f, Part3.Particle_GetCurrentSize(p, system), 2);
            Assert.Equal(0, Part3.Particle_GetMeshIndex(p, system));
            SetInt(3, 146, p, 3);
            Assert.Equal(3, Part3.Particle_GetMeshIndex(p, system));
        });
    }

    [Fact]
    public void Triggering_a_sub_emitter_for_a_particle_by_reference_writes_a_new_handle_and_emits_where_it_is()
    {
        int parent = 0;
        NativeSide.DuringUpdate(() =>
        {
            // Neither system emits by itself, so a particle in the child can only come from the
            // trigger.
            parent = StraightSystem(rate: 0f);
            int child = StraightSystem(rate: 0f);
            int subs = Module(parent, 455);
            SetInt(2, 774, subs, 1);
            Part2.ParticleSubEmittersModule_AddSubEmitterSurely(subs, child, (int)ParticleSubEmitterKind.Manual, 0);
            int p = NewParticle();
            Part3.Particle_SetPosition(p, V(4f, 5f, 6f));
            // The call overwrites the handle it is pointed at, so a copy is passed and p keeps the
            // old one for comparison.
            int handle = p;
            Part13.ParticleSystem_TriggerSubEmitterForParticle(parent, 0, &handle);
            Assert.NotEqual(p, handle);
            // Writing a new handle does not free the old one; the particle under it is still
            // there.
            Assert.True(Bindings.StructStore<Particle>.IsInUse(p));
            Assert.Equal(1, Count(child));
            Assert.Equal(new Vector3(4f, 5f, 6f), SystemOf(child).ParticleAt(0).position);
        });
        // An index past the list fails.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.ParticleSystem_TriggerSubEmitter(parent, 3)));
    }

    [Fact]
    public void Custom_data_fills_the_list_it_is_given_and_takes_values_from_one()
    {
        // Made outside the update and handed over by its object handle. The entry fills this very
        // list, so the results are read from it directly.
        var list = new List<Vector4>();
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f);
            int custom = Module(system, 459);
            SetInt(3, 49, custom, 1);
            Part3.ParticleCustomDataModule_SetMode(custom, 0, (int)ParticleCustomDataMode.Vector);
            int curve = Bindings.StructStore<ParticleCurve>.Store(ParticleCurve.Constant(7f));
            // Component 1 of stream 0 is y, which is why the 7 is looked for in y below.
            Part3.ParticleCustomDataModule_SetVector(custom, 0, 1, curve);
            Part13.ParticleSystem_Emit(system, 3);
            // The three particles emitted just before must live through this step, as the count
            // below shows.
            Part13.ParticleSystem_SimulateRestarting(system, 0.1f, 1, 0);
            int handle = Bindings.ObjectStore.GetHandle(list);
            int count = Part13.ParticleSystem_GetCustomParticleData(system, handle, 0);
            Assert.Equal(3, count);
            Assert.Equal(handle, Bindings.ObjectStore.GetHandle(list));
            Assert.Equal(7f, list[0].y);
            list[1] = new Vector4(9f, 9f, 9f, 9f);
            // The list was filled from stream 0 but is written to stream 1, so the changed second
            // element turns up in custom1 at index 1.
            Part13.ParticleSystem_SetCustomParticleData(system, handle, 1);
            Assert.Equal(9f, SystemOf(system).particles.custom1[1].x);
        });
    }

    [Fact]
    public void Custom_data_settings_of_one_stream_read_back_through_another_view_and_leave_the_other_stream_alone()
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            int one = Module(system, 459), other = Module(system, 459);
            // The settings of stream 0 are noted before anything is written, so they can be
            // compared at the end whatever their defaults are.
            int modeBefore = Part3.ParticleCustomDataModule_GetMode(other, 0), countBefore = Part3.ParticleCustomDataModule_GetVectorComponentCount(other, 0);

            Part3.ParticleCustomDataModule_SetMode(one, 1, (int)ParticleCustomDataMode.Color);
            // The vector settings are stored and read back even though the stream is in colour
            // mode.
            Part3.ParticleCustomDataModule_SetVectorComponentCount(one, 1, 3);
            int curve = Bindings.StructStore<ParticleCurve>.Store(ParticleCurve.Between(2f, 5f));
            Part3.ParticleCustomDataModule_SetVector(one, 1, 2, curve);
            int gradient = Bindings.StructStore<ParticleGradient>.Store(ParticleGradient.Of(new Color(0f, 1f, 0f, 1f)));
            Part3.ParticleCustomDataModule_SetColor(one, 1, gradient);

            Assert.Equal((int)ParticleCustomDataMode.Color, Part3.ParticleCustomDataModule_GetMode(other, 1));
            Assert.Equal(3, Part3.ParticleCustomDataModule_GetVectorComponentCount(other, 1));
            ParticleCurve back = Bindings.StructStore<ParticleCurve>.Get(Part3.ParticleCustomDataModule_GetVector(other, 1, 2));
            Assert.Equal((ParticleCurveMode.TwoConstants, 2f, 5f), (back.mode, back.constantMin, back.constantMax));
            int first = Part3.ParticleCustomDataModule_GetColor(other, 1);
            int second = Part3.ParticleCustomDataModule_GetColor(other, 1);
            // Each read stores the gradient anew under another handle, so each of the two has to
            // be removed at the end.
            Assert.NotEqual(first, second);
            Assert.Equal(new Color(0f, 1f, 0f, 1f), Bindings.StructStore<ParticleGradient>.Get(first).colorMax);
            // The curve handed to SetVector is still in the store under its own handle after the
            // call.
            Assert.Equal(ParticleCurveMode.TwoConstants, Bindings.StructStore<ParticleCurve>.Get(curve).mode);

            Assert.Equal((modeBefore, countBefore), (Part3.ParticleCustomDataModule_GetMode(other, 0), Part3.ParticleCustomDataModule_GetVectorComponentCount(other, 0)));
            Bindings.StructStore<ParticleGradient>.Remove(first);
            Bindings.StructStore<ParticleGradient>.Remove(second);
            Bindings.StructStore<ParticleGradient>.Remove(gradient);
        });
    }
}
