using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

// The joint forces that the motion of the chain itself asks for: its turning and sliding bodies pull on
// their joints even when no joint speeds up.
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
        ArticulationBody[] order = Chain().ToArray();
        int n = order.Length;
        var turn = new JVector[n];      // angular acceleration of each body
        var move = new JVector[n];      // acceleration of each body's centre
        var force = new JVector[n];     // force each joint passes on to its body, about nothing
        var moment = new JVector[n];    // moment each joint passes on, about the joint's anchor
        var place = new int[n];
        // Outwards: with no joint speeding up, each body's accelerations follow from its parent's and the speeds.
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
            turn[i] = turn[place[i]] + (wp % (wc - wp));
            JVector arm = cc - anchor;
            JVector sliding = c.PointVelocity(cc) - pb.PointVelocity(cc);
            move[i] = atAnchor + (turn[i] % arm) + (wc % (wc % arm)) + (wp % sliding) * (b.jointType == ArticulationJointKind.Prismatic ? 2f : 0f);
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
            order[i].lastMoment = moment[i];
        for (int i = 0; i < n; i++)
            order[i].lastForce = force[i];
        return Gather(into, static (b, _, axis, angular) =>
        {
            JVector along = JitterValues.Rotate(b.ParentFrame, Axis(axis));
            return angular ? b.lastMoment * along : b.lastForce * along;
        });
    }

    JVector lastMoment, lastForce;

    /// <summary>The body's inertia about its centre, in world space, times a vector.</summary>
    static JVector InertiaTimes(WorldBody b, JVector v)
    {
        JVector local = JitterValues.InverseRotate(b.Rotation, v);
        JVector d = b.DiagonalInertia();
        return JitterValues.Rotate(b.Rotation, new JVector(local.X * d.X, local.Y * d.Y, local.Z * d.Z));
    }
}
