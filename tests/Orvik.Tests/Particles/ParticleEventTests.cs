using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>What particles meet: colliders in their way and trigger colliders, set through the collision and trigger modules' slots.</summary>
public sealed unsafe class ParticleEventTests : ParticleTest
{
    static int Handle(object o) => Bindings.ObjectStore.GetHandle(o);

    static void Emit(int system, int count) => Part13.ParticleSystem_Emit(system, count);

    [Theory]
    [InlineData(true, -10f, 3f)]
    [InlineData(false, 3.5f, 6f)]
    public void Particles_pass_through_moving_bodies_when_dynamic_colliders_are_off(bool dynamic, float beyond, float before)
    {
        // A crate that a dynamic body moves at z = 3, and a still wall at z = 6.
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>().UseGravity = false;
        crate.Transform.Position = new Vector3(0f, 0f, 3f);
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(0f, 0f, 6.5f);
        Frames(2);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 10f);
            int collision = Module(system, 453);
            SetInt(2, 698, collision, 1);
            SetInt(2, 700, collision, (int)ParticleCollisionKind.World);
            SetInt(2, 722, collision, dynamic ? 1 : 0);
            Emit(system, 1);
            // 0.45 s at 10 units a second would take it to 4.5: past the crate, short of the wall.
            Part13.ParticleSystem_SimulateInSteps(system, 0.45f, 1, 0, 1);
            float z = SystemOf(system).ParticleAt(0).position.z;
            Assert.InRange(z, beyond, before);
        });
    }

    [Theory]
    [InlineData(true, -10f, 3f)]
    [InlineData(false, 3.5f, 6f)]
    public void In_2D_too_particles_pass_through_moving_bodies_when_dynamic_colliders_are_off(bool dynamic, float beyond, float before)
    {
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider2D>();
        crate.AddComponent<RigidBody2D>().GravityScale = 0f;
        crate.Transform.Position = new Vector3(3f, 0f, 0f);
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider2D>();
        wall.Transform.Position = new Vector3(6.5f, 0f, 0f);
        Frames(2);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 0f);
            int collision = Module(system, 453);
            SetInt(2, 698, collision, 1);
            SetInt(2, 700, collision, (int)ParticleCollisionKind.World);
            SetInt(2, 702, collision, (int)ParticleCollisionMode.Collision2D);
            SetInt(2, 722, collision, dynamic ? 1 : 0);
            SystemOf(system).Emit(new ParticleEmitParams { Velocity = new Vector3(10f, 0f, 0f) }, 1);
            Part13.ParticleSystem_SimulateInSteps(system, 0.45f, 1, 0, 1);
            Assert.InRange(SystemOf(system).ParticleAt(0).position.x, beyond, before);
        });
    }

    // Three particles fly side by side, each towards a wall of its own; the middle one flies from the emitter
    // straight ahead. With a largest number of shapes below three, only that many walls stop particles, the one
    // nearest the middle of the particles first, and the others let theirs through.
    [Theory]
    [InlineData(false, true, 3, 3)]
    [InlineData(false, true, 1, 1)]
    [InlineData(false, false, 1, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, true, 2, 2)]
    [InlineData(true, false, 1, 1)]
    public void Only_the_largest_number_of_collision_shapes_stop_particles(bool flat, bool dynamic, int most, int stopped)
    {
        Vector3 Across(float side, float along) => flat ? new Vector3(along, side, 0f) : new Vector3(side, 0f, along);
        foreach (float side in new[] { -2f, 0f, 2f })
        {
            var wall = new SceneObject("wall");
            wall.Transform.Position = Across(side, 3.5f);
            if (flat)
                wall.AddComponent<BoxCollider2D>();
            else
                wall.AddComponent<BoxCollider>();
        }
        Frames(2);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 0f);
            int collision = Module(system, 453);
            SetInt(2, 698, collision, 1);
            SetInt(2, 700, collision, (int)ParticleCollisionKind.World);
            SetInt(2, 702, collision, (int)(flat ? ParticleCollisionMode.Collision2D : ParticleCollisionMode.Collision3D));
            SetInt(2, 722, collision, dynamic ? 1 : 0);
            SetInt(2, 724, collision, most);
            ParticleSystem s = SystemOf(system);
            foreach (float side in new[] { -2f, 0f, 2f })
                s.Emit(new ParticleEmitParams { Position = Across(side, 0f), Velocity = Across(0f, 10f) }, 1);
            // 0.45 s at 10 units a second would take each to 4.5, past its wall.
            Part13.ParticleSystem_SimulateInSteps(system, 0.45f, 1, 0, 1);
            int held = 0;
            bool middleHeld = false;
            for (int i = 0; i < s.ParticleCount; i++)
            {
                Vector3 at = s.ParticleAt(i).position;
                float along = flat ? at.x : at.z, side = flat ? at.y : at.x;
                Assert.True(along < 3f || along > 4f, $"a particle stands in a wall, at {at}");
                held += along < 3f ? 1 : 0;
                middleHeld |= along < 3f && MathF.Abs(side) < 0.5f;
            }
            Assert.Equal(3, s.ParticleCount);
            Assert.Equal(stopped, held);
            Assert.Equal(most > 0, middleHeld);
        });
    }

    [Theory]
    [InlineData(ParticleColliderQueryMode.Disabled, 0)]
    [InlineData(ParticleColliderQueryMode.One, 1)]
    [InlineData(ParticleColliderQueryMode.All, 2)]
    public void The_collider_query_mode_says_which_trigger_colliders_a_callback_reports(ParticleColliderQueryMode mode, int reported)
    {
        // Two overlapping trigger boxes round the emitter, and a third further off that no particle reaches.
        Component Box(float x)
        {
            var o = new SceneObject("box");
            o.Transform.Position = new Vector3(x, 0f, 0f);
            return o.AddComponent<BoxCollider>();
        }
        Component a = Box(0f), b = Box(0.2f), far = Box(10f);
        Frames(1);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 0f);
            int trigger = Module(system, 454);
            SetInt(2, 751, trigger, 1);
            SetInt(2, 753, trigger, (int)ParticleOverlapAction.Callback);
            SetInt(2, 761, trigger, (int)mode);
            foreach (Component c in new[] { far, a, b })
                SetInt(2, 765, trigger, Handle(c));
            Emit(system, 3);
            Part13.ParticleSystem_SimulateInSteps(system, 0.1f, 1, 0, 1);
            ParticleSystem s = SystemOf(system);
            Assert.Equal(reported, s.TriggerReport.Count);
            Assert.DoesNotContain(far, s.TriggerReport);
            if (reported > 0)
                Assert.Contains(a, s.TriggerReport);
        });
    }

    [Theory]
    // Actions: inside, outside, enter, exit. At 2 units a second the particles are in the box (z 2.5 to 3.5) at 1.5 s
    // and past it at 2.5 s.
    [InlineData(2, 0, 1, 0, 1.5f, 0)]
    [InlineData(0, 2, 0, 1, 2.5f, 0)]
    [InlineData(2, 0, 2, 0, 1.5f, 3)]
    [InlineData(0, 2, 0, 2, 2.5f, 3)]
    public void A_particle_that_one_of_two_meeting_trigger_actions_kills_dies(int inside, int outside, int enter, int exit, float seconds, int left)
    {
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0f, 0f, 3f);
        Component collider = box.AddComponent<BoxCollider>();
        Frames(1);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 2f);
            int trigger = Module(system, 454);
            SetInt(2, 751, trigger, 1);
            SetInt(2, 753, trigger, inside);
            SetInt(2, 755, trigger, outside);
            SetInt(2, 757, trigger, enter);
            SetInt(2, 759, trigger, exit);
            SetInt(2, 765, trigger, Handle(collider));
            Emit(system, 3);
            Part13.ParticleSystem_SimulateInSteps(system, seconds, 1, 0, 1);
            Assert.Equal(left, Count(system));
        });
    }

    [Theory]
    // A particle of size 1 stands at the origin, 0.3 from the near side of a unit box centred 0.8 along x: its
    // radius of 0.5 reaches into the box, a radius scaled to a fifth does not, and a box switched off holds none.
    [InlineData(false, 1f, true, 0)]
    [InlineData(false, 0.2f, true, 3)]
    [InlineData(false, 1f, false, 3)]
    [InlineData(true, 1f, true, 0)]
    [InlineData(true, 0.2f, true, 3)]
    [InlineData(true, 1f, false, 3)]
    public void A_trigger_collider_holds_the_particles_its_scaled_radius_reaches_in_2D_as_in_3D(bool flat, float radiusScale, bool enabled, int left)
    {
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0.8f, 0f, 0f);
        Component collider;
        if (flat)
        {
            var square = box.AddComponent<BoxCollider2D>();
            square.Enabled = enabled;
            collider = square;
        }
        else
        {
            var cube = box.AddComponent<BoxCollider>();
            cube.Enabled = enabled;
            collider = cube;
        }
        Frames(1);
        NativeSide.DuringUpdate(() =>
        {
            int system = StraightSystem(rate: 0f, speed: 0f);
            int trigger = Module(system, 454);
            SetInt(2, 751, trigger, 1);
            SetInt(2, 753, trigger, (int)ParticleOverlapAction.Kill);
            SetFloat(2, 763, trigger, radiusScale);
            SetInt(2, 765, trigger, Handle(collider));
            Emit(system, 3);
            Part13.ParticleSystem_SimulateInSteps(system, 0.1f, 1, 0, 1);
            Assert.Equal(left, Count(system));
        });
    }

    [Theory]
    // The parent particle lives 2 s; the sparks' own duration is half a second, at 20 a second.
    [InlineData(0, 9, 13)]
    [InlineData((int)ParticleSubEmitterProperties.Duration, 38, 43)]
    public void A_birth_sub_emitter_emits_along_its_parent_for_its_duration_or_the_parents_life(int inherited, int fewest, int most)
    {
        var sparksHolder = new SceneObject("sparks");
        ParticleSystem sparks = sparksHolder.AddComponent<ParticleSystem>();
        var shellHolder = new SceneObject("shell");
        ParticleSystem shell = shellHolder.AddComponent<ParticleSystem>();
        NativeSide.DuringUpdate(() =>
        {
            int child = Handle(sparks), parent = Handle(shell);
            SetFloat(2, 180, Module(child, 437), 0.5f);
            SetFloat(2, 192, Module(child, 437), 10f);
            SetFloat(2, 196, Module(child, 437), 0f);
            SetFloat(2, 275, Module(child, 438), 20f);
            SetInt(2, 288, Module(child, 439), 0);
            SetFloat(2, 192, Module(parent, 437), 2f);
            SetFloat(2, 196, Module(parent, 437), 3f);
            SetFloat(2, 275, Module(parent, 438), 0f);
            SetInt(2, 288, Module(parent, 439), 0);
            int module = Module(parent, 455);
            SetInt(2, 774, module, 1);
            Part2.ParticleSubEmittersModule_AddSubEmitter(module, child, (int)ParticleSubEmitterKind.Birth, inherited, 1f);
            Emit(parent, 1);
        });
        Frames(60, 0.05f);
        // One at the birth, then the rate's worth over the time it runs; they lie along the parent's flight.
        Assert.InRange(sparks.ParticleCount, fewest, most);
        float farthest = 0f;
        for (int i = 0; i < sparks.ParticleCount; i++)
            farthest = System.Math.Max(farthest, sparks.ParticleAt(i).position.z);
        Assert.InRange(farthest, inherited == 0 ? 1.2f : 5.5f, inherited == 0 ? 1.8f : 6.1f);
    }
}
