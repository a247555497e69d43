using System;
using System.Collections.Generic;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace KilnEngine;

// The joint to the parent: its kind, its anchor frames, the locks of its six motions and its three drives.
public partial class ArticulationBody
{
    [Stored] ArticulationJointKind jointType;
    [Stored] Vector3 anchorPosition;
    [Stored] Quaternion anchorRotation = Quaternion.Identity;
    [Stored] Vector3 parentAnchorPosition;
    [Stored] Quaternion parentAnchorRotation = Quaternion.Identity;
    [Stored] bool matchAnchors = true;
    [Stored] ArticulationDofLock linearLockX, linearLockY, linearLockZ, swingYLock, swingZLock, twistLock;
    [Stored] ArticulationDrive xDrive = FreeDrive, yDrive = FreeDrive, zDrive = FreeDrive;

    static readonly ArticulationDrive FreeDrive = new() { forceLimit = float.MaxValue };

    // Whether the parent anchor has been taken from the pose at which the joint was first made.
    bool parentAnchorTaken;
    internal ArticulationBody? parent;
    internal readonly List<Constraint> constraints = [];
    internal int index;
    internal ArticulationBody? root;

    /// <summary>The force (or torque) that the drive and the joint force gave the joint in the last step.</summary>
    internal ArticulationReducedSpace lastDriveForce;
    ArticulationReducedSpace jointForce;
    internal ArticulationReducedSpace lastVelocity, acceleration;

    /// <summary>Setting the kind frees the motions it allows and locks the others.</summary>
    public ArticulationJointKind JointType
    {
        get => jointType;
        set
        {
            jointType = value;
            linearLockX = value == ArticulationJointKind.Prismatic ? ArticulationDofLock.Free : ArticulationDofLock.Locked;
            linearLockY = linearLockZ = ArticulationDofLock.Locked;
            twistLock = value is ArticulationJointKind.Revolute or ArticulationJointKind.Spherical ? ArticulationDofLock.Free : ArticulationDofLock.Locked;
            swingYLock = swingZLock = value == ArticulationJointKind.Spherical ? ArticulationDofLock.Free : ArticulationDofLock.Locked;
            JointChanged();
        }
    }

    /// <summary>Where the joint sits on this body, in its own space.</summary>
    public Vector3 AnchorPosition
    {
        get => anchorPosition;
        set { Physics3D.RequireFinite(value, "anchor"); anchorPosition = value; parentAnchorTaken = false; JointChanged(); }
    }

    public Quaternion AnchorRotation
    {
        get => anchorRotation;
        set { Physics3D.RequireFinite(value, "anchor rotation"); anchorRotation = value.Normalized; parentAnchorTaken = false; JointChanged(); }
    }

    /// <summary>Where the joint sits on the parent, in the parent's space; taken from the anchor while <see cref="MatchAnchors"/> is on.</summary>
    public Vector3 ParentAnchorPosition
    {
        get => parentAnchorPosition;
        set { Physics3D.RequireFinite(value, "anchor"); parentAnchorPosition = value; parentAnchorTaken = true; JointChanged(); }
    }

    public Quaternion ParentAnchorRotation
    {
        get => parentAnchorRotation;
        set { Physics3D.RequireFinite(value, "anchor rotation"); parentAnchorRotation = value.Normalized; parentAnchorTaken = true; JointChanged(); }
    }

    public bool MatchAnchors
    {
        get => matchAnchors;
        set { matchAnchors = value; JointChanged(); }
    }

    public ArticulationDofLock LinearLockX { get => linearLockX; set { linearLockX = value; JointChanged(); } }
    public ArticulationDofLock LinearLockY { get => linearLockY; set { linearLockY = value; JointChanged(); } }
    public ArticulationDofLock LinearLockZ { get => linearLockZ; set { linearLockZ = value; JointChanged(); } }
    public ArticulationDofLock SwingYLock { get => swingYLock; set { swingYLock = value; JointChanged(); } }
    public ArticulationDofLock SwingZLock { get => swingZLock; set { swingZLock = value; JointChanged(); } }
    public ArticulationDofLock TwistLock { get => twistLock; set { twistLock = value; JointChanged(); } }

    public ArticulationDrive XDrive { get => xDrive; set { xDrive = Checked(value); JointChanged(); } }
    public ArticulationDrive YDrive { get => yDrive; set { yDrive = Checked(value); JointChanged(); } }
    public ArticulationDrive ZDrive { get => zDrive; set { zDrive = Checked(value); JointChanged(); } }

    static ArticulationDrive Checked(ArticulationDrive d)
    {
        if (!float.IsFinite(d.lowerLimit) || !float.IsFinite(d.upperLimit) || !float.IsFinite(d.target) || !float.IsFinite(d.targetVelocity)
            || !(d.stiffness >= 0) || !(d.damping >= 0) || !(d.forceLimit >= 0) || float.IsNaN(d.stiffness + d.damping + d.forceLimit))
            throw new ArgumentException("A drive's limits and targets must be finite, and its stiffness, damping and force limit finite and not negative.");
        if (d.lowerLimit > d.upperLimit)
            throw new ArgumentException($"A drive's lower limit ({d.lowerLimit}) lies above its upper limit ({d.upperLimit}).");
        return d;
    }

    void JointChanged() => Physics3D.ArticulationsChanged();

    /// <summary>The articulation body above this one, or null for the root.</summary>
    public ArticulationBody? ParentBody
    {
        get
        {
            for (Transform? at = SceneObject?.Transform.Parent; at is not null; at = at.Parent)
            {
                if (at.SceneObject!.GetComponent<ArticulationBody>() is { IsActiveAndEnabled: true } found)
                    return found;
            }
            return null;
        }
    }

    public bool IsRoot => ParentBody is null;

    /// <summary>The body's place in its articulation, the root being 0, in the order of the hierarchy.</summary>
    public int Index
    {
        get
        {
            Physics3D.BuildArticulations();
            return index;
        }
    }

    /// <summary>The free and limited motions of the joint, in the order of its reduced coordinates.</summary>
    internal int Dofs(Span<int> axes, out bool angular)
    {
        angular = jointType != ArticulationJointKind.Prismatic;
        if (parent is null)
            return 0;
        int n = 0;
        switch (jointType)
        {
            case ArticulationJointKind.Revolute:
                if (FirstOpen(twistLock, swingYLock, swingZLock) is int a and >= 0)
                    axes[n++] = a;
                break;
            case ArticulationJointKind.Prismatic:
                if (FirstOpen(linearLockX, linearLockY, linearLockZ) is int l and >= 0)
                    axes[n++] = l;
                break;
            case ArticulationJointKind.Spherical:
                if (twistLock != ArticulationDofLock.Locked) axes[n++] = 0;
                if (swingYLock != ArticulationDofLock.Locked) axes[n++] = 1;
                if (swingZLock != ArticulationDofLock.Locked) axes[n++] = 2;
                break;
        }
        return n;
    }

    static int FirstOpen(ArticulationDofLock x, ArticulationDofLock y, ArticulationDofLock z) =>
        x != ArticulationDofLock.Locked ? 0 : y != ArticulationDofLock.Locked ? 1 : z != ArticulationDofLock.Locked ? 2 : -1;

    ArticulationDofLock LockOf(int axis, bool angular) => angular
        ? axis switch { 0 => twistLock, 1 => swingYLock, _ => swingZLock }
        : axis switch { 0 => linearLockX, 1 => linearLockY, _ => linearLockZ };

    internal ref ArticulationDrive DriveOf(int axis)
    {
        if (axis == 0)
            return ref xDrive;
        if (axis == 1)
            return ref yDrive;
        return ref zDrive;
    }

    public int DofCount
    {
        get
        {
            Physics3D.BuildArticulations();
            return Dofs(stackalloc int[3], out _);
        }
    }

    // Frames of the joint in world space: the child's anchor and the parent's.
    JQuaternion ChildFrame => body!.Rotation * anchorRotation.ToJitter();
    JQuaternion ParentFrame => parent!.body!.Rotation * parentAnchorRotation.ToJitter();
    JVector ChildAnchor => body!.Position + JitterValues.Rotate(body.Rotation, anchorPosition.ToJitter());
    JVector ParentAnchor => parent!.body!.Position + JitterValues.Rotate(parent.body.Rotation, parentAnchorPosition.ToJitter());

    static JVector Axis(int axis) => ShapeGeometry.AxisVector(axis);

    /// <summary>Takes the parent anchor from the current poses, once, while the anchors are matched.</summary>
    void TakeParentAnchor()
    {
        if (parentAnchorTaken || !matchAnchors)
            return;
        WorldBody p = parent!.body!;
        parentAnchorPosition = JitterValues.InverseRotate(p.Rotation, ChildAnchor - p.Position).ToEngine();
        parentAnchorRotation = (JQuaternion.Conjugate(p.Rotation) * ChildFrame).ToEngine();
        parentAnchorTaken = true;
    }

    /// <summary>The joint coordinate of one motion: radians about, or metres along, an axis of the parent's anchor.</summary>
    internal float Coordinate(int axis, bool angular)
    {
        if (!angular)
            return (ChildAnchor - ParentAnchor) * JitterValues.Rotate(ParentFrame, Axis(axis));
        JQuaternion relative = JQuaternion.Conjugate(ParentFrame) * ChildFrame;
        if (relative.W < 0)
            relative = JQuaternion.Multiply(relative, -1f);
        if (jointType == ArticulationJointKind.Spherical)
        {
            // A spherical joint reads its rotation as a rotation vector in the parent's anchor frame.
            JQuaternion.ToAxisAngle(relative, out JVector about, out float angle);
            return float.IsFinite(angle) ? (about * angle).UnsafeGet(axis) : 0;
        }
        JVector v = new(relative.X, relative.Y, relative.Z);
        return 2f * MathF.Atan2(v.UnsafeGet(axis), relative.W);
    }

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
        Unlink();
        parent = newParent;
        if (parent?.body is not { } p || body is not { } c)
            return;
        TakeParentAnchor();
        var world = c.World.Jitter;
        JVector anchor = ChildAnchor;
        Span<int> axes = stackalloc int[3];
        int count = Dofs(axes, out bool angular);
        switch (jointType)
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

    internal void Unlink()
    {
        if (body is { IsRemoved: false } c)
        {
            foreach (Constraint constraint in constraints)
                c.World.Jitter.Remove(constraint);
        }
        constraints.Clear();
        parent = null;
    }

    /// <summary>
    /// Holds the limited motions of a joint between their limits after a step: a body found past a limit is put back
    /// on it and loses its speed outwards, so a limit neither gives nor bounces. A spherical joint reads its motions
    /// as parts of its rotation vector; with both swings limited they share one cone (elliptical where the two
    /// limits differ, each quarter taking the limits on its side), so a swing that leans both ways at once stops at
    /// the cone's rim, not at the corner of the two limits. Its twist is limited on its own.
    /// </summary>
    internal void Clamp()
    {
        if (parent?.body is null || body is not { Motion: BodyMotion.Dynamic } c || jointType == ArticulationJointKind.Fixed)
            return;
        Span<int> axes = stackalloc int[3];
        int count = Dofs(axes, out bool angular);
        if (count == 0 || (jointType != ArticulationJointKind.Spherical && count != 1))
            return;
        float scale = angular ? MathF.PI / 180f : 1f;
        ArticulationReducedSpace place = new() { dofCount = count };
        Span<float> outwards = stackalloc float[3];
        bool past = false;
        bool cone = jointType == ArticulationJointKind.Spherical && swingYLock == ArticulationDofLock.Limited && swingZLock == ArticulationDofLock.Limited;
        for (int i = 0; i < count; i++)
        {
            float position = Coordinate(axes[i], angular);
            place.Set(i, position);
            outwards[i] = 0;
            if (LockOf(axes[i], angular) != ArticulationDofLock.Limited || (cone && axes[i] != 0))
                continue;
            ArticulationDrive d = DriveOf(axes[i]);
            float low = d.lowerLimit * scale, high = d.upperLimit * scale;
            if (position >= low && position <= high)
                continue;
            place.Set(i, position > high ? high : low);
            outwards[i] = position > high ? 1 : -1;
            past = true;
        }
        // The swings are the last two motions when both are limited (neither is locked then).
        float rimY = 0, rimZ = 0;
        if (cone && count >= 2)
            past |= HoldInCone(ref place, count - 2, scale, out rimY, out rimZ);
        if (past)
        {
            MoveTo(place, write: false);
            for (int i = 0; i < count; i++)
            {
                float speed = Speed(axes[i], angular);
                if (outwards[i] != 0 && speed * outwards[i] > 0)
                    Slow(c, axes[i], angular, speed);
            }
            if (rimY != 0 || rimZ != 0)
            {
                // Only the speed out through the rim goes; the speed along it stays.
                float outward = Speed(1, true) * rimY + Speed(2, true) * rimZ;
                if (outward > 0)
                {
                    Slow(c, 1, true, outward * rimY);
                    Slow(c, 2, true, outward * rimZ);
                }
            }
        }
        // The joint's top speed: radians or metres a second along each free motion.
        for (int i = 0; i < count; i++)
        {
            float speed = Speed(axes[i], angular);
            if (MathF.Abs(speed) > maxJointVelocity)
                Slow(c, axes[i], angular, speed - MathF.CopySign(maxJointVelocity, speed));
        }
    }

    /// <summary>
    /// Puts the two swings at <paramref name="at"/> and <paramref name="at"/> + 1 back inside their cone; true when
    /// they were outside. The rim's outward direction (in swing Y and Z) comes back for the speed to stop.
    /// </summary>
    bool HoldInCone(ref ArticulationReducedSpace place, int at, float scale, out float rimY, out float rimZ)
    {
        (rimY, rimZ) = (0, 0);
        float y = place.Get(at), z = place.Get(at + 1);
        // The half-angles of the quarter the swing leans into; a limit of 0 on a side closes it.
        float ay = (y >= 0 ? yDrive.upperLimit : -yDrive.lowerLimit) * scale;
        float az = (z >= 0 ? zDrive.upperLimit : -zDrive.lowerLimit) * scale;
        ay = MathF.Max(ay, 0);
        az = MathF.Max(az, 0);
        float ny = ay > 0 ? y / ay : (y == 0 ? 0 : float.PositiveInfinity);
        float nz = az > 0 ? z / az : (z == 0 ? 0 : float.PositiveInfinity);
        float reach = ny * ny + nz * nz;
        if (reach <= 1f)
            return false;
        if (float.IsPositiveInfinity(reach))
        {
            // A closed side: the swing goes back to the open one's limit along its own line.
            y = ay > 0 ? Math.Clamp(y, -ay, ay) : 0;
            z = az > 0 ? Math.Clamp(z, -az, az) : 0;
        }
        else
        {
            float back = 1f / MathF.Sqrt(reach);
            (y, z) = (y * back, z * back);
        }
        place.Set(at, y);
        place.Set(at + 1, z);
        // The rim's normal: the ellipse's gradient at the point it was put back on.
        float gy = ay > 0 ? y / (ay * ay) : MathF.Sign(y), gz = az > 0 ? z / (az * az) : MathF.Sign(z);
        float length = MathF.Sqrt(gy * gy + gz * gz);
        if (length > 0)
            (rimY, rimZ) = (gy / length, gz / length);
        return true;
    }

    /// <summary>Takes a speed off the child along one motion of the joint.</summary>
    void Slow(WorldBody c, int axis, bool angular, float speed)
    {
        JVector along = JitterValues.Rotate(ParentFrame, Axis(axis));
        if (angular)
            c.AngularVelocity -= along * speed;
        else
            c.Velocity -= along * speed;
    }

    /// <summary>Pushes the joint towards its drive targets for one step, with the joint force added and friction against it.</summary>
    internal void Drive(float step)
    {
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
            float scale = angular ? MathF.PI / 180f : 1f;
            float position = Coordinate(axis, angular), speed = Speed(axis, angular);
            float force = d.stiffness * (d.target * scale - position) + d.damping * (d.targetVelocity * scale - speed);
            force = Math.Clamp(force, -d.forceLimit, d.forceLimit) - jointFriction * speed + jointForce.Get(i);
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
        lastDriveForce = forces;
        for (int i = 0; i < count; i++)
            acceleration.Set(i, step > 0 ? (speeds.Get(i) - lastVelocity.Get(i)) / step : 0);
        acceleration.dofCount = count;
        lastVelocity = speeds;
    }
}
