/*
 * Builds short chains of articulation bodies, steps the world and reads joint positions, speeds
 * and forces back through the native slots. Chain makes the common pair, a fixed root and a link
 * one metre out, and some tests hang a tip one metre further. H and V turn objects and vectors
 * into handles, and ReadR fetches joint-space records. Joint angles come back in radians, although
 * drive targets and limits are given in degrees. Tests that compare with a calculated figure
 * switch off gravity, damping or friction where these would disturb it.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class ArticulationTests : PhysicsTest
{
    /// <summary>
    /// Expected speeds are worked out with Step, such as 2 · Step after one step at 2 rad/s², so
    /// the engine's fixed step must have that length.
    /// </summary>
    public ArticulationTests() => Time.FixedDeltaTime = Step;

    /// <summary>
    /// Fetches a joint-space record by its handle. Its x, y and z hold the joint's motions in
    /// order, and dofCount says how many of them count.
    /// </summary>
    static ArticulationReducedSpace ReadR(int handle) => Bindings.StructStore<ArticulationReducedSpace>.Get(handle);

    /// <summary>An immovable root at (0, 5, 0) and a link below it in the hierarchy, one metre along z.</summary>
    static (ArticulationBody Root, ArticulationBody Link) Chain(ArticulationJointKind kind)
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(0, 5, 0);
        root.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var rootBody = root.AddComponent<ArticulationBody>();
        rootBody.Immovable = true;
        var arm = new SceneObject("arm");
        arm.Transform.Parent = root.Transform;
        // This is a world position, so the arm stands one metre from the root along z. An anchor
        // of (0, 0, -1) in the arm's own space then falls on the root at (0, 5, 0).
        arm.Transform.Position = new Vector3(0, 5, 1);
        arm.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var link = arm.AddComponent<ArticulationBody>();
        link.JointType = kind;
        // The joint sits on the root, and a revolute joint turns about the x axis.
        link.AnchorPosition = new Vector3(0, 0, -1);
        return (rootBody, link);
    }

    [Fact]
    public void A_revolute_link_swings_down_about_its_anchor_and_keeps_its_distance()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        int h = H(link);
        // A revolute joint has one motion, its turn, so its position and speed are read from x
        // alone.
        Assert.Equal(1, Part14.ArticulationBody_GetDofCount(h));
        Assert.Equal(1, Part14.ArticulationBody_GetIsRoot(H(root)));
        Assert.Equal(0, Part14.ArticulationBody_GetIsRoot(h));
        Steps(25);
        Vector3 at = link.SceneObject!.Transform.Position;
        // The arm is one metre long, so a drop of 0.4 means it has turned more than about 24
        // degrees.
        Assert.True(at.y < 4.6f, $"the arm swings down, now at {at}");
        // The socket holds the arm's end to its anchor within a little give.
        Assert.InRange((at - new Vector3(0, 5, 0)).Magnitude, 0.98f, 1.03f);
        Assert.Equal(0f, at.x, 2);
        // With a length of 1 the drop equals the sine of the angle, which holds only until the arm
        // hangs straight down. The sign depends on the turning direction, so both sides are
        // compared by size.
        float angle = ReadR(Part14.ArticulationBody_GetJointPosition(h)).x;
        Assert.Equal(MathF.Asin(5 - at.y), MathF.Abs(angle), 1);
        // The arm's collider moves with its articulation body, not with a rigid body.
        Assert.Same(link, Obj<ArticulationBody>(Part13.Collider_GetAttachedArticulationBody(H(link.SceneObject.GetComponent<BoxCollider>()!))));
        Assert.Equal(0, Part13.Collider_GetAttachedRigidBody(H(link.SceneObject.GetComponent<BoxCollider>()!)));
    }

    [Fact]
    public void A_drive_turns_a_revolute_joint_to_its_target_in_degrees()
    {
        var (_, link) = Chain(ArticulationJointKind.Revolute);
        // The drive pulls like a damped spring. With gravity on, the arm would settle where the
        // two balance, short of the target.
        link.UseGravity = false;
        int h = H(link);
        Part14.ArticulationBody_SetDriveStiffness(h, (int)ArticulationDriveAxis.X, 200f);
        Part14.ArticulationBody_SetDriveDamping(h, (int)ArticulationDriveAxis.X, 20f);
        Part14.ArticulationBody_SetDriveTarget(h, (int)ArticulationDriveAxis.X, 30f);
        Steps(150);
        // The target went in as 30 degrees and the position comes back in radians, about 0.524.
        Assert.Equal(30f * MathF.PI / 180f, ReadR(Part14.ArticulationBody_GetJointPosition(h)).x, 2);
        Assert.Equal(1f, (link.SceneObject!.Transform.Position - new Vector3(0, 5, 0)).Magnitude, 2);
    }

    [Fact]
    public void A_joint_never_turns_faster_than_its_top_speed()
    {
        var (_, link) = Chain(ArticulationJointKind.Revolute);
        int h = H(link);
        Steps(20);
        // Taken without a cap after the same 20 steps, this shows that the arm would pass 0.5
        // rad/s if nothing held it, so the check on the capped arm means something.
        float free = MathF.Abs(ReadR(Part14.ArticulationBody_GetJointVelocity(h)).x);
        Assert.True(free > 1f, $"a free arm falls faster than 1 rad/s, at {free}");

        var (_, capped) = Chain(ArticulationJointKind.Revolute);
        Part14.ArticulationBody_SetMaxJointVelocity(H(capped), 0.5f);
        Steps(20);
        // The lower bound shows that the capped arm still swings and is not simply held; the upper
        // one leaves 0.02 for the solver.
        Assert.InRange(MathF.Abs(ReadR(Part14.ArticulationBody_GetJointVelocity(H(capped))).x), 0.3f, 0.52f);
    }

    [Fact]
    public void Joint_speeds_given_to_the_root_change_nothing_and_the_link_still_takes_them()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        // One step runs before any speeds are set, so both calls act on a chain the simulation has
        // already stepped.
        Steps(1);
        int speeds = Bindings.StructStore<ArticulationReducedSpace>.Store(new ArticulationReducedSpace(2f));
        NativeSide.DuringUpdate(() => Part14.ArticulationBody_SetJointVelocity(H(root), speeds));
        // The root is immovable and has no joint to turn, so the call must go through without an
        // error and leave its velocity at exactly zero.
        Assert.Equal(0f, root.Velocity.Magnitude);
        // The link still takes them.
        NativeSide.DuringUpdate(() => Part14.ArticulationBody_SetJointVelocity(H(link), speeds));
        // No step runs between setting and reading: the joint's speed changes at once.
        Assert.Equal(2f, ReadR(Part14.ArticulationBody_GetJointVelocity(H(link))).x, 2);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1.5f)]
    public void A_prismatic_link_slides_along_its_axis_up_to_its_limit(bool limited, float expected)
    {
        var (_, link) = Chain(ArticulationJointKind.Prismatic);
        // Gravity, damping and friction would each change the speed of the push. Without them, 1.5
        // m/s over 50 steps, about one second, gives the 1.5 m of the free row.
        link.UseGravity = false;
        link.LinearDamping = 0;
        link.JointFriction = 0;
        int h = H(link);
        if (limited)
        {
            // The limits belong to the drive but hold the motion when its lock is Limited, so both
            // are set.
            Part14.ArticulationBody_SetLinearLockX(h, (int)ArticulationDofLock.Limited);
            Part14.ArticulationBody_SetDriveLimits(h, (int)ArticulationDriveAxis.X, -0.5f, 0.5f);
        }
        Steps(1);
        // VelocityChange adds the speed whatever the link's mass, so the link leaves at 1.5 m/s
        // along its axis, which here is world x.
        Part14.ArticulationBody_AddForceWithMode(h, V(1.5f, 0, 0), (int)ForceMode.VelocityChange);
        Steps(50);
        // For a prismatic joint the position is a distance in metres, so it can be compared with
        // the link's world x directly.
        Assert.Equal(expected, ReadR(Part14.ArticulationBody_GetJointPosition(h)).x, 1);
        Vector3 at = link.SceneObject!.Transform.Position;
        Assert.Equal(expected, at.x, 1);
        Assert.Equal(5f, at.y, 2);
        Assert.Equal(1f, at.z, 2);
    }

    [Fact]
    public void A_push_in_no_known_force_mode_is_refused_and_leaves_the_link_as_it_was()
    {
        var (_, link) = Chain(ArticulationJointKind.Prismatic);
        link.UseGravity = false;
        int h = H(link);
        Steps(1);
        Vector3 velocity = link.Velocity, spin = link.AngularVelocity;
        // The numbers 3 and 4 are refused like 99 and -1, so a simple range check on the mode
        // would not do unless its upper end lay below 3.
        foreach (int mode in new[] { 3, 4, 99, -1 })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.ArticulationBody_AddForceWithMode(h, V(1.5f, 0, 0), mode)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.ArticulationBody_AddTorqueWithMode(h, V(0, 0, 2f), mode)));
        }
        // Compared exactly, with no step in between: a refused push must not change the velocity
        // even slightly.
        Assert.Equal(velocity, link.Velocity);
        Assert.Equal(spin, link.AngularVelocity);
    }

    [Fact]
    public void The_lists_of_a_chain_follow_the_index_order()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        var tip = new SceneObject("tip");
        tip.Transform.Parent = link.SceneObject!.Transform;
        tip.Transform.Position = new Vector3(0, 5, 2);
        tip.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var slider = tip.AddComponent<ArticulationBody>();
        slider.JointType = ArticulationJointKind.Prismatic;
        root.UseGravity = link.UseGravity = slider.UseGravity = false;

        // A parent comes before its child, with the root at 0. The indices are asked for before
        // any step has run.
        Assert.Equal([0, 1, 2], new[] { Part14.ArticulationBody_GetIndex(H(root)), Part14.ArticulationBody_GetIndex(H(link)), Part14.ArticulationBody_GetIndex(H(slider)) });
        // Each entry tells where a body's motions begin in the chain's flat lists. The root has
        // none, so it shares start 0 with the link, whose single motion puts the slider at 1.
        var starts = new List<int>();
        Assert.Equal(3, Part14.ArticulationBody_GetDofStartIndices(H(slider), H(starts)));
        Assert.Equal([0, 0, 1], starts);

        // Setting the positions of the whole chain moves each link at once.
        Part14.ArticulationBody_SetJointPositions(H(root), H(new List<float> { MathF.PI / 2, 0.25f }));
        var positions = new List<float>();
        // The list holds one number for each motion in index order: the link's angle in radians,
        // then the slider's distance in metres.
        Assert.Equal(2, Part14.ArticulationBody_GetJointPositions(H(root), H(positions)));
        Assert.Equal(MathF.PI / 2, MathF.Abs(positions[0]), 2);
        Assert.Equal(0.25f, positions[1], 2);
        // A quarter turn puts the arm straight above or below the root, so z falls to 0 and the
        // height differs by 1. No step has run since the positions were set.
        Assert.Equal(0f, link.SceneObject.Transform.Position.z, 2);
        Assert.Equal(1f, MathF.Abs(link.SceneObject.Transform.Position.y - 5), 2);
    }

    [Fact]
    public void A_limited_revolute_joint_stops_at_its_limit_and_bad_drives_are_refused()
    {
        var (_, link) = Chain(ArticulationJointKind.Revolute);
        int h = H(link);
        Part14.ArticulationBody_SetTwistLock(h, (int)ArticulationDofLock.Limited);
        Part14.ArticulationBody_SetDriveLimits(h, (int)ArticulationDriveAxis.X, -20f, 20f);
        // Gravity presses the arm against the limit, so it ends at 20 degrees, about 0.349 rad, on
        // whichever side is down.
        Steps(60);
        Assert.Equal(20f * MathF.PI / 180f, MathF.Abs(ReadR(Part14.ArticulationBody_GetJointPosition(h)).x), 2);

        // A lower limit above the upper one leaves no range to hold the joint in, and a stiffness
        // that is not a number would spread into the positions. Both calls fail.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.ArticulationBody_SetDriveLimits(h, (int)ArticulationDriveAxis.X, 10f, -10f)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part14.ArticulationBody_SetDriveStiffness(h, (int)ArticulationDriveAxis.X, float.NaN)));
        // The refused call left the earlier limits in place, not half of the new pair.
        Assert.Equal(-20f, link.XDrive.lowerLimit);
        Steps(5);
        Assert.True(float.IsFinite(link.SceneObject!.Transform.Position.y));
    }

    [Fact]
    public void A_spherical_joint_holds_its_limited_motion_and_leaves_the_free_ones_free()
    {
        var (_, link) = Chain(ArticulationJointKind.Spherical);
        int h = H(link);
        // Gravity turns the arm about x, the twist; limited to 20 degrees each way while both swings stay free.
        Part14.ArticulationBody_SetTwistLock(h, (int)ArticulationDofLock.Limited);
        Part14.ArticulationBody_SetDriveLimits(h, (int)ArticulationDriveAxis.X, -20f, 20f);
        Steps(60);
        ArticulationReducedSpace at = ReadR(Part14.ArticulationBody_GetJointPosition(h));
        // A limited twist still counts as a motion, so the ball joint has three, and the twist
        // comes first in x.
        Assert.Equal(3, at.dofCount);
        Assert.Equal(20f * MathF.PI / 180f, MathF.Abs(at.x), 2);
        Assert.InRange((link.SceneObject!.Transform.Position - new Vector3(0, 5, 0)).Magnitude, 0.98f, 1.03f);

        // Without the limit it swings on, well past it.
        Part14.ArticulationBody_SetTwistLock(h, (int)ArticulationDofLock.Free);
        Steps(30);
        // 0.6 rad is about 34 degrees, clearly past the 20 that held it before.
        Assert.True(MathF.Abs(ReadR(Part14.ArticulationBody_GetJointPosition(h)).x) > 0.6f);
    }

    [Fact]
    public void Joint_forces_against_gravity_hold_a_two_link_arm_still()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        var tip = new SceneObject("tip");
        tip.Transform.Parent = link.SceneObject!.Transform;
        tip.Transform.Position = new Vector3(0, 5, 2);
        tip.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var end = tip.AddComponent<ArticulationBody>();
        end.JointType = ArticulationJointKind.Revolute;
        end.AnchorPosition = new Vector3(0, 0, -1);
        // With friction left on, the joints might resist gravity by themselves and hide a wrong
        // force.
        link.JointFriction = end.JointFriction = 0;
        Steps(1);

        var forces = new List<float>();
        Assert.Equal(2, Part14.ArticulationBody_GetJointGravityForces(H(root), H(forces)));
        // The inner joint carries both links, 1 m and 2 m out; the outer one carries the tip, 1 m out.
        Assert.Equal(9.81f * 3, MathF.Abs(forces[0]), 0);
        // The tip's weight of 9.81 N acts one metre from its joint. Rounding to whole numbers
        // allows for the little the arm has moved in the first step.
        Assert.Equal(9.81f, MathF.Abs(forces[1]), 0);
        // The checks above ignore signs, but holding the arm does not: a force with the wrong sign
        // would push it down faster. Set once, the forces stay in effect over all 50 steps.
        Part14.ArticulationBody_SetJointForces(H(root), H(forces));
        Steps(50);
        Assert.Equal(5f, tip.Transform.Position.y, 1);
        Assert.Equal(2f, tip.Transform.Position.z, 1);
    }

    [Fact]
    public void Inverse_dynamics_give_the_asked_acceleration_and_external_forces_are_cancelled()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        link.UseGravity = false;
        // Any damping or friction would take part of the joint force, and the speed after one step
        // would no longer be just the asked acceleration times Step.
        link.AngularDamping = link.LinearDamping = link.JointFriction = 0;
        int h = H(link);
        Steps(1);

        // Asks which joint force gives 2 rad/s². Applied for one step from rest, it must leave the
        // joint at 2 · Step.
        int needed = Part14.ArticulationBody_ComputeInverseDynamics(h, Bindings.StructStore<ArticulationReducedSpace>.Store(new ArticulationReducedSpace(2f)));
        Assert.Equal(1, ReadR(needed).dofCount);
        Part14.ArticulationBody_SetJointForce(h, needed);
        Steps(1);
        Assert.Equal(2f * Step, ReadR(Part14.ArticulationBody_GetJointVelocity(h)).x, 3);

        // A push on the link, and the joint force that cancels it: the joint keeps its speed.
        Part14.ArticulationBody_SetJointForce(h, Bindings.StructStore<ArticulationReducedSpace>.Store(new ArticulationReducedSpace(0f)));
        float before = ReadR(Part14.ArticulationBody_GetJointVelocity(h)).x;
        // 10 N straight down, one metre from the hinge, turns the joint with 10 N m, which is the
        // size of the force expected back.
        Part14.ArticulationBody_AddForce(h, V(0, -10, 0));
        var cancel = new List<float>();
        // Asked for before the next step, while the push is still waiting to act, and given the
        // length of that step.
        Assert.Equal(1, Part14.ArticulationBody_GetJointExternalForces(H(root), H(cancel), Step));
        Assert.Equal(10f, MathF.Abs(cancel[0]), 3);
        Part14.ArticulationBody_SetJointForces(H(root), H(cancel));
        // The push and the force against it act in the same step, so the joint's speed should not
        // change.
        Steps(1);
        Assert.Equal(before, ReadR(Part14.ArticulationBody_GetJointVelocity(h)).x, 3);
    }

    [Fact]
    public void The_jacobian_turns_joint_speeds_into_the_speeds_of_the_bodies()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        var tip = new SceneObject("tip");
        tip.Transform.Parent = link.SceneObject!.Transform;
        tip.Transform.Position = new Vector3(0, 5, 2);
        tip.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var end = tip.AddComponent<ArticulationBody>();
        end.JointType = ArticulationJointKind.Revolute;
        end.AnchorPosition = new Vector3(0, 0, -1);
        // The arm has to be swinging, for with speeds of zero any matrix would predict the right
        // result.
        Steps(15);

        // The handle is passed by address. The call stores a new record and replaces the handle,
        // while the record behind the old one keeps its empty elements.
        int held = Bindings.StructStore<ArticulationJacobian>.Store(default);
        int before = held;
        Assert.Equal(2, Part14.ArticulationBody_GetDenseJacobian(H(end), &held));
        Assert.NotEqual(before, held);
        ArticulationJacobian j = Bindings.StructStore<ArticulationJacobian>.Get(held);
        // Three bodies with six speeds each make 18 rows, and the two joints give one column each.
        Assert.Equal((18, 2), (j.rows, j.columns));
        Assert.Null(Bindings.StructStore<ArticulationJacobian>.Get(before).elements);

        var speeds = new List<float>();
        root.GetJointVelocities(speeds);
        ArticulationBody[] bodies = [root, link, end];
        // The root is left out here because it does not move; its rows are checked on their own
        // below.
        for (int b = 1; b < 3; b++)
        {
            Vector3 v = bodies[b].Velocity, w = bodies[b].AngularVelocity;
            // The rows of a body come in this order: moving speeds x, y, z, then turning speeds x,
            // y, z. The tip is body 2, so its turn about x is row 6 · 2 + 3 = 15.
            float[] actual = [v.x, v.y, v.z, w.x, w.y, w.z];
            for (int e = 0; e < 6; e++)
            {
                // Turning speeds agree exactly; moving speeds within what the joints' give adds along the arm.
                float predicted = j[6 * b + e, 0] * speeds[0] + j[6 * b + e, 1] * speeds[1];
                Assert.InRange(predicted - actual[e], e < 3 ? -0.15f : -1e-3f, e < 3 ? 0.15f : 1e-3f);
            }
        }
        // The held root follows no joint.
        for (int e = 0; e < 6; e++)
            Assert.Equal(0f, j[e, 0]);
    }

    [Fact]
    public void Coriolis_and_centrifugal_forces_keep_the_joint_speeds_of_a_spinning_arm()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        var tip = new SceneObject("tip");
        tip.Transform.Parent = link.SceneObject!.Transform;
        tip.Transform.Position = new Vector3(0, 5, 2);
        tip.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var end = tip.AddComponent<ArticulationBody>();
        end.JointType = ArticulationJointKind.Revolute;
        end.AnchorPosition = new Vector3(0, 0, -1);
        foreach (ArticulationBody b in new[] { link, end })
        {
            b.UseGravity = false;
            b.AngularDamping = b.LinearDamping = b.JointFriction = 0;
            // Raises the cap on turning speed, since a cap reached during the spin would change
            // the joint speeds for another reason.
            b.MaxAngularVelocity = 100;
        }
        // Spin the arm up, then let it coast so that its speeds agree with its joints.
        root.SetJointForces([20f, -10f]);
        Steps(10);
        root.SetJointForces([0f, 0f]);
        Steps(3);

        var speeds = new List<float>();
        // The change of both joint speeds over one step: first without joint forces, then with the
        // forces that should cancel the arm's own motion.
        var change = new float[2][];
        for (int run = 0; run < 2; run++)
        {
            var keep = new List<float>();
            // The forces depend on the present speeds and angles, so they are asked for directly
            // before the step that uses them.
            if (run == 1)
                Part14.ArticulationBody_GetJointCoriolisCentrifugalForces(H(root), H(keep));
            root.SetJointForces(run == 1 ? keep : [0f, 0f]);
            root.GetJointVelocities(speeds);
            // Copied out, because the list is filled again after the step.
            float[] before = [speeds[0], speeds[1]];
            Steps(1);
            root.GetJointVelocities(speeds);
            change[run] = [speeds[0] - before[0], speeds[1] - before[1]];
        }
        // Adds up the sizes of both changes, so that a gain in one joint cannot cancel a loss in
        // the other.
        float free = MathF.Abs(change[0][0]) + MathF.Abs(change[0][1]), kept = MathF.Abs(change[1][0]) + MathF.Abs(change[1][1]);
        Assert.True(free > 0.05f, $"a coasting arm's joint speeds change by themselves ({free})");
        // The forces must remove more than 70 percent of the change. They are worked out for the
        // start of the step while the arm moves on during it, so a small rest is allowed.
        Assert.True(kept < free * 0.3f, $"with the forces they barely change ({kept} against {free})");
    }

    [Fact]
    public void A_snapped_anchor_sits_halfway_between_the_nearest_faces()
    {
        var (root, link) = Chain(ArticulationJointKind.Revolute);
        // The root's box reaches 0.1 m towards the link, whose box reaches 0.1 m back from 1 m out.
        Part14.ArticulationBody_SnapAnchorToClosestContact(H(link));
        Vector3 anchor = ReadV(Part14.ArticulationBody_GetAnchorPosition(H(link)));
        // The faces lie at z = 0.1 and z = 0.9, so halfway is 0.5. Seen from the link at z = 1
        // that is -0.5, where Chain had put the anchor at -1.
        Assert.Equal(-0.5f, anchor.z, 3);
        Assert.Equal(0f, anchor.y, 3);
    }

    [Fact]
    public void Inverse_dynamics_of_a_spinning_ball_joint_count_the_chains_motion_and_give_the_asked_acceleration()
    {
        var (root, link) = Chain(ArticulationJointKind.Spherical);
        link.UseGravity = false;
        link.AngularDamping = link.LinearDamping = link.JointFriction = 0;
        // A lower cap could clip the spin and hide the effect that is measured here.
        link.MaxAngularVelocity = 100;
        int h = H(link);
        // Swing and twist it at once, then let it coast: its turning then pulls on the joint's other motions.
        root.SetJointForces([0.5f, 0.5f, 0.2f]);
        Steps(10);
        root.SetJointForces([0f, 0f, 0f]);
        Steps(2);

        // Coasting, its turning alone changes its joint speeds.
        ArticulationReducedSpace before = ReadR(Part14.ArticulationBody_GetJointVelocity(h));
        Steps(1);
        ArticulationReducedSpace after = ReadR(Part14.ArticulationBody_GetJointVelocity(h));
        // Without joint forces the swing still speeds up by more than 0.5 rad/s². A calculation
        // that left out the chain's motion would miss by at least that, well over the 0.2 allowed
        // below.
        Assert.True(MathF.Abs(after.y - before.y) / Step > 0.5f, $"coasting changes the swing speed by {(after.y - before.y) / Step}");

        // Asks for 2 rad/s² about the twist and none for the two swings. The count of 3 makes the
        // zeros part of the request.
        var asked = new ArticulationReducedSpace(2f, 0f, 0f, 3);
        ArticulationReducedSpace needed = ReadR(Part14.ArticulationBody_ComputeInverseDynamics(h, Bindings.StructStore<ArticulationReducedSpace>.Store(asked)));
        Assert.Equal(3, needed.dofCount);
        // No step has run since this reading, so it is the state the forces were worked out for
        // and the speed to measure from.
        before = after;
        Part14.ArticulationBody_SetJointForce(h, Bindings.StructStore<ArticulationReducedSpace>.Store(needed));
        Steps(1);
        after = ReadR(Part14.ArticulationBody_GetJointVelocity(h));
        // The speed gained in one step, divided by Step, is the acceleration reached. It has to
        // match for the swings too, which should stay at zero.
        for (int i = 0; i < 3; i++)
            Assert.True(MathF.Abs(asked.Get(i) - (after.Get(i) - before.Get(i)) / Step) < 0.2f, $"motion {i} sped up by {(after.Get(i) - before.Get(i)) / Step}");
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(40f, 20f)]
    public void A_ball_joint_with_both_swings_limited_stops_a_diagonal_swing_at_the_rim_of_one_cone(float limitY, float limitZ)
    {
        var (_, link) = Chain(ArticulationJointKind.Spherical);
        link.UseGravity = false;
        link.JointFriction = 0;
        // With the twist locked, the two swings are the joint's only motions and move up to the
        // front: x then holds the swing about y, and y the swing about z.
        link.TwistLock = ArticulationDofLock.Locked;
        link.SwingYLock = link.SwingZLock = ArticulationDofLock.Limited;
        link.SetDriveLimits(ArticulationDriveAxis.Y, -limitY, limitY);
        link.SetDriveLimits(ArticulationDriveAxis.Z, -limitZ, limitZ);
        int h = H(link);
        Steps(1);
        // Pushed to lean both ways at once, as far as it goes.
        Part14.ArticulationBody_SetJointForce(h, Bindings.StructStore<ArticulationReducedSpace>.Store(new ArticulationReducedSpace(3f, 3f, 0f, 2)));
        Steps(60);

        ArticulationReducedSpace at = ReadR(Part14.ArticulationBody_GetJointPosition(h));
        float y = at.x * 180f / MathF.PI, z = at.y * 180f / MathF.PI;
        // The measure is 1 on the rim of an ellipse with the limits as half axes. With both at 30
        // degrees an even lean stops near 21.2 each, as 0.707² + 0.707² = 1.
        float rim = (y / limitY) * (y / limitY) + (z / limitZ) * (z / limitZ);
        Assert.True(y > 5f && z > 5f, $"it leans both ways: {y}, {z} degrees");
        // The corner of two separate limits would lie at twice the rim's measure.
        Assert.InRange(rim, 0.9f, 1.1f);
    }

    // A limit whose square single precision loses still has a rim: pushed out through it, the swing keeps no speed
    // outwards, however long it is pushed.
    [Fact]
    public void A_ball_joint_limit_of_a_billionth_of_a_degree_stops_the_swing_s_speed_through_it()
    {
        var (_, link) = Chain(ArticulationJointKind.Spherical);
        link.UseGravity = false;
        link.JointFriction = 0;
        link.TwistLock = ArticulationDofLock.Locked;
        link.SwingYLock = link.SwingZLock = ArticulationDofLock.Limited;
        // 1e-20 squared is 1e-40, below the smallest normal float of about 1.2e-38, so a rim
        // measured by squares loses its precision here. The other swing keeps an ordinary limit.
        link.SetDriveLimits(ArticulationDriveAxis.Y, -1e-20f, 1e-20f);
        link.SetDriveLimits(ArticulationDriveAxis.Z, -30f, 30f);
        int h = H(link);
        Steps(1);
        Part14.ArticulationBody_SetJointForce(h, Bindings.StructStore<ArticulationReducedSpace>.Store(new ArticulationReducedSpace(3f, 3f, 0f, 2)));
        Steps(60);

        ArticulationReducedSpace at = ReadR(Part14.ArticulationBody_GetJointPosition(h));
        ArticulationReducedSpace speed = ReadR(Part14.ArticulationBody_GetJointVelocity(h));
        // The angle alone would not be enough: a joint put back on its rim after each step could
        // still gather speed from the constant push, so the speed is checked as well.
        Assert.InRange(at.x, -1e-6f, 1e-6f);
        Assert.InRange(speed.x, -0.05f, 0.05f);
    }

    [Fact]
    public void A_link_whose_centre_of_mass_is_set_on_its_hinge_is_balanced_and_swings_once_it_is_reset()
    {
        var (_, link) = Chain(ArticulationJointKind.Revolute);
        int h = H(link);
        // The hinge is a unit behind the arm's pivot: weight there turns nothing.
        Part14.ArticulationBody_SetCenterOfMass(h, V(0, 0, -1));
        // As many steps as the first test gives the same arm to fall below 4.6, so staying within
        // 0.02 of its height shows that it is balanced.
        Steps(25);
        Assert.InRange(link.SceneObject!.Transform.Position.y, 4.98f, 5.02f);
        Assert.InRange(Vector3.Distance(link.WorldCenterOfMass, new Vector3(0, 5, 0)), 0f, 0.02f);

        // Automatic placing takes the weight off the hinge and back out along the arm, so gravity
        // can turn it again.
        Part14.ArticulationBody_SetAutomaticCenterOfMass(h, 1);
        Steps(25);
        Assert.True(link.SceneObject.Transform.Position.y < 4.6f, $"the arm swings down, now at {link.SceneObject.Transform.Position}");
    }
}
