using System;
using System.Collections.Generic;

namespace KilnEngine;

// The joint in reduced coordinates, one body at a time and for the whole articulation in index order.
public partial class ArticulationBody
{
    /// <summary>Radians or metres from the pose at which the joint was made; setting it moves the body there at once.</summary>
    public ArticulationReducedSpace JointPosition
    {
        get => Read(static (b, axis, angular) => b.Coordinate(axis, angular));
        set => MoveTo(value);
    }

    /// <summary>A force (newtons, or newton metres) that acts on the joint in every step, on top of its drive.</summary>
    public ArticulationReducedSpace JointForce
    {
        get => jointForce;
        set
        {
            for (int i = 0; i < Math.Min(3, Math.Max(0, value.dofCount)); i++)
            {
                if (!float.IsFinite(value.Get(i)))
                    throw new ArgumentException("A joint force must be finite.");
            }
            jointForce = value;
        }
    }

    /// <summary>What the drive, the joint force and the friction gave the joint in the last step.</summary>
    public ArticulationReducedSpace DriveForce => lastDriveForce;

    internal delegate float Reading(ArticulationBody body, int axis, bool angular);

    internal ArticulationReducedSpace Read(Reading reading)
    {
        Span<int> axes = stackalloc int[3];
        int count = Linked(axes, out bool angular);
        var values = new ArticulationReducedSpace { dofCount = count };
        for (int i = 0; i < count; i++)
            values.Set(i, reading(this, axes[i], angular));
        return values;
    }

    /// <summary>The joint's motions once the chain is linked; none for a root or a body out of the world.</summary>
    internal int Linked(Span<int> axes, out bool angular)
    {
        Physics3D.BuildArticulations();
        angular = false;
        return InWorld && parent is { InWorld: true } ? Dofs(axes, out angular) : 0;
    }

    /// <summary>Sets one drive value on an axis of this joint.</summary>
    public void SetDriveTarget(ArticulationDriveAxis axis, float value) => Change(axis, value, static (ref ArticulationDrive d, float v) => d.target = v);

    public void SetDriveTargetVelocity(ArticulationDriveAxis axis, float value) => Change(axis, value, static (ref ArticulationDrive d, float v) => d.targetVelocity = v);

    public void SetDriveStiffness(ArticulationDriveAxis axis, float value) => Change(axis, value, static (ref ArticulationDrive d, float v) => d.stiffness = v);

    public void SetDriveDamping(ArticulationDriveAxis axis, float value) => Change(axis, value, static (ref ArticulationDrive d, float v) => d.damping = v);

    public void SetDriveForceLimit(ArticulationDriveAxis axis, float value) => Change(axis, value, static (ref ArticulationDrive d, float v) => d.forceLimit = v);

    public void SetDriveLimits(ArticulationDriveAxis axis, float lower, float upper)
    {
        ArticulationDrive d = DriveOf(AxisNumber(axis));
        d.lowerLimit = lower;
        d.upperLimit = upper;
        DriveOf(AxisNumber(axis)) = Checked(d);
        JointChanged();
    }

    delegate void DriveChange(ref ArticulationDrive drive, float value);

    void Change(ArticulationDriveAxis axis, float value, DriveChange change)
    {
        ArticulationDrive d = DriveOf(AxisNumber(axis));
        change(ref d, value);
        DriveOf(AxisNumber(axis)) = Checked(d);
    }

    static int AxisNumber(ArticulationDriveAxis axis) => (uint)axis <= 2 ? (int)axis
        : throw new ArgumentOutOfRangeException(nameof(axis), axis, "A drive axis is X, Y or Z.");

    /// <summary>The bodies of this body's articulation in index order.</summary>
    internal List<ArticulationBody> Chain()
    {
        Physics3D.BuildArticulations();
        return Physics3D.ChainOf(root ?? this);
    }

    internal delegate float Value(ArticulationBody body, int dof, int axis, bool angular);

    /// <summary>Fills <paramref name="into"/> with one value per degree of freedom of the whole articulation; their number.</summary>
    internal int Gather(List<float> into, Value value)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Span<int> axes = stackalloc int[3];
        foreach (ArticulationBody b in Chain())
        {
            int count = b.Linked(axes, out bool angular);
            for (int i = 0; i < count; i++)
                into.Add(value(b, i, axes[i], angular));
        }
        return into.Count;
    }

    delegate void Store(ArticulationBody body, int dof, int axis, bool angular, float value);

    void Scatter(List<float> from, Store store)
    {
        ArgumentNullException.ThrowIfNull(from);
        Span<int> axes = stackalloc int[3];
        int at = 0;
        foreach (ArticulationBody b in Chain())
        {
            int count = b.Linked(axes, out bool angular);
            for (int i = 0; i < count; i++, at++)
            {
                if (at >= from.Count)
                    throw new ArgumentException($"The list holds {from.Count} values, fewer than the articulation's degrees of freedom.");
                store(b, i, axes[i], angular, from[at]);
            }
        }
    }

    public int GetJointPositions(List<float> into) => Gather(into, static (b, _, axis, angular) => b.Coordinate(axis, angular));

    public void SetJointPositions(List<float> from)
    {
        var targets = new List<(ArticulationBody Body, ArticulationReducedSpace Position)>();
        Scatter(from, (b, dof, _, _, v) =>
        {
            if (targets.Count == 0 || targets[^1].Body != b)
                targets.Add((b, new ArticulationReducedSpace { dofCount = 0 }));
            var (owner, p) = targets[^1];
            p.Set(dof, v);
            p.dofCount = dof + 1;
            targets[^1] = (owner, p);
        });
        foreach (var (b, p) in targets)
            b.MoveTo(p);
    }

    public int GetJointVelocities(List<float> into) => Gather(into, static (b, _, axis, angular) => b.Speed(axis, angular));

    public void SetJointVelocities(List<float> from) =>
        Scatter(from, static (b, dof, _, _, v) =>
        {
            ArticulationReducedSpace now = b.JointVelocity;
            now.Set(dof, v);
            b.JointVelocity = now;
        });

    public int GetJointAccelerations(List<float> into) => Gather(into, static (b, dof, _, _) => b.acceleration.Get(dof));

    public int GetJointForces(List<float> into) => Gather(into, static (b, dof, _, _) => b.jointForce.Get(dof));

    public void SetJointForces(List<float> from) =>
        Scatter(from, static (b, dof, _, _, v) =>
        {
            if (!float.IsFinite(v))
                throw new ArgumentException("A joint force must be finite.");
            b.jointForce.Set(dof, v);
            b.jointForce.dofCount = Math.Max(b.jointForce.dofCount, dof + 1);
        });

    public int GetDriveForces(List<float> into) => Gather(into, static (b, dof, _, _) => b.lastDriveForce.Get(dof));

    public int GetDriveTargets(List<float> into) => Gather(into, static (b, _, axis, _) => b.DriveOf(axis).target);

    public void SetDriveTargets(List<float> from) => Scatter(from, static (b, _, axis, _, v) => b.SetDriveTarget((ArticulationDriveAxis)axis, v));

    public int GetDriveTargetVelocities(List<float> into) => Gather(into, static (b, _, axis, _) => b.DriveOf(axis).targetVelocity);

    public void SetDriveTargetVelocities(List<float> from) => Scatter(from, static (b, _, axis, _, v) => b.SetDriveTargetVelocity((ArticulationDriveAxis)axis, v));

    internal bool IsAtOrBelow(ArticulationBody ancestor)
    {
        for (ArticulationBody? at = this; at is not null; at = at.parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>For each body in index order, where its values start in the lists above; the number of bodies.</summary>
    public int GetDofStartIndices(List<int> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Span<int> axes = stackalloc int[3];
        int start = 0;
        foreach (ArticulationBody b in Chain())
        {
            into.Add(start);
            start += b.Linked(axes, out _);
        }
        return into.Count;
    }

    /// <summary>Radians or metres a second; setting it gives the body that speed relative to its parent.</summary>
    public ArticulationReducedSpace JointVelocity
    {
        get => Read(static (b, axis, angular) => b.Speed(axis, angular));
        set => joint.SetVelocity(value);
    }

    /// <summary>
    /// The joint forces that keep every joint speed of the articulation as it is against the Coriolis and
    /// centrifugal effects of the chain's present motion, one per degree of freedom in index order; their
    /// number. The root counts as held, and gravity and added forces are left out.
    /// </summary>
    public int GetJointCoriolisCentrifugalForces(List<float> into) => joint.CoriolisCentrifugalForces(into);

    /// <summary>
    /// The forces on this body's own joint that give it <paramref name="acceleration"/> while every other joint
    /// keeps its speed, solved over the whole chain: the bodies beyond the joint and the chain's present motion
    /// (its Coriolis and centrifugal effects, and for a spherical joint the pull of each motion on the others)
    /// count; gravity and added forces do not. The root counts as held.
    /// </summary>
    public ArticulationReducedSpace ComputeInverseDynamics(ArticulationReducedSpace acceleration) => joint.InverseDynamics(acceleration);

    /// <summary>
    /// The joint forces that hold the whole articulation still against gravity, one per degree of freedom in
    /// index order: each joint carries the weight of the bodies beyond it. Their number.
    /// </summary>
    public int GetJointGravityForces(List<float> into) => joint.GravityForces(into);

    /// <summary>
    /// The joint forces that cancel the forces and torques added to the bodies for the coming step, one per
    /// degree of freedom in index order; their number. The step length does not change them: added forces act
    /// over whatever step comes.
    /// </summary>
    public int GetJointExternalForces(List<float> into, float step) => joint.ExternalForces(into, step);

    /// <summary>
    /// Fills <paramref name="jacobian"/> with how each body's motion follows the joint speeds of the whole
    /// articulation: six rows a body in index order (its linear velocity, then its angular velocity, in world
    /// space) and one column a degree of freedom. The root counts as held, so it adds no columns. The record
    /// gets a list of its own: copies made before keep the entries they had. The number of columns.
    /// </summary>
    public int GetDenseJacobian(ref ArticulationJacobian jacobian) => joint.DenseJacobian(ref jacobian);
}
