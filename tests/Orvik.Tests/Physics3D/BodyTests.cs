/*
 * Checks how bodies and colliders behave in the 3D physics world when they are driven through the
 * engine's numbered native entries. A test builds boxes with Box, turns components into integer
 * handles with H, calls entries of part 10 (world settings), 13 (rigid bodies, colliders) or 14
 * (articulated bodies, box size), and advances time with Steps. Vectors cross as handles too: V
 * stores one and ReadV reads one back. Entries without a wrapper used here are reached by casting
 * Slot(part, number) to a function pointer, whose signature must match the entry exactly. Calls
 * meant to be refused run inside NativeSide.DuringUpdate, where the refusal surfaces as
 * EntryFailedException.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>
/// The engine and its physics world are shared static state, so tests reach the same world through
/// KilnEngine.Physics3D and the part 10 setters; a test that changes a world default affects
/// whatever is made after it.
/// </summary>
public unsafe class BodyTests : PhysicsTest
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the step length is set before any
    /// body moves. Expected numbers below rest on it: 50 steps make one second, which is 0.02 s a
    /// step. Step must stay a compile-time constant, since InlineData attributes use it.
    /// </summary>
    public BodyTests() => Time.FixedDeltaTime = Step;

    [Fact]
    public void A_falling_box_lands_on_a_box_and_comes_to_rest()
    {
        Box("ground", new Vector3(0, 0, 0), new Vector3(10, 1, 10));
        SceneObject crate = Box("crate", new Vector3(0, 4, 0), Vector3.One, body: true);
        int rb = H(crate.GetComponent<RigidBody>()!);

        // The ground's top is at 0.5 and the crate's underside starts at 3.5. Falling those 3 m
        // takes about 0.78 s, or 39 steps, so after 20 steps the crate is still in the air at
        // roughly -3.9 m/s.
        Steps(20);
        Assert.True(ReadV(Part13.RigidBody_GetVelocity(rb)).y < -2f, "it falls");
        Steps(250);
        // At rest the centre stands at 0.5 (ground top) + 0.5 (half the crate) = 1. The range
        // leaves a little more room for sinking into the contact than for floating above it.
        Assert.InRange(crate.Transform.Position.y, 0.97f, 1.02f);
        Assert.InRange(ReadV(Part13.RigidBody_GetVelocity(rb)).Magnitude, 0f, 0.05f);
        Assert.Equal(1, Part13.RigidBody_IsSleeping(rb));
    }

    /// <summary>
    /// The same script runs for a rigid body (part 13) and an articulated one (part 14). It relies
    /// on three neighbouring slots: sleepSlot puts to sleep, the next one reads the state, and the
    /// one after that wakes.
    /// </summary>
    [Theory]
    [InlineData(13, 604)]
    [InlineData(14, 908)]
    public void A_body_put_to_sleep_or_woken_reads_so_at_once_and_a_sleeping_one_stays_in_the_air(int part, int sleepSlot)
    {
        // A body in the air, touching nothing: asleep it stays where it is until it is woken.
        SceneObject falling = Box("falling", new Vector3(0, 10, 0), Vector3.One);
        int handle = part == 13 ? H(falling.AddComponent<RigidBody>()) : H(falling.AddComponent<ArticulationBody>());
        void Sleep() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(part, sleepSlot))(handle);
        int Asleep() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, sleepSlot + 1))(handle);
        void Wake() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(part, sleepSlot + 2))(handle);
        // The body has to be in the world and already falling before it is put to sleep, so that
        // staying at its height later is the work of the sleep call.
        Steps(2);

        var read = new List<int>();
        Sleep();
        read.Add(Asleep());
        // Taken after Sleep and before the next step, so the comparison below can be exact: a
        // sleeping body must not move at all, although gravity is on and it was falling.
        float height = falling.Transform.Position.y;
        Steps(1);
        read.Add(Asleep());
        Assert.Equal(height, falling.Transform.Position.y);
        Wake();
        read.Add(Asleep());
        Steps(1);
        read.Add(Asleep());
        // With no step between the two calls, the later one has to win; a sleep left pending would
        // show up as a 1 here or after the three steps that follow.
        Sleep();
        Wake();
        read.Add(Asleep());

        Steps(3);
        read.Add(Asleep());

        // In order of reading: asleep at once, asleep after a step, awake at once, awake after a
        // step, awake after sleep and wake together, and still awake three steps later.
        Assert.Equal([1, 1, 0, 0, 0, 0], read);
        Assert.True(falling.Transform.Position.y < height, "woken, it falls");
    }

    [Fact]
    public void A_sleeping_body_given_a_velocity_or_a_push_reads_awake_at_once()
    {
        RigidBody body = Box("resting", Vector3.Zero, Vector3.One, body: true).GetComponent<RigidBody>()!;
        // Without gravity nothing but the calls under test can set the body moving, so a reading
        // of 0 comes from them alone.
        body.UseGravity = false;
        int rb = H(body);
        var read = new List<int>();
        // Puts the body to sleep, lets three steps pass and records the state. The 1 it adds
        // proves that the body really slept before the next push, without which the 0 after the
        // push would mean nothing.
        void Settle()
        {
            body.Sleep();
            Steps(3);
            read.Add(Part13.RigidBody_IsSleeping(rb));
        }
        Settle();
        // No step runs between this call and the reading, so the call itself must wake the body;
        // waiting for the next step to do it would record a 1.
        Part13.RigidBody_SetVelocity(rb, V(1, 0, 0));
        read.Add(Part13.RigidBody_IsSleeping(rb));
        Settle();
        Part13.RigidBody_AddForceInMode(rb, V(0, 1, 0), (int)ForceMode.Force);
        read.Add(Part13.RigidBody_IsSleeping(rb));

        Assert.Equal([1, 0, 1, 0], read);
    }

    [Fact]
    public void A_collider_reshaped_after_its_body_was_moved_stays_on_the_body()
    {
        SceneObject o = Box("moved", new Vector3(0, 5, 0), Vector3.One, body: true);
        int rb = H(o.GetComponent<RigidBody>()!), collider = H(o.GetComponent<BoxCollider>()!);
        Steps(1);
        // No step follows the move, so the collider is rebuilt while the body's new position has
        // not yet been through the simulation. A rebuild that used an older pose would put the
        // bounds back around (0, 5, 0).
        Part13.RigidBody_SetPosition(rb, V(3, 7, 1));
        o.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);

        Bounds bounds = Bindings.StructStore<Bounds>.Get(Part13.Collider_GetBounds(collider));
        // Extents are half sizes, so a box of size 2 gives 1 on each axis. The nearest point to x
        // = 10 is then on the face at 3 + 1 = 4.
        Assert.Equal((new Vector3(3, 7, 1), new Vector3(1, 1, 1)), (bounds.center, bounds.extents));
        Assert.Equal(new Vector3(4, 7, 1), ReadV(Part13.Collider_ClosestPoint(collider, V(10, 7, 1))));
    }

    [Fact]
    public void A_collider_asked_about_a_point_or_ray_that_is_not_finite_fails_instead_of_answering()
    {
        SceneObject o = Box("target", Vector3.Zero, Vector3.One);
        int collider = H(o.GetComponent<BoxCollider>()!);
        Steps(1);
        // The stack buffer lives until the test method returns. The lambdas below may use the
        // pointer because Assert.Throws and DuringUpdate run them before that.
        int* hit = stackalloc int[1];
        int Cast(Ray ray, float reach) => ((delegate* unmanaged[Cdecl]<int, int, int*, float, int>)Slot(13, 542))(
            collider, Bindings.StructStore<Ray>.Store(ray), hit, reach);
        // A finite ray must hit first, or the refusals below could come from a broken call. It
        // starts at z = -5 and meets the face at z = -0.5 after 4.5 m, well within its reach of
        // 10.
        Assert.Equal(1, Cast(new Ray(new Vector3(0, 0, -5), Vector3.Forward), 10f));

        // Each bad number is put into one argument at a time, while the rest stay finite, so every
        // refusal can be traced to the point, the ray's origin or the ray's direction.
        foreach (float bad in new[] { float.NaN, float.PositiveInfinity })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Collider_ClosestPoint(collider, V(bad, 0, 0))));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Collider_ClosestPointOnBounds(collider, V(0, bad, 0))));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Cast(new Ray { origin = new Vector3(0, 0, bad), direction = Vector3.Forward }, 10f)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Cast(new Ray { origin = new Vector3(0, 0, -5), direction = new Vector3(bad, 0, 1) }, 10f)));
        }
        // The reach is tried with NaN only; infinity is covered above for points and rays, not for
        // distances.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Cast(new Ray(new Vector3(0, 0, -5), Vector3.Forward), float.NaN)));

        // A body swept by no distance at all is refused alike, by its first hit and by every hit.
        int rb = H(Box("mover", new Vector3(0, 0, -5), Vector3.One, body: true).GetComponent<RigidBody>()!);
        Steps(1);
        // The finite sweep is again the control: the mover's front is at z = -4.5 and the target's
        // at -0.5, so it hits after 4 m of the 10 allowed.
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int*, float, int>)Slot(13, 639))(rb, V(0, 0, 1), hit, 10f));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, int*, float, int>)Slot(13, 639))(rb, V(0, 0, 1), hit, float.NaN)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_SweepTestAllUpTo(rb, V(0, 0, 1), float.NaN)));
    }

    /// <summary>
    /// The push is 5 on a mass of 2. An impulse gives 5 / 2 = 2.5 m/s and a velocity change gives 5
    /// whatever the mass; a force acts for one step, 5 · 0.02 / 2 = 0.05, and an acceleration does
    /// so without the mass, 5 · 0.02 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 5f)]
    [InlineData(ForceMode.Force, 5f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 5f * Step)]
    public void A_push_changes_velocity_by_its_mode(ForceMode mode, float speed)
    {
        SceneObject ball = Box("ball", Vector3.Zero, Vector3.One, body: true);
        var body = ball.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        int rb = H(body);
        Part13.RigidBody_SetMass(rb, 2f);
        Part13.RigidBody_AddForceInMode(rb, V(5, 0, 0), (int)mode);
        Steps(1);
        Assert.Equal(speed, body.Velocity.x, 3);
        // The position must already have moved by the new speed times one step, so the velocity is
        // updated before the position within the same step. The other order would leave the box at
        // 0.
        Assert.InRange(ball.Transform.Position.x, speed * Step * 0.99f, speed * Step * 1.01f);
    }

    [Fact]
    public void Bodies_and_colliders_made_after_the_world_s_defaults_change_start_with_them()
    {
        // Made before the defaults change, this box must keep the values it was created with; a
        // default is copied into a body or collider at creation and does not reach existing ones.
        SceneObject before = Box("before", Vector3.Zero, Vector3.One, body: true);
        Part10.Physics3D_SetDefaultContactOffset(0.05f);
        Part10.Physics3D_SetSleepThreshold(0.2f);
        Part10.Physics3D_SetDefaultMaxDepenetrationVelocity(3f);
        SceneObject after = Box("after", new Vector3(5, 0, 0), Vector3.One, body: true);

        Assert.Equal((0.01f, 0.005f, 10f), (before.GetComponent<BoxCollider>()!.ContactOffset, before.GetComponent<RigidBody>()!.SleepThreshold,
            Part13.RigidBody_GetMaxDepenetrationVelocity(H(before.GetComponent<RigidBody>()!))));
        Assert.Equal((0.05f, 0.2f, 3f), (after.GetComponent<BoxCollider>()!.ContactOffset, after.GetComponent<RigidBody>()!.SleepThreshold,
            Part13.RigidBody_GetMaxDepenetrationVelocity(H(after.GetComponent<RigidBody>()!))));
        // Both world entries take one float and must refuse a negative number as well as NaN. NaN
        // needs its own case because a plain "less than zero" comparison is false for it.
        foreach (int slot in new[] { 12, 20 })
        {
            foreach (float wrong in new[] { -1f, float.NaN })
                Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<float, void>)Slot(10, slot))(wrong)));
        }
    }

    /// <summary>What a run sets of the world ends with it: the next run starts from a fresh engine's settings, the stored cloth ones too.</summary>
    [Fact]
    public void The_world_settings_of_one_run_are_not_the_next_runs()
    {
        // Each value set here differs from the one expected after the restart, so any setting
        // carried over would be seen.
        Part10.Physics3D_SetImprovedPatchFriction(1);
        Part10.Physics3D_SetClothInterCollision(1);
        Part10.Physics3D_SetClothInterCollisionDistance(0.3f);
        Part10.Physics3D_SetClothInterCollisionStiffness(0.7f);
        Part10.Physics3D_SetClothGravity(V(1, 2, 3));
        Part10.Physics3D_SetBounceThreshold(5f);
        Part10.Physics3D_IgnoreLayerCollision(8, 9);

        // Only a full shutdown and start separates the two runs. No body is made in either, so the
        // settings alone are compared.
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });

        Assert.Equal((0, 0, 0f, 0f), (Part10.Physics3D_GetImprovedPatchFriction(), Part10.Physics3D_GetClothInterCollision(),
            Part10.Physics3D_GetClothInterCollisionDistance(), Part10.Physics3D_GetClothInterCollisionStiffness()));
        Assert.Equal(new Vector3(0, -9.81f, 0), ReadV(Part10.Physics3D_GetClothGravity()));
        Assert.Equal((2f, 0), (Part10.Physics3D_GetBounceThreshold(), Part10.Physics3D_GetIgnoreLayerCollision(8, 9)));
    }

    // Two boxes a metre wide whose centres stand 0.4 m apart, with no gravity: the solver takes them apart, each
    // no faster than its depenetration speed, set on the body or taken from the world's default when it was made.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, false)]
    [InlineData(0.25f, true)]
    public void Overlapping_bodies_separate_no_faster_than_their_depenetration_speed(float bound, bool byDefault)
    {
        KilnEngine.Physics3D.Gravity = default;
        // A default counts only for bodies made later, so it has to be set before the boxes; a
        // body's own limit can only be set once the body exists, which is why that branch comes
        // after.
        if (byDefault)
            Part10.Physics3D_SetDefaultMaxDepenetrationVelocity(bound);
        SceneObject a = Box("a", Vector3.Zero, Vector3.One, body: true), b = Box("b", new Vector3(0.4f, 0, 0), Vector3.One, body: true);
        if (!byDefault)
        {
            foreach (SceneObject o in new[] { a, b })
                Part13.RigidBody_SetMaxDepenetrationVelocity(H(o.GetComponent<RigidBody>()!), bound);
        }
        // These start at the positions the boxes are created with, so the first step's movement is
        // measured too.
        float fastest = 0f, ax = 0f, bx = 0.4f;
        // The overlap is 1 - 0.4 = 0.6 m and both boxes move, so the gap grows at twice the bound.
        // At 0.25 m/s each that takes 0.6 / 0.5 = 1.2 s, which is just the 60 steps run here; a
        // lower bound would need more steps.
        for (int i = 0; i < 60; i++)
        {
            Steps(1);
            float nowA = a.Transform.Position.x, nowB = b.Transform.Position.x;
            // Box a is pushed towards negative x and b towards positive x, hence the opposite
            // subtractions. Dividing the larger movement by the step length turns it into a speed.
            fastest = MathF.Max(fastest, MathF.Max(ax - nowA, nowB - bx) / Step);
            (ax, bx) = (nowA, nowB);
        }

        // The lower end matters as much as the upper: the boxes must actually reach the limit, so
        // a solver that separates them too slowly fails as well.
        Assert.InRange(fastest, bound * 0.98f, bound * 1.001f);
        Assert.InRange(bx - ax, 0.97f, 1.02f);
    }

    [Fact]
    public void A_body_made_after_the_world_s_angular_speed_limit_is_set_spins_no_faster_than_it()
    {
        SceneObject before = Box("before", Vector3.Zero, Vector3.One, body: true);
        Part10.Physics3D_SetDefaultMaxAngularSpeed(2f);
        SceneObject after = Box("after", new Vector3(5, 0, 0), Vector3.One, body: true);

        // Both bodies are given the same spin of 5 rad/s, above the new limit of 2. Drag is off
        // because any decay would upset the comparison to two decimals.
        foreach (var body in new[] { before.GetComponent<RigidBody>()!, after.GetComponent<RigidBody>()! })
        {
            body.UseGravity = false;
            body.AngularDrag = 0;
            body.AngularVelocity = new Vector3(0, 5, 0);
        }
        Steps(2);

        // The earlier body keeps its own, higher limit and goes on at 5, while the later one is
        // cut to 2.
        Assert.Equal(5f, ReadV(Part13.RigidBody_GetAngularVelocity(H(before.GetComponent<RigidBody>()!))).y, 2);
        Assert.Equal(2f, ReadV(Part13.RigidBody_GetAngularVelocity(H(after.GetComponent<RigidBody>()!))).y, 2);
        // A limit that is no number fails and leaves the last one.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics3D_SetDefaultMaxAngularSpeed(float.NaN)));
        Assert.Equal(2f, KilnEngine.Physics3D.DefaultMaxAngularSpeed);
    }

    // A speed whose square passes the largest number is still cut down to the limit, not to a standstill.
    [Theory]
    [InlineData(1e3f)]
    [InlineData(1e30f)]
    public void A_body_set_moving_past_its_speed_limit_goes_on_at_the_limit(float speed)
    {
        var body = Box("dart", Vector3.Zero, Vector3.One, body: true).GetComponent<RigidBody>()!;
        body.UseGravity = false;
        int dart = H(body);
        Part13.RigidBody_SetMaxLinearVelocity(dart, 50f);
        // The square of 1e30 is 1e60, while a float ends near 3.4e38. A length taken through that
        // square becomes infinite, and scaling by 50 / infinity would give a speed of 0. The 1e3
        // case is the ordinary one, where the square fits.
        Part13.RigidBody_SetVelocity(dart, V(speed, 0, 0));
        Steps(2);

        Assert.Equal(50f, ReadV(Part13.RigidBody_GetVelocity(dart)).x, 2);
    }

    [Fact]
    public void A_body_set_past_its_limits_moves_and_turns_at_them_from_the_first_step()
    {
        var body = Box("dart", Vector3.Zero, Vector3.One, body: true).GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.AngularDrag = 0;
        int dart = H(body);
        Part13.RigidBody_SetMaxLinearVelocity(dart, 50f);
        Part13.RigidBody_SetMaxAngularVelocity(dart, 1f);
        Part13.RigidBody_SetVelocity(dart, V(1000, 0, 0));
        Part13.RigidBody_SetAngularVelocity(dart, V(0, 100, 0));
        Steps(1);

        // One step at the limit is 50 · 0.02 = 1 m, where the speed as set would give 20 m. The
        // turn is 1 rad/s · 0.02 s = 0.02 rad, about 1.15 degrees, instead of 2 rad. The limits
        // must therefore act before the first move, not after it.
        Assert.Equal(50f * Step, ReadV(Part13.RigidBody_GetPosition(dart)).x, 3);
        Quaternion turned = Bindings.StructStore<Quaternion>.Get(Part13.RigidBody_GetRotation(dart));
        Assert.Equal(1f * Step * 180f / MathF.PI, Quaternion.Angle(Quaternion.Identity, turned), 2);
    }

    // However fast a body is set spinning or twisted, and whatever its limit, its pose stays a number.
    [Theory]
    [InlineData(false, 1e20f, 7f)]
    [InlineData(false, 1e20f, float.MaxValue)]
    [InlineData(true, 1e25f, 7f)]
    [InlineData(true, 1e35f, float.MaxValue)]
    [InlineData(true, float.MaxValue, float.MaxValue)]
    public void A_huge_spin_leaves_the_body_turning_with_a_pose(bool twist, float amount, float limit)
    {
        var body = Box("top", Vector3.Zero, Vector3.One, body: true).GetComponent<RigidBody>()!;
        body.UseGravity = false;
        int top = H(body);
        Part13.RigidBody_SetMaxAngularVelocity(top, limit);
        // A torque only becomes spin during a step, so its overflow can arise inside the
        // integration, while a set velocity arrives huge already. The two routes are tried apart
        // for that reason.
        if (twist)
            Part13.RigidBody_AddTorqueInMode(top, V(0, amount, 0), (int)ForceMode.Force);
        else
            Part13.RigidBody_SetAngularVelocity(top, V(0, amount, 0));
        Steps(2);

        Quaternion turn = Bindings.StructStore<Quaternion>.Get(Part13.RigidBody_GetRotation(top));
        Vector3 at = ReadV(Part13.RigidBody_GetPosition(top)), spin = ReadV(Part13.RigidBody_GetAngularVelocity(top));
        // Adding the four components tests them together, since one NaN or infinity makes the sum
        // non-finite. The position must stay exactly zero, as nothing pushes the body's centre.
        Assert.True(float.IsFinite(turn.x + turn.y + turn.z + turn.w) && at == Vector3.Zero, $"pose {at} {turn}");
        // The amount bounds the twisted cases too: on a 1 kg unit box (1/6 kg·m²) one step of
        // torque gives amount · 0.02 · 6 = 0.12 · amount. The lower end of 1 rules out a spin that
        // was dropped to zero.
        Assert.InRange(spin.y, 1f, MathF.Min(limit, amount));
    }

    [Fact]
    public void A_set_inertia_outlasts_a_change_of_mass_and_a_reset_computes_it_again()
    {
        SceneObject crate = Box("crate", Vector3.Zero, Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.AngularDrag = 0;
        int rb = H(body);
        var spin = (delegate* unmanaged[Cdecl]<int, int>)Slot(13, 547);

        // A spin of 4 N·m·s about z: 4 / 2 kg·m² gives 2 rad/s; the unit box of 4 kg has 4 · 2 / 12 kg·m² of its own.
        Part13.RigidBody_SetInertiaTensor(rb, V(2, 2, 2));
        // The mass is changed after the inertia on purpose: recomputing or scaling the inertia
        // here would change the spin measured next.
        Part13.RigidBody_SetMass(rb, 4f);
        Part13.RigidBody_AddTorqueInMode(rb, V(0, 0, 4), (int)ForceMode.Impulse);
        Steps(1);
        Assert.Equal(2f, ReadV(spin(rb)).z, 2);

        // The first spin must be cleared, or the second reading would hold both twists. After the
        // reset the inertia is 4 · 2 / 12 = 2/3, so the same 4 N·m·s gives 6 rad/s.
        body.AngularVelocity = Vector3.Zero;
        Part13.RigidBody_ResetInertiaTensor(rb);
        Part13.RigidBody_AddTorqueInMode(rb, V(0, 0, 4), (int)ForceMode.Impulse);
        Steps(1);
        Assert.Equal(6f, ReadV(spin(rb)).z, 2);
    }

    /// <summary>
    /// A kinematic body ignores valid pushes without an error, so the mode has to be checked before
    /// the body's kind; otherwise a bad mode would pass unnoticed on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_push_in_no_known_force_mode_is_refused_on_a_moving_and_on_a_kinematic_body(bool kinematic)
    {
        SceneObject crate = Box("crate", new Vector3(0, 5, 0), Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        body.IsKinematic = kinematic;
        Steps(1);
        int h = H(body);
        foreach (int mode in new[] { 3, 99 })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_AddForceInMode(h, V(1, 0, 0), mode)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_AddTorqueInMode(h, V(0, 1, 0), mode)));
        }
        // A refused push must not have been counted in part before it failed.
        Assert.Equal(Vector3.Zero, body.GetAccumulatedForce());
    }

    [Fact]
    public void The_accumulated_force_and_torque_spread_impulses_over_the_step_length_asked_for()
    {
        SceneObject crate = Box("crate", new Vector3(0, 5, 0), Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        body.Mass = 2f;
        Steps(1);
        int h = H(body);
        // The pushes are given in one update with no step between, so they add up until the next
        // step uses them.
        NativeSide.DuringUpdate(() =>
        {
            Part13.RigidBody_AddForceInMode(h, V(1, 0, 0), (int)ForceMode.Force);
            Part13.RigidBody_AddForceInMode(h, V(0, 3, 0), (int)ForceMode.Impulse);
            // A velocity change of 1 on 2 kilograms is an impulse of 2.
            Part13.RigidBody_AddForceInMode(h, V(0, 0, 1), (int)ForceMode.VelocityChange);
            Part13.RigidBody_AddTorqueInMode(h, V(0, 0, 4), (int)ForceMode.Force);
            Part13.RigidBody_AddTorqueInMode(h, V(1, 0, 0), (int)ForceMode.Impulse);
        });
        // With a step of 0.5 s the force stays 1, the impulse becomes 3 / 0.5 = 6 and the velocity
        // change 2 / 0.5 = 4. Gravity is still on but is not part of the sum, or y would differ.
        AssertNear(new Vector3(1, 6, 4), ReadV(Part13.RigidBody_GetAccumulatedForceForStep(h, 0.5f)));
        // Without a length given, the engine's own step of 0.02 s is used: 3 / 0.02 = 150 and 2 /
        // 0.02 = 100. The continuous force is the same for either length.
        AssertNear(new Vector3(1, 150, 100), ReadV(Part13.RigidBody_GetAccumulatedForce(h)));
        AssertNear(new Vector3(4, 0, 4), ReadV(Part13.RigidBody_GetAccumulatedTorqueForStep(h, 0.25f)));
        AssertNear(new Vector3(50, 0, 4), ReadV(Part13.RigidBody_GetAccumulatedTorque(h)));
        // The length is a divisor for impulses, so zero, negative and non-finite values are
        // refused instead of producing infinite, reversed or vanishing forces.
        foreach (float step in new[] { 0f, -0.02f, float.NaN, float.PositiveInfinity })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_GetAccumulatedForceForStep(h, step)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_GetAccumulatedTorqueForStep(h, step)));
        }
        // A step uses up the accumulated pushes, so the sum starts again from zero.
        Steps(1);
        AssertNear(Vector3.Zero, ReadV(Part13.RigidBody_GetAccumulatedForceForStep(h, 0.5f)));

        // A kinematic body takes no push, and a body in no world refuses it: neither counts it.
        body.IsKinematic = true;
        NativeSide.DuringUpdate(() => Part13.RigidBody_AddForce(h, V(1, 0, 0)));
        AssertNear(Vector3.Zero, body.GetAccumulatedForce());
        var loose = new RigidBody();
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_AddForce(H(loose), V(1, 0, 0))));
        AssertNear(Vector3.Zero, loose.GetAccumulatedForce());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_accumulated_torque_counts_every_mode_through_the_world_inertia_and_spreads_impulses_over_the_step(bool articulated)
    {
        // A body turned a quarter about y: its own x axis lies along the world's z, its own z along the world's x.
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0, 5, 0);
        crate.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        crate.AddComponent<BoxCollider>();
        int h = articulated ? H(crate.AddComponent<ArticulationBody>()) : H(crate.AddComponent<RigidBody>());
        // These four delegates hide which kind of body is tested, so one script and one set of
        // expected numbers serve both. Their arguments are handles: the body first, then the
        // vector, then the mode as a number.
        Action<int, int, int> addForce = articulated ? (b, v, m) => Part14.ArticulationBody_AddForceWithMode(b, v, m) : (b, v, m) => Part13.RigidBody_AddForceInMode(b, v, m);
        Action<int, int, int> addTorque = articulated ? (b, v, m) => Part14.ArticulationBody_AddTorqueWithMode(b, v, m) : (b, v, m) => Part13.RigidBody_AddTorqueInMode(b, v, m);
        Func<int, float, int> force = articulated ? Part14.ArticulationBody_GetAccumulatedForceFor : Part13.RigidBody_GetAccumulatedForceForStep;
        Func<int, float, int> torque = articulated ? Part14.ArticulationBody_GetAccumulatedTorqueFor : Part13.RigidBody_GetAccumulatedTorqueForStep;
        if (articulated)
        {
            Part14.ArticulationBody_SetMass(h, 2f);
            Part14.ArticulationBody_SetUseGravity(h, 0);
            // The three inertias differ from one another so that a mix-up of axes changes the
            // result. They belong to the body's own axes, which the quarter turn swaps against the
            // world's x and z.
            Part14.ArticulationBody_SetInertiaTensor(h, V(2, 3, 4));
        }
        else
        {
            Part13.RigidBody_SetMass(h, 2f);
            Part13.RigidBody_SetUseGravity(h, 0);
            Part13.RigidBody_SetInertiaTensor(h, V(2, 3, 4));
        }
        Steps(1);
        NativeSide.DuringUpdate(() =>
        {
            addForce(h, V(1, 0, 0), (int)ForceMode.Force);
            addForce(h, V(0, 3, 0), (int)ForceMode.Impulse);
            addForce(h, V(0, 0, 1), (int)ForceMode.VelocityChange);
            addTorque(h, V(0, 0, 1), (int)ForceMode.Force);
            // About the world's x the body turns about its own z (inertia 4), about the world's z about its own x (2).
            addTorque(h, V(1, 0, 1), (int)ForceMode.Acceleration);
            // A change of spin of 1 about y takes an angular impulse of 3.
            addTorque(h, V(0, 1, 0), (int)ForceMode.VelocityChange);
        });
        AssertNear(new Vector3(1, 6, 4), ReadV(force(h, 0.5f)));
        // On x the acceleration gives 1 · 4 = 4; on y the change of spin gives 3 / 0.25 = 12; on z
        // the force's 1 and the acceleration's 1 · 2 add up to 3. Only y depends on the step
        // length, becoming 3 / 0.02 = 150 in the next check.
        AssertNear(new Vector3(4, 12, 3), ReadV(torque(h, 0.25f)));
        AssertNear(new Vector3(4, 150, 3), ReadV(torque(h, 0.02f)));
        foreach (float step in new[] { 0f, -0.02f, float.NaN, float.PositiveInfinity })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => force(h, step)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => torque(h, step)));
        }
        Steps(1);
        AssertNear(Vector3.Zero, ReadV(force(h, 0.5f)));
        AssertNear(Vector3.Zero, ReadV(torque(h, 0.5f)));

        // Pushes given to a body that is then switched off never act: neither it nor the body switched on again reads them.
        NativeSide.DuringUpdate(() =>
        {
            addForce(h, V(1, 0, 0), (int)ForceMode.Impulse);
            addTorque(h, V(0, 1, 0), (int)ForceMode.Force);
        });
        // No step has run since the pushes, so they are still waiting when the object is switched
        // off. They must be dropped then, not kept for when it is switched on again.
        crate.SetActive(false);
        AssertNear(Vector3.Zero, ReadV(force(h, 0.5f)));
        AssertNear(Vector3.Zero, ReadV(torque(h, 0.5f)));
        crate.SetActive(true);
        AssertNear(Vector3.Zero, ReadV(force(h, 0.5f)));
        AssertNear(Vector3.Zero, ReadV(torque(h, 0.5f)));
    }

    [Fact]
    public void A_kinematic_body_moved_by_target_pushes_a_resting_box()
    {
        Box("ground", Vector3.Zero, new Vector3(20, 1, 20));
        SceneObject crate = Box("crate", new Vector3(0, 1, 0), Vector3.One, body: true);
        SceneObject pusher = Box("pusher", new Vector3(-2, 1, 0), Vector3.One, body: true);
        pusher.GetComponent<RigidBody>()!.IsKinematic = true;
        // Lets the crate settle on the ground first, so that its later movement along x comes from
        // the pusher.
        Steps(10);
        for (int i = 0; i < 60; i++)
        {
            // The target advances 0.05 m a step, or 2.5 m/s, and ends at -2 + 59 · 0.05 = 0.95.
            // The boxes touch once the pusher's centre passes -1, about 20 steps in.
            Part13.RigidBody_MovePosition(H(pusher.GetComponent<RigidBody>()!), V(-2 + i * 0.05f, 1, 0));
            Steps(1);
        }
        Assert.InRange(pusher.Transform.Position.x, 0.9f, 1.0f);
        Assert.True(crate.Transform.Position.x > 1.4f, $"the crate was pushed, now at {crate.Transform.Position.x}");
    }

    [Fact]
    public void Bad_values_fail_the_entry_and_leave_the_body_as_it_was()
    {
        SceneObject crate = Box("crate", new Vector3(0, 4, 0), Vector3.One, body: true);
        int rb = H(crate.GetComponent<RigidBody>()!);

        var nan = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_SetPosition(rb, V(float.NaN, 0, 0))));
        Assert.Contains("finite", nan.Message);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_SetMass(rb, -1)));
        var size = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.BoxCollider_SetSize(H(crate.GetComponent<BoxCollider>()!), V(-1, 1, 1))));
        Assert.Contains("negative", size.Message);
        // The refused values must leave nothing behind: the crate still falls from 4 with a finite
        // position, and its mass is still the default of 1.
        Steps(5);
        Assert.True(float.IsFinite(crate.Transform.Position.y) && crate.Transform.Position.y < 4f);
        Assert.Equal(1f, crate.GetComponent<RigidBody>()!.Mass);

        var body = crate.GetComponent<RigidBody>()!;
        KilnEngine.EngineObject.DestroyNow(crate);
        // The old handle outlives the object and must be recognised as belonging to a destroyed
        // one. The steps afterwards show that the world still runs without the body.
        var gone = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RigidBody_SetPosition(rb, V(1, 1, 1))));
        Assert.Contains("destroyed", gone.Message);
        Steps(2);
    }

    /// <summary>How far the top of a stack of ten boxes has sunk after a second, each box asking for that many passes.</summary>
    float SinkOfStack(int iterations)
    {
        // The world's count is lowered to 1 so that a better result can only come from the boxes'
        // own request. It is static state, so the finally block puts it back even when an
        // assertion fails.
        int world = KilnEngine.Physics3D.DefaultSolverIterations;
        KilnEngine.Physics3D.DefaultSolverIterations = 1;
        try
        {
            var boxes = new List<SceneObject> { Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)) };
            for (int i = 0; i < 10; i++)
            {
                SceneObject box = Box("box", new Vector3(0, 0.5f + i, 0), Vector3.One, body: true);
                Part13.RigidBody_SetSolverIterations(H(box.GetComponent<RigidBody>()!), iterations);
                boxes.Add(box);
            }
            // Index 0 is the ground, so this reads a crate in the middle of the stack.
            Assert.Equal(iterations, Part13.RigidBody_GetSolverIterations(H(boxes[5].GetComponent<RigidBody>()!)));
            Steps(50);
            // The ground's top is at 0 and the ten crates are made just touching, which puts the
            // top centre at 9 + 0.5 = 9.5. Whatever is missing from that is the sink.
            float sink = 9.5f - boxes[^1].Transform.Position.y;
            // The stack is removed and a step run before returning, so that a second call in the
            // same test builds its stack in the same place without meeting the old one.
            foreach (SceneObject o in boxes)
                EngineObject.DestroyNow(o);
            Steps(1);
            return sink;
        }
        finally
        {
            KilnEngine.Physics3D.DefaultSolverIterations = world;
        }
    }

    [Theory]
    [InlineData("rigid", 586, 587, false)]
    [InlineData("rigid", 594, 595, true)]
    [InlineData("articulated", 869, 870, false)]
    [InlineData("articulated", 871, 872, true)]
    public void A_solver_pass_count_reads_back_as_set_reaches_the_step_and_one_past_the_limit_fails(string kind, int read, int write, bool velocity)
    {
        SceneObject o = Box(kind, Vector3.Zero, Vector3.One, body: kind == "rigid");
        // A delegate rather than a stored reference, so each check looks at the world body the
        // component holds at that moment.
        Func<WorldBody?> world;
        int h;
        if (kind == "rigid")
        {
            var rigid = o.GetComponent<RigidBody>()!;
            (h, world) = (H(rigid), () => rigid.body);
        }
        else
        {
            var articulated = o.AddComponent<ArticulationBody>();
            (h, world) = (H(articulated), () => articulated.body);
        }
        int part = kind == "rigid" ? 13 : 14;
        var get = (delegate* unmanaged[Cdecl]<int, int>)Slot(part, read);
        var set = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(part, write);
        Steps(1);
        Assert.NotNull(world());
        // Zero and MostPasses are the two ends of the allowed range and both must be accepted. The
        // value is checked through the entry and in the world body, because reading back a stored
        // number alone would not show that the simulation gets it.
        foreach (int count in new[] { 0, 1, 7, WorldBody.MostPasses })
        {
            NativeSide.DuringUpdate(() => set(h, count));
            Assert.Equal(count, get(h));
            // The velocity counts reach the world body as RelaxationIterations, the others as
            // SolverIterations, so crossed slots would be noticed here.
            Assert.Equal(count, velocity ? world()!.RelaxationIterations : world()!.SolverIterations);
        }
        // A count past the limit would hold up every step; a negative one is no count. Both fail and change nothing.
        foreach (int bad in new[] { -1, WorldBody.MostPasses + 1, int.MaxValue })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => set(h, bad)));
            // MostPasses was the last value accepted by the loop above, so it is what a refused
            // call has to leave in place.
            Assert.Equal(WorldBody.MostPasses, get(h));
        }
        NativeSide.DuringUpdate(() => set(h, 3));
        Steps(1);
        Assert.Equal(3, get(h));
    }

    [Fact]
    public void An_articulated_body_put_to_sleep_falls_once_its_gravity_is_turned_on()
    {
        SceneObject o = Box("body", new Vector3(0, 5, 0), Vector3.One);
        var articulated = o.AddComponent<ArticulationBody>();
        articulated.UseGravity = false;
        int h = H(articulated);
        Steps(2);
        // Sleep comes first and gravity second, within one update. A body that merely stored the
        // new setting would sleep on and never feel it.
        NativeSide.DuringUpdate(() =>
        {
            Part14.ArticulationBody_Sleep(h);
            Part14.ArticulationBody_SetUseGravity(h, 1);
        });
        Steps(10);
        // Ten steps are 0.2 s, in which a free fall covers about 0.2 m, so an awake body is near
        // 4.8 and clearly below the 4.9 asked for.
        Assert.True(o.Transform.Position.y < 4.9f, $"the body stayed at {o.Transform.Position.y} m");
    }

    [Fact]
    public void The_worlds_own_solver_passes_past_the_limit_fail_and_leave_the_world_as_it_was()
    {
        // Both counts are read together as a pair, so each refused entry is also checked for
        // having disturbed the other one.
        var (solver, velocity) = KilnEngine.Physics3D.World.Jitter.SolverIterations;
        foreach (int slot in new[] { 22, 24 })
        {
            var set = (delegate* unmanaged[Cdecl]<int, void>)Slot(10, slot);
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => set(int.MaxValue)));
            Assert.Equal((solver, velocity), KilnEngine.Physics3D.World.Jitter.SolverIterations);
        }
    }

    [Fact]
    public void Bodies_that_ask_for_more_solver_passes_are_held_apart_better()
    {
        float few = SinkOfStack(1), many = SinkOfStack(30);
        // The two sinks are compared with each other, not with fixed depths, and a gain of at
        // least a fifth is asked for so that small noise cannot pass the test.
        Assert.True(many < few * 0.8f, $"with 30 passes the stack's top sinks {many} m, with 1 pass {few} m");
    }

    [Fact]
    public void A_body_turns_about_the_centre_of_mass_that_was_set_and_about_its_pivot_again_once_reset()
    {
        SceneObject crate = Box("crate", Vector3.Zero, Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.AngularDrag = 0;
        int rb = H(body);
        Steps(1);
        // The centre is set before the spin, so that the spin is given to a body whose centre
        // already lies two units from its pivot.
        Part13.RigidBody_SetCenterOfMass(rb, V(2, 0, 0));
        Part13.RigidBody_SetAngularVelocity(rb, V(0, MathF.PI, 0));

        // Half a turn in a second about the point two units out: the pivot swings round to four units out.
        Steps(50);
        Vector3 centre = ReadV(Part13.RigidBody_GetWorldCenterOfMass(rb));
        // The centre itself must hardly move, which tells a turn about that point from a body that
        // merely drifted to the right place.
        Assert.InRange(Vector3.Distance(centre, new Vector3(2, 0, 0)), 0f, 0.02f);
        Assert.InRange(Vector3.Distance(crate.Transform.Position, new Vector3(4, 0, 0)), 0f, 0.1f);

        Part13.RigidBody_SetAutomaticCenterOfMass(rb, 1);
        Vector3 pivot = crate.Transform.Position;
        // The body still spins at π rad/s, so 25 steps are a quarter turn. Were the old centre
        // still in use, the pivot would travel about 2.8 units; turning about itself, it stays
        // where it is.
        Steps(25);
        Assert.InRange(Vector3.Distance(crate.Transform.Position, pivot), 0f, 0.02f);
    }
}
