using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class ArticulationBody
{
    /// <summary>Radians or metres a second; setting it gives the body that speed relative to its parent.</summary>
    public ArticulationReducedSpace JointVelocity
    {
        get => Read(static (b, axis, angular) => b.Speed(axis, angular));
        set
        {
            Span<int> axes = stackalloc int[3];
            int count = Linked(axes, out bool angular);
            WorldBody c = body!, p = parent!.body!;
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
    }

    void MoveTo(ArticulationReducedSpace target, bool write = true)
    {
        Span<int> axes = stackalloc int[3];
        int count = Linked(axes, out bool angular);
        if (count == 0)
            return;
        for (int i = 0; i < Math.Min(count, target.dofCount); i++)
        {
            if (!float.IsFinite(target.Get(i)))
                throw new ArgumentException("A joint position must be finite.");
        }
        WorldBody c = body!;
        if (!angular)
        {
            JVector along = JitterValues.Rotate(ParentFrame, Axis(axes[0]));
            c.Position += along * (target.Get(0) - Coordinate(axes[0], false));
        }
        else
        {
            JVector turn = JVector.Zero;
            if (jointType == ArticulationJointKind.Spherical)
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
            c.Rotation = frame * JQuaternion.Conjugate(anchorRotation.ToJitter());
            c.Position = anchor - JitterValues.Rotate(c.Rotation, anchorPosition.ToJitter());
        }
        c.Wake();
        // The library's constraints hold anchors on each body, which a move of the body leaves as they are.
        if (write)
            Physics3D.WriteTransform(this);
    }

    /// <summary>
    /// The joint forces that hold the whole articulation still against gravity, one per degree of freedom in
    /// index order: each joint carries the weight of the bodies beyond it. Their number.
    /// </summary>
    public int GetJointGravityForces(List<float> into)
    {
        List<ArticulationBody> bodies = Chain();
        // Copied: the reading below asks for each joint's descendants, which reuses the chain list.
        var order = bodies.ToArray();
        JVector g = Physics3D.World.Gravity;
        return Gather(into, (b, _, axis, angular) =>
        {
            JVector along = JitterValues.Rotate(b.ParentFrame, Axis(axis));
            JVector pivot = b.ParentAnchor;
            float held = 0;
            foreach (ArticulationBody d in order)
            {
                if (!d.IsAtOrBelow(b) || d.body is not { Motion: BodyMotion.Dynamic } db || !d.useGravity)
                    continue;
                JVector weight = g * db.Mass;
                held -= angular ? ((d.WorldCenterOfMassJ - pivot) % weight) * along : weight * along;
            }
            return held;
        });
    }

    /// <summary>
    /// The joint forces that cancel the forces and torques added to the bodies for the coming step, one per
    /// degree of freedom in index order; their number. The step length does not change them: added forces act
    /// over whatever step comes.
    /// </summary>
    public int GetJointExternalForces(List<float> into, float step)
    {
        if (!float.IsFinite(step) || step < 0)
            throw new ArgumentOutOfRangeException(nameof(step), step, "A step is a finite, non-negative number of seconds.");
        var order = Chain().ToArray();
        return Gather(into, (b, _, axis, angular) =>
        {
            JVector along = JitterValues.Rotate(b.ParentFrame, Axis(axis));
            JVector pivot = b.ParentAnchor;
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
    public int GetDenseJacobian(ref ArticulationJacobian jacobian)
    {
        var order = Chain().ToArray();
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
                JVector along = JitterValues.Rotate(joint.ParentFrame, Axis(axes[k]));
                JVector pivot = joint.ParentAnchor;
                for (int row = 0; row < order.Length; row++)
                {
                    ArticulationBody moved = order[row];
                    if (!moved.IsAtOrBelow(joint))
                        continue;
                    JVector linear = angular ? along % (moved.WorldCenterOfMassJ - pivot) : along;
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

    JVector WorldCenterOfMassJ => body!.Position + JitterValues.Rotate(body.Rotation, CenterOfMass.ToJitter());
}
