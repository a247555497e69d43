using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class ArticulationBody
{
    /// <summary>
    /// The joint forces that keep every joint speed of the articulation as it is against the Coriolis and
    /// centrifugal effects of the chain's present motion, one per degree of freedom in index order; their
    /// number. The root counts as held, and gravity and added forces are left out.
    /// </summary>
    public int GetJointCoriolisCentrifugalForces(List<float> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        SolveChain(Chain().ToArray(), null, default);
        return Gather(into, static (b, _, axis, angular) => b.Along(axis, angular));
    }

    /// <summary>
    /// The forces on this body's own joint that give it <paramref name="acceleration"/> while every other joint
    /// keeps its speed, solved over the whole chain: the bodies beyond the joint and the chain's present motion
    /// (its Coriolis and centrifugal effects, and for a spherical joint the pull of each motion on the others)
    /// count; gravity and added forces do not. The root counts as held.
    /// </summary>
    public ArticulationReducedSpace ComputeInverseDynamics(ArticulationReducedSpace acceleration)
    {
        Span<int> axes = stackalloc int[3];
        int count = Linked(axes, out bool angular);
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
        SolveChain(Chain().ToArray(), this, asked);
        for (int i = 0; i < count; i++)
            forces.Set(i, Along(axes[i], angular));
        return forces;
    }

    JVector lastMoment, lastForce;

    /// <summary>What the last chain solve left on this joint along one of its motions.</summary>
    float Along(int axis, bool angular)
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
            JVector cp = order[place[i]].WorldCenterOfMassJ, cc = b.WorldCenterOfMassJ, anchor = b.ParentAnchor;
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
            JVector anchor = b.ParentAnchor, cc = b.WorldCenterOfMassJ;
            JVector f = move[i] * c.Mass;
            JVector m = InertiaTimes(c, turn[i]) + (w % InertiaTimes(c, w)) + ((cc - anchor) % f);
            force[i] += f;
            moment[i] += m;
            if (place[i] is int up and >= 0 && order[up].parent is not null)
            {
                force[up] += force[i];
                moment[up] += moment[i] + ((anchor - order[up].ParentAnchor) % force[i]);
            }
        }
        for (int i = 0; i < n; i++)
            (order[i].lastMoment, order[i].lastForce) = (moment[i], force[i]);
    }

    /// <summary>The body's inertia about its centre, in world space, times a vector.</summary>
    static JVector InertiaTimes(WorldBody b, JVector v)
    {
        JVector local = JitterValues.InverseRotate(b.Rotation, v);
        JVector d = b.DiagonalInertia();
        return JitterValues.Rotate(b.Rotation, new JVector(local.X * d.X, local.Y * d.Y, local.Z * d.Z));
    }
}
