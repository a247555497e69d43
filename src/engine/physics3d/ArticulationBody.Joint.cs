using System;
using System.Collections.Generic;

namespace KilnEngine;

// The joint to the parent: its kind, its anchor frames, the locks of its six motions and its three drives.
public partial class ArticulationBody
{
    [Stored] internal ArticulationJointKind jointType;
    [Stored] internal Vector3 anchorPosition;
    [Stored] internal Quaternion anchorRotation = Quaternion.Identity;
    [Stored] internal Vector3 parentAnchorPosition;
    [Stored] internal Quaternion parentAnchorRotation = Quaternion.Identity;
    [Stored] internal bool matchAnchors = true;
    [Stored] ArticulationDofLock linearLockX, linearLockY, linearLockZ, swingYLock, swingZLock, twistLock;
    [Stored] ArticulationDrive xDrive = FreeDrive, yDrive = FreeDrive, zDrive = FreeDrive;

    static readonly ArticulationDrive FreeDrive = new() { forceLimit = float.MaxValue };

    // Whether the parent anchor has been taken from the pose at which the joint was first made.
    internal bool parentAnchorTaken;
    internal ArticulationBody? parent;
    internal int index;
    internal ArticulationBody? root;

    /// <summary>The force (or torque) that the drive and the joint force gave the joint in the last step.</summary>
    internal ArticulationReducedSpace lastDriveForce;
    internal ArticulationReducedSpace jointForce;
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

    /// <summary>Holds anchors and drives set past their setters (a JSON text) to the setters' rules; a refused one goes back to a fresh joint's.</summary>
    void HoldStoredJoint(ref ArgumentException? refused)
    {
        if (Refuses(() => Physics3D.RequireFinite(anchorPosition, "anchor"), ref refused))
            anchorPosition = Vector3.Zero;
        if (Refuses(() => Physics3D.RequireFinite(parentAnchorPosition, "anchor"), ref refused))
            parentAnchorPosition = Vector3.Zero;
        anchorRotation = HeldAnchorRotation(anchorRotation, ref refused);
        parentAnchorRotation = HeldAnchorRotation(parentAnchorRotation, ref refused);
        xDrive = HeldDrive(xDrive, ref refused);
        yDrive = HeldDrive(yDrive, ref refused);
        zDrive = HeldDrive(zDrive, ref refused);
    }

    static Quaternion HeldAnchorRotation(Quaternion stored, ref ArgumentException? refused) =>
        Refuses(() => Physics3D.RequireFinite(stored, "anchor rotation"), ref refused) ? Quaternion.Identity : stored.Normalized;

    static ArticulationDrive HeldDrive(ArticulationDrive stored, ref ArgumentException? refused) =>
        Refuses(() => Checked(stored), ref refused) ? FreeDrive : stored;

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
        // The rim's normal: the ellipse's gradient (y / ay², z / az²) at the point it was put back on, here times
        // ay az, so that a limit of a billionth of a degree, whose square single precision loses, still has one. On a
        // closed side the swing lies on the other axis, and the normal points along it.
        float gy = MathF.Sign(y), gz = MathF.Sign(z);
        if (ay > 0 && az > 0)
            (gy, gz) = (y / ay * az, z / az * ay);
        float largest = MathF.Max(MathF.Abs(gy), MathF.Abs(gz));
        if (largest > 0)
        {
            (gy, gz) = (gy / largest, gz / largest);
            float length = MathF.Sqrt(gy * gy + gz * gz);
            (rimY, rimZ) = (gy / length, gz / length);
        }
        return true;
    }

    // The joint's work in the world is its joint's: these hand it on.
    internal float Coordinate(int axis, bool angular) => joint.Coordinate(axis, angular);

    internal float Speed(int axis, bool angular) => joint.Speed(axis, angular);

    void MoveTo(ArticulationReducedSpace target, bool write = true) => joint.MoveTo(target, write);

    void Slow(WorldBody c, int axis, bool angular, float speed) => joint.Slow(c, axis, angular, speed);

    /// <summary>Links the body to its parent in the world; the limits count from the current pose.</summary>
    internal void Link(ArticulationBody? newParent) => joint.Link(newParent);

    internal void Unlink() => joint.Unlink();

    /// <summary>Pushes the joint towards its drive targets for one step, with the joint force added and friction against it.</summary>
    internal void Drive(float step) => joint.Drive(step);
}
