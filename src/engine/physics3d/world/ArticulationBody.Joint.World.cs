/*
 * Ties an articulation body to its parent with Jitter constraints, measures the joint's free
 * motions and drives them. Link drops the old constraints, settles the parent anchor and builds
 * the set that suits the joint type. Measurements use world-space anchors and frames worked out
 * afresh from the present poses, with motions taken along the axes of ParentFrame. Drive turns
 * position and speed into pushes queued on both bodies and keeps the readings for later.
 * Coordinate, Speed and Slow need a parent and both world bodies; Link and Drive check for these
 * themselves.
 */
using System;
using System.Collections.Generic;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class ArticulationBody
{
    internal readonly List<Constraint> constraints = [];

    // Frames of the joint in world space: the child's anchor and the parent's.
    JQuaternion ChildFrame => body!.Rotation * anchorRotation.ToJitter();

    JQuaternion ParentFrame => parent!.body!.Rotation * parentAnchorRotation.ToJitter();

    JVector ChildAnchor => body!.Position + JitterValues.Rotate(body.Rotation, anchorPosition.ToJitter());

    JVector ParentAnchor => parent!.body!.Position + JitterValues.Rotate(parent.body.Rotation, parentAnchorPosition.ToJitter());

    static JVector Axis(int axis) => ShapeGeometry.AxisVector(axis);

    /// <summary>Takes the parent anchor from the current poses, once, while the anchors are matched.</summary>
    void TakeParentAnchor()
    {
        // Taking the anchor again after the joint has moved would make the present pose the new
        // zero of Coordinate.
        if (parentAnchorTaken || !matchAnchors)
            return;
        WorldBody p = parent!.body!;
        parentAnchorPosition = JitterValues.InverseRotate(p.Rotation, ChildAnchor - p.Position).ToEngine();
        // Makes ParentFrame equal ChildFrame at this pose, so the joint coordinates start from 0.
        parentAnchorRotation = (JQuaternion.Conjugate(p.Rotation) * ChildFrame).ToEngine();
        parentAnchorTaken = true;
    }

    /// <summary>The joint coordinate of one motion: radians about, or metres along, an axis of the parent's anchor.</summary>
    internal float Coordinate(int axis, bool angular)
    {
        if (!angular)
            return (ChildAnchor - ParentAnchor) * JitterValues.Rotate(ParentFrame, Axis(axis));
        JQuaternion relative = JQuaternion.Conjugate(ParentFrame) * ChildFrame;
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way round. A 270 degree turn has parts 0.707 and W -0.707, is flipped to -0.707 and
        // 0.707, and reads as -90 degrees.
        if (relative.W < 0)
            relative = JQuaternion.Multiply(relative, -1f);
        if (jointType == ArticulationJointKind.Spherical)
        {
            // A spherical joint reads its rotation as a rotation vector in the parent's anchor frame.
            JQuaternion.ToAxisAngle(relative, out JVector about, out float angle);
            return float.IsFinite(angle) ? (about * angle).UnsafeGet(axis) : 0;
        }
        JVector v = new(relative.X, relative.Y, relative.Z);
        // The twist about this one axis, in radians from -pi to pi.
        return 2f * MathF.Atan2(v.UnsafeGet(axis), relative.W);
    }

    /// <summary>
    /// Speed of the child relative to its parent along one motion. A slide compares both bodies at
    /// the child's anchor, so the parent's own turning, which carries the child along, does not
    /// count as sliding.
    /// </summary>
    internal float Speed(int axis, bool angular)
    {
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        WorldBody c = body!, p = parent!.body!;
        if (angular)
            return (c.AngularVelocity - p.AngularVelocity) * along;
        JVector anchor = ChildAnchor;
        return (c.PointVelocity(anchor) - p.PointVelocity(anchor)) * along;
    }

    /// <summary>Links the body to its parent with the library's constraints; the limits count from the current pose.</summary>
    internal void Link(ArticulationBody? newParent)
    {
        // Must come before the new parent is stored, because Unlink sets parent to null. The
        // parent is kept even when a world body is missing and no constraint can be made.
        Unlink();
        parent = newParent;
        if (parent?.body is not { } p || body is not { } c)
            return;
        // The constraints below read ParentFrame and ParentAnchor, so the anchor has to be settled
        // first.
        TakeParentAnchor();
        var world = c.World.Jitter;
        JVector anchor = ChildAnchor;
        Span<int> axes = stackalloc int[3];
        int count = Dofs(axes, out bool angular);
        switch (jointType)
        {
            case ArticulationJointKind.Revolute when count == 1:
                {
                    // The socket holds the anchors together and the hinge leaves only the turn
                    // about its axis.
                    var socket = world.CreateConstraint<BallSocket>(p.Jitter, c.Jitter);
                    socket.Initialize(anchor);
                    constraints.Add(socket);
                    // Limits are kept by the step's own clamp, which knows the joint coordinates.
                    var hinge = world.CreateConstraint<HingeAngle>(p.Jitter, c.Jitter);
                    hinge.Initialize(JitterValues.Rotate(ParentFrame, Axis(axes[0])), AngularLimit.Full);
                    constraints.Add(hinge);
                    break;
                }
            case ArticulationJointKind.Prismatic when count == 1:
                {
                    // The anchor may move only along the axis, while the fixed angle stops the
                    // bodies turning against each other.
                    var line = world.CreateConstraint<PointOnLine>(p.Jitter, c.Jitter);
                    line.Initialize(JitterValues.Rotate(ParentFrame, Axis(axes[0])), ParentAnchor, anchor, LinearLimit.Full);
                    constraints.Add(line);
                    var keep = world.CreateConstraint<FixedAngle>(p.Jitter, c.Jitter);
                    keep.Initialize();
                    constraints.Add(keep);
                    break;
                }
            case ArticulationJointKind.Spherical when count > 0:
                {
                    var socket = world.CreateConstraint<BallSocket>(p.Jitter, c.Jitter);
                    socket.Initialize(anchor);
                    constraints.Add(socket);
                    break;
                }
            default:
                {
                    // A fixed joint, or a joint whose every motion is locked.
                    var socket = world.CreateConstraint<BallSocket>(p.Jitter, c.Jitter);
                    socket.Initialize(anchor);
                    constraints.Add(socket);
                    var keep = world.CreateConstraint<FixedAngle>(p.Jitter, c.Jitter);
                    keep.Initialize();
                    constraints.Add(keep);
                    break;
                }
        }
    }

    internal void Unlink()
    {
        // Constraints are taken out through a body still in its world; otherwise only the list is
        // emptied.
        if (body is { IsRemoved: false } c)
        {
            foreach (Constraint constraint in constraints)
                c.World.Jitter.Remove(constraint);
        }
        constraints.Clear();
        parent = null;
    }

    /// <summary>Takes a speed off the child along one motion of the joint.</summary>
    void Slow(WorldBody c, int axis, bool angular, float speed)
    {
        // Only the child changes: a joint speed of 3 slowed by 1 becomes 2, and a negative amount
        // speeds it up.
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        if (angular)
            c.AngularVelocity -= along * speed;
        else
            c.Velocity -= along * speed;
    }

    /// <summary>Pushes the joint towards its drive targets for one step, with the joint force added and friction against it.</summary>
    internal void Drive(float step)
    {
        // Cleared first, so a joint that cannot be driven reports no force.
        lastDriveForce = default;
        if (parent?.body is not { } p || body is not { Motion: BodyMotion.Dynamic } c)
            return;
        Span<int> axes = stackalloc int[3];
        int count = Dofs(axes, out bool angular);
        ArticulationReducedSpace forces = new() { dofCount = count };
        ArticulationReducedSpace speeds = new() { dofCount = count };
        for (int i = 0; i < count; i++)
        {
            int axis = axes[i];
            ArticulationDrive d = DriveOf(axis);
            // Angular drive targets are in degrees but the readings in radians: a target of 90
            // becomes 1.571.
            float scale = angular ? MathF.PI / 180f : 1f;
            float position = Coordinate(axis, angular), speed = Speed(axis, angular);
            float force = d.stiffness * (d.target * scale - position) + d.damping * (d.targetVelocity * scale - speed);
            // The limit bounds the drive alone; friction and joint force come on top. A drive of
            // 57 limited to 50, with friction 0.5 at speed 2 and joint force 3, gives 52.
            // Math.Clamp throws on a negative limit. Joint forces are indexed by free motion, not
            // by axis number.
            force = Math.Clamp(force, -d.forceLimit, d.forceLimit) - jointFriction * speed + jointForce.Get(i);
            forces.Set(i, force);
            speeds.Set(i, speed);
            // Without a force the body is not woken, so a joint at rest does not keep it from
            // sleeping.
            if (force == 0)
                continue;
            JVector push = JitterValues.Rotate(ParentFrame, Axis(axis)) * force;
            if (angular)
            {
                // The parent takes the opposite push, so the joint adds no net force or torque to
                // the pair.
                c.PendingTorque += push;
                p.PendingTorque -= push;
            }
            else
            {
                c.PendingForce += push;
                p.PendingForce -= push;
            }
            c.Wake();
        }
        lastDriveForce = forces;
        // Compares with the speeds of the previous drive, so lastVelocity may be replaced only
        // afterwards. From 1 to 1.5 in 0.02 seconds gives 25; a zero step gives 0.
        for (int i = 0; i < count; i++)
            acceleration.Set(i, step > 0 ? (speeds.Get(i) - lastVelocity.Get(i)) / step : 0);
        acceleration.dofCount = count;
        lastVelocity = speeds;
    }
}
