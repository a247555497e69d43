using System;
using System.Collections.Generic;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// An articulation body's joint to its parent in the world: the library's constraints that hold it, its frames
/// and coordinates, the drive's push each step, and the sums over the chain (inverse dynamics, the forces that hold
/// it against gravity or added forces, the Jacobian). The articulation body holds one and keeps its settings.
/// </summary>
sealed class ArticulationJoint(ArticulationBody link)
{
    readonly List<Constraint> constraints = [];

    // Frames of the joint in world space: the child's anchor and the parent's.
    JQuaternion ChildFrame => link.body!.Rotation * link.anchorRotation.ToJitter();

    internal JQuaternion ParentFrame => link.parent!.body!.Rotation * link.parentAnchorRotation.ToJitter();

    JVector ChildAnchor => link.body!.Position + JitterValues.Rotate(link.body.Rotation, link.anchorPosition.ToJitter());

    internal JVector ParentAnchor => link.parent!.body!.Position + JitterValues.Rotate(link.parent.body.Rotation, link.parentAnchorPosition.ToJitter());

    static JVector Axis(int axis) => ShapeGeometry.AxisVector(axis);

    /// <summary>Takes the parent anchor from the current poses, once, while the anchors are matched.</summary>
    void TakeParentAnchor()
    {
        if (link.parentAnchorTaken || !link.matchAnchors)
            return;
        WorldBody p = link.parent!.body!;
        link.parentAnchorPosition = JitterValues.InverseRotate(p.Rotation, ChildAnchor - p.Position).ToEngine();
        link.parentAnchorRotation = (JQuaternion.Conjugate(p.Rotation) * ChildFrame).ToEngine();
        link.parentAnchorTaken = true;
    }

    /// <summary>The joint coordinate of one motion: radians about, or metres along, an axis of the parent's anchor.</summary>
    public float Coordinate(int axis, bool angular)
    {
        if (!angular)
            return (ChildAnchor - ParentAnchor) * JitterValues.Rotate(ParentFrame, Axis(axis));
        JQuaternion relative = JQuaternion.Conjugate(ParentFrame) * ChildFrame;
        if (relative.W < 0)
            relative = JQuaternion.Multiply(relative, -1f);
        if (link.jointType == ArticulationJointKind.Spherical)
        {
            // A spherical joint reads its rotation as a rotation vector in the parent's anchor frame.
            JQuaternion.ToAxisAngle(relative, out JVector about, out float angle);
            return float.IsFinite(angle) ? (about * angle).UnsafeGet(axis) : 0;
        }
        JVector v = new(relative.X, relative.Y, relative.Z);
        return 2f * MathF.Atan2(v.UnsafeGet(axis), relative.W);
    }

    public float Speed(int axis, bool angular)
    {
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        WorldBody c = link.body!, p = link.parent!.body!;
        if (angular)
            return (c.AngularVelocity - p.AngularVelocity) * along;
        JVector anchor = ChildAnchor;
        return (c.PointVelocity(anchor) - p.PointVelocity(anchor)) * along;
    }

    /// <summary>Links the body to its parent with the library's constraints; the limits count from the current pose.</summary>
    public void Link(ArticulationBody? newParent)
    {
        Unlink();
        link.parent = newParent;
        if (link.parent?.body is not { } p || link.body is not { } c)
            return;
        TakeParentAnchor();
        var world = c.World.Jitter;
        JVector anchor = ChildAnchor;
        Span<int> axes = stackalloc int[3];
        int count = link.Dofs(axes, out bool angular);
        switch (link.jointType)
        {
            case ArticulationJointKind.Revolute when count == 1:
                {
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

    public void Unlink()
    {
        if (link.body is { IsRemoved: false } c)
        {
            foreach (Constraint constraint in constraints)
                c.World.Jitter.Remove(constraint);
        }
        constraints.Clear();
        link.parent = null;
    }

    /// <summary>Takes a speed off the child along one motion of the joint.</summary>
    public void Slow(WorldBody c, int axis, bool angular, float speed)
    {
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        if (angular)
            c.AngularVelocity -= along * speed;
        else
            c.Velocity -= along * speed;
    }

    /// <summary>Pushes the joint towards its drive targets for one step, with the joint force added and friction against it.</summary>
    public void Drive(float step)
    {
        link.lastDriveForce = default;
        if (link.parent?.body is not { } p || link.body is not { Motion: BodyMotion.Dynamic } c)
            return;
        Span<int> axes = stackalloc int[3];
        int count = link.Dofs(axes, out bool angular);
        ArticulationReducedSpace forces = new() { dofCount = count };
        ArticulationReducedSpace speeds = new() { dofCount = count };
        for (int i = 0; i < count; i++)
        {
            int axis = axes[i];
            ArticulationDrive d = link.DriveOf(axis);
            float scale = angular ? MathF.PI / 180f : 1f;
            float position = Coordinate(axis, angular), speed = Speed(axis, angular);
            float force = d.stiffness * (d.target * scale - position) + d.damping * (d.targetVelocity * scale - speed);
            force = Math.Clamp(force, -d.forceLimit, d.forceLimit) - link.jointFriction * speed + link.jointForce.Get(i);
            forces.Set(i, force);
            speeds.Set(i, speed);
            if (force == 0)
                continue;
            JVector push = JitterValues.Rotate(ParentFrame, Axis(axis)) * force;
            if (angular)
            {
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
        link.lastDriveForce = forces;
        for (int i = 0; i < count; i++)
            link.acceleration.Set(i, step > 0 ? (speeds.Get(i) - link.lastVelocity.Get(i)) / step : 0);
        link.acceleration.dofCount = count;
        link.lastVelocity = speeds;
    }

    /// <summary>
    /// The joint forces that keep every joint speed of the articulation as it is against the Coriolis and
    /// centrifugal effects of the chain's present motion, one per degree of freedom in index order; their
    /// number. The root counts as held, and gravity and added forces are left out.
    /// </summary>
    public int CoriolisCentrifugalForces(List<float> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        SolveChain(link.Chain().ToArray(), null, default);
        return link.Gather(into, static (b, _, axis, angular) => b.joint.Along(axis, angular));
    }

    /// <summary>
    /// The forces on this body's own joint that give it <paramref name="acceleration"/> while every other joint
    /// keeps its speed, solved over the whole chain: the bodies beyond the joint and the chain's present motion
    /// (its Coriolis and centrifugal effects, and for a spherical joint the pull of each motion on the others)
    /// count; gravity and added forces do not. The root counts as held.
    /// </summary>
    public ArticulationReducedSpace InverseDynamics(ArticulationReducedSpace acceleration)
    {
        Span<int> axes = stackalloc int[3];
        int count = link.Linked(axes, out bool angular);
        var forces = new ArticulationReducedSpace { dofCount = count };
        if (count == 0)
            return forces;
        for (int i = 0; i < count && i < acceleration.dofCount; i++)
        {
            if (!float.IsFinite(acceleration.Get(i)))
                throw new ArgumentException("A joint acceleration must be finite.");
        }
        // The acceleration the joint's motions give its body, in world space.
        JVector asked = JVector.Zero;
        for (int i = 0; i < count && i < acceleration.dofCount; i++)
            asked += JitterValues.Rotate(ParentFrame, Axis(axes[i])) * acceleration.Get(i);
        SolveChain(link.Chain().ToArray(), link, asked);
        for (int i = 0; i < count; i++)
            forces.Set(i, Along(axes[i], angular));
        return forces;
    }

    internal JVector lastMoment, lastForce;

    /// <summary>What the last chain solve left on this joint along one of its motions.</summary>
    public float Along(int axis, bool angular)
    {
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        return angular ? lastMoment * along : lastForce * along;
    }

    /// <summary>
    /// One pass of inverse dynamics: every joint keeps its speed except <paramref name="driven"/>, whose motions
    /// add <paramref name="asked"/> (angular, or along its slide). Leaves on each body the force and the moment about
    /// its joint's anchor that its joint must pass on.
    /// </summary>
    static void SolveChain(ArticulationBody[] order, ArticulationBody? driven, JVector asked)
    {
        int n = order.Length;
        var turn = new JVector[n];      // angular acceleration of each body
        var move = new JVector[n];      // acceleration of each body's centre
        var force = new JVector[n];     // force each joint passes on to its body, about nothing
        var moment = new JVector[n];    // moment each joint passes on, about the joint's anchor
        var place = new int[n];
        // Outwards: each body's accelerations follow from its parent's, the speeds and its own joint's acceleration.
        for (int i = 0; i < n; i++)
        {
            ArticulationBody b = order[i];
            place[i] = b.parent is { } p && Array.IndexOf(order, p) is int k and >= 0 ? k : -1;
            if (place[i] < 0 || b.body is not { } c)
                continue;
            WorldBody pb = order[place[i]].body!;
            JVector wp = pb.AngularVelocity, wc = c.AngularVelocity;
            JVector cp = order[place[i]].joint.WorldCenterOfMassJ, cc = b.joint.WorldCenterOfMassJ, anchor = b.joint.ParentAnchor;
            JVector atAnchor = move[place[i]] + (turn[place[i]] % (anchor - cp)) + (wp % (wp % (anchor - cp)));
            bool slides = b.jointType == ArticulationJointKind.Prismatic;
            turn[i] = turn[place[i]] + (wp % (wc - wp));
            if (b == driven && !slides)
                turn[i] += asked;
            JVector arm = cc - anchor;
            JVector sliding = c.PointVelocity(cc) - pb.PointVelocity(cc);
            move[i] = atAnchor + (turn[i] % arm) + (wc % (wc % arm)) + (wp % sliding) * (slides ? 2f : 0f);
            if (b == driven && slides)
                move[i] += asked;
        }
        // Inwards: each joint carries what its body and the bodies beyond it need.
        for (int i = n - 1; i >= 0; i--)
        {
            ArticulationBody b = order[i];
            if (place[i] < 0 || b.body is not { Motion: BodyMotion.Dynamic } c)
                continue;
            JVector w = c.AngularVelocity;
            JVector anchor = b.joint.ParentAnchor, cc = b.joint.WorldCenterOfMassJ;
            JVector f = move[i] * c.Mass;
            JVector m = c.InertiaTimes(turn[i]) + (w % c.InertiaTimes(w)) + ((cc - anchor) % f);
            force[i] += f;
            moment[i] += m;
            if (place[i] is int up and >= 0 && order[up].parent is not null)
            {
                force[up] += force[i];
                moment[up] += moment[i] + ((anchor - order[up].joint.ParentAnchor) % force[i]);
            }
        }
        for (int i = 0; i < n; i++)
            (order[i].joint.lastMoment, order[i].joint.lastForce) = (moment[i], force[i]);
    }

    /// <summary>Gives the body the joint speeds <paramref name="value"/> relative to its parent.</summary>
    public void SetVelocity(ArticulationReducedSpace value)
    {
        Span<int> axes = stackalloc int[3];
        int count = link.Linked(axes, out bool angular);
        // The root, or a body not joined into a world yet, has no joint speeds to give.
        if (count == 0)
            return;
        WorldBody c = link.body!, p = link.parent!.body!;
        for (int i = 0; i < count && i < value.dofCount; i++)
        {
            JVector along = JitterValues.Rotate(ParentFrame, Axis(axes[i]));
            float change = value.Get(i) - Speed(axes[i], angular);
            if (angular)
                c.AngularVelocity += along * change;
            else
                c.Velocity += along * change;
        }
        c.Wake();
        p.Wake();
    }

    public void MoveTo(ArticulationReducedSpace target, bool write = true)
    {
        Span<int> axes = stackalloc int[3];
        int count = link.Linked(axes, out bool angular);
        if (count == 0)
            return;
        for (int i = 0; i < Math.Min(count, target.dofCount); i++)
        {
            if (!float.IsFinite(target.Get(i)))
                throw new ArgumentException("A joint position must be finite.");
        }
        WorldBody c = link.body!;
        if (!angular)
        {
            JVector along = JitterValues.Rotate(ParentFrame, Axis(axes[0]));
            c.Position += along * (target.Get(0) - Coordinate(axes[0], false));
        }
        else
        {
            JVector turn = JVector.Zero;
            if (link.jointType == ArticulationJointKind.Spherical)
            {
                for (int i = 0; i < count && i < target.dofCount; i++)
                    turn.UnsafeGet(axes[i]) = target.Get(i);
            }
            else
                turn.UnsafeGet(axes[0]) = target.Get(0);
            float angle = turn.Length();
            JQuaternion relative = angle > 1e-9f ? JQuaternion.CreateFromAxisAngle(turn * (1f / angle), angle) : JQuaternion.Identity;
            // Turn the body about the anchor, which stays where the parent holds it.
            JVector anchor = ParentAnchor;
            JQuaternion frame = ParentFrame * relative;
            c.Rotation = frame * JQuaternion.Conjugate(link.anchorRotation.ToJitter());
            c.Position = anchor - JitterValues.Rotate(c.Rotation, link.anchorPosition.ToJitter());
        }
        c.Wake();
        // The library's constraints hold anchors on each body, which a move of the body leaves as they are.
        if (write)
            Physics3D.WriteTransform(link);
    }

    /// <summary>
    /// The joint forces that hold the whole articulation still against gravity, one per degree of freedom in
    /// index order: each joint carries the weight of the bodies beyond it. Their number.
    /// </summary>
    public int GravityForces(List<float> into)
    {
        List<ArticulationBody> bodies = link.Chain();
        // Copied: the reading below asks for each joint's descendants, which reuses the chain list.
        var order = bodies.ToArray();
        JVector g = Physics3D.World.Gravity;
        return link.Gather(into, (b, _, axis, angular) =>
        {
            JVector along = JitterValues.Rotate(b.joint.ParentFrame, Axis(axis));
            JVector pivot = b.joint.ParentAnchor;
            float held = 0;
            foreach (ArticulationBody d in order)
            {
                if (!d.IsAtOrBelow(b) || d.body is not { Motion: BodyMotion.Dynamic } db || !d.useGravity)
                    continue;
                JVector weight = g * db.Mass;
                held -= angular ? ((d.joint.WorldCenterOfMassJ - pivot) % weight) * along : weight * along;
            }
            return held;
        });
    }

    /// <summary>
    /// The joint forces that cancel the forces and torques added to the bodies for the coming step, one per
    /// degree of freedom in index order; their number. The step length does not change them: added forces act
    /// over whatever step comes.
    /// </summary>
    public int ExternalForces(List<float> into, float step)
    {
        if (!float.IsFinite(step) || step < 0)
            throw new ArgumentOutOfRangeException(nameof(step), step, "A step is a finite, non-negative number of seconds.");
        var order = link.Chain().ToArray();
        return link.Gather(into, (b, _, axis, angular) =>
        {
            JVector along = JitterValues.Rotate(b.joint.ParentFrame, Axis(axis));
            JVector pivot = b.joint.ParentAnchor;
            float held = 0;
            foreach (ArticulationBody d in order)
            {
                if (!d.IsAtOrBelow(b) || d.body is not { Motion: BodyMotion.Dynamic } db)
                    continue;
                held -= angular ? (((db.Position - pivot) % db.PendingForce) + db.PendingTorque) * along : db.PendingForce * along;
            }
            return held;
        });
    }

    /// <summary>
    /// Fills <paramref name="jacobian"/> with how each body's motion follows the joint speeds of the whole
    /// articulation: six rows a body in index order (its linear velocity, then its angular velocity, in world
    /// space) and one column a degree of freedom. The root counts as held, so it adds no columns. The record
    /// gets a list of its own: copies made before keep the entries they had. The number of columns.
    /// </summary>
    public int DenseJacobian(ref ArticulationJacobian jacobian)
    {
        var order = link.Chain().ToArray();
        Span<int> axes = stackalloc int[3];
        int columns = 0;
        foreach (ArticulationBody b in order)
            columns += b.Linked(axes, out _);
        int rows = 6 * order.Length;
        var elements = new List<float>(new float[rows * columns]);
        jacobian.rows = rows;
        jacobian.columns = columns;
        jacobian.elements = elements;
        int column = 0;
        foreach (ArticulationBody joint in order)
        {
            int count = joint.Linked(axes, out bool angular);
            for (int k = 0; k < count; k++, column++)
            {
                JVector along = JitterValues.Rotate(joint.joint.ParentFrame, Axis(axes[k]));
                JVector pivot = joint.joint.ParentAnchor;
                for (int row = 0; row < order.Length; row++)
                {
                    ArticulationBody moved = order[row];
                    if (!moved.IsAtOrBelow(joint))
                        continue;
                    JVector linear = angular ? along % (moved.joint.WorldCenterOfMassJ - pivot) : along;
                    JVector turning = angular ? along : JVector.Zero;
                    for (int e = 0; e < 3; e++)
                    {
                        jacobian[6 * row + e, column] = linear.UnsafeGet(e);
                        jacobian[6 * row + 3 + e, column] = turning.UnsafeGet(e);
                    }
                }
            }
        }
        return columns;
    }

    internal JVector WorldCenterOfMassJ => link.body!.Position + JitterValues.Rotate(link.body.Rotation, link.CenterOfMass.ToJitter());

    /// <summary>Moves the root, whose joint this is, and its chain by one rigid move to a pose, keeping every joint as it is.</summary>
    public void Teleport(Vector3 toPosition, Quaternion toRotation)
    {
        ArticulationBody root = link;
        JVector position = toPosition.ToJitter();
        JQuaternion rotation = JitterValues.NormalizedOrIdentity(toRotation.ToJitter());
        WorldBody r = root.body ?? throw new InvalidOperationException($"The articulation body '{root.Name}' is not in a physics world.");
        Physics3D.BuildArticulations();
        JQuaternion turn = rotation * JQuaternion.Conjugate(r.Rotation);
        JVector from = r.Position;
        foreach (ArticulationBody member in Physics3D.ChainOf(root))
        {
            WorldBody b = member.body!;
            b.Position = position + JitterValues.Rotate(turn, b.Position - from);
            b.Rotation = turn * b.Rotation;
            b.PreviousPosition = b.Position;
            b.PreviousRotation = b.Rotation;
            b.Wake();
        }
        Physics3D.WriteTransform(root);
    }
}
