using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class ArticulationBody
{
    /// <summary>The force added since the last step, in newtons; it acts over the coming step whatever its length.</summary>
    public Vector3 GetAccumulatedForce(float step = 0.02f) => InWorld ? body!.PendingForce.ToEngine() : Vector3.Zero;

    public Vector3 GetAccumulatedTorque(float step = 0.02f) => InWorld ? body!.PendingTorque.ToEngine() : Vector3.Zero;

    /// <summary>The velocity of a point given in the body's own space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 relativePoint)
    {
        Physics3D.RequireFinite(relativePoint, "point");
        WorldBody b = RequireBody();
        return b.PointVelocity(b.Position + JitterValues.Rotate(b.Rotation, relativePoint.ToJitter())).ToEngine();
    }

    /// <summary>The point of the body's colliders nearest to <paramref name="point"/>; the point itself inside one.</summary>
    public Vector3 GetClosestPoint(Vector3 point)
    {
        Physics3D.RequireFinite(point, "point");
        WorldBody b = RequireBody();
        JVector p = point.ToJitter(), best = p;
        float nearest = float.MaxValue;
        foreach (WorldShape shape in b.Shapes)
        {
            if (!shape.IsAttached)
                continue;
            JVector onShape = b.World.ClosestPoint(shape, p);
            float distance = (onShape - p).LengthSquared();
            if (distance < nearest)
            {
                nearest = distance;
                best = onShape;
            }
        }
        return best.ToEngine();
    }

    /// <summary>
    /// Puts the joint's anchor where this body comes closest to its parent: halfway between the nearest points of
    /// their colliders. The parent's anchor follows while the anchors are matched.
    /// </summary>
    public void SnapAnchorToClosestContact()
    {
        WorldBody b = RequireBody();
        Physics3D.BuildArticulations();
        if (parent is not { InWorld: true } p)
            return;
        Vector3 onParent = p.GetClosestPoint(b.Position.ToEngine());
        Vector3 onSelf = GetClosestPoint(onParent);
        Vector3 meeting = (onParent + onSelf) * 0.5f;
        AnchorPosition = JitterValues.InverseRotate(b.Rotation, meeting.ToJitter() - b.Position).ToEngine();
    }
}
