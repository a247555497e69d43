/*
 * Ties an articulation body to its body in the physics world and turns forces, torques and
 * teleports asked of it into changes there. The world hands the body over through TakeBody, and
 * the methods that push or read a point's velocity get it from RequireBody. Relative pushes are
 * rotated into world space first, then Push either adds them to the pending sums or changes the
 * velocity at once, depending on the mode. Teleports are accepted for the root only and passed on
 * to Physics3D.
 */
using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class ArticulationBody : IWorldBodyHolder
{
    internal JVector writtenPosition;

    internal JQuaternion writtenRotation;

    bool IWorldBodyHolder.InWorld => InWorld;

    void IWorldBodyHolder.TakeBody(WorldBody body, JVector position, JQuaternion rotation)
    {
        this.body = body;
        writtenPosition = position;
        writtenRotation = rotation;
        PushSettings();
    }

    /// <summary>The centre of mass in world space: the one set, or else the centre of the colliders, placed with the body.</summary>
    public Vector3 WorldCenterOfMass => InWorld ? WorldCenterOfMassJ.ToEngine() : Vector3.Zero;

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Push(JitterValues.Rotate(RequireBody().Rotation, force.ToJitter()).ToEngine(), mode, torque: false);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Push(JitterValues.Rotate(RequireBody().Rotation, torque.ToJitter()).ToEngine(), mode, torque: true);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(position, "position");
        WorldBody b = RequireBody();
        AddForce(force, mode);
        // The arm runs from the body's position to the point, and arm cross force gives the
        // torque: an arm of (1, 0, 0) with a force of (0, 10, 0) gives (0, 0, 10). Both calls
        // share the mode, so under Acceleration this product is taken as an angular acceleration,
        // without inertia.
        AddTorque(((position.ToJitter() - b.Position) % force.ToJitter()).ToEngine(), mode);
    }

    void Push(Vector3 amount, ForceMode mode, bool torque)
    {
        Physics3D.RequireFinite(amount, torque ? "torque" : "force");
        WorldBody b = RequireBody();
        // A body that is not dynamic ignores the push and is not woken, though its arguments are
        // still checked above.
        if (b.Motion != BodyMotion.Dynamic)
            return;
        JVector v = amount.ToJitter();
        if (!torque)
        {
            switch (mode)
            {
                case ForceMode.Force: b.PendingForce += v; break;
                // Scaled by mass so that bodies of any mass gain the same speed: 3 on a mass of 2
                // adds a force of 6.
                case ForceMode.Acceleration: b.PendingForce += v * b.Mass; break;
                case ForceMode.Impulse: b.Velocity += v * (1f / b.Mass); break;
                default: b.Velocity += v; break;
            }
        }
        else
        {
            switch (mode)
            {
                case ForceMode.Force: b.PendingTorque += v; break;
                case ForceMode.Acceleration: b.PendingAngularAcceleration += v; break;
                // The amount is already in world space, so it needs the world-space inverse
                // inertia.
                case ForceMode.Impulse: b.AngularVelocity += JVector.Transform(v, b.Jitter.Data.InverseInertiaWorld); break;
                default: b.AngularVelocity += v; break;
            }
        }
        b.Wake();
    }

    /// <summary>The velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        Physics3D.RequireFinite(worldPoint, "point");
        return RequireBody().PointVelocity(worldPoint.ToJitter()).ToEngine();
    }

    /// <summary>Moves the root, and the chain with it, to a pose at once, without passing the space between.</summary>
    public void TeleportRoot(Vector3 position, Quaternion rotation)
    {
        Physics3D.RequireFinite(position, "position");
        Physics3D.RequireFinite(rotation, "rotation");
        if (!IsRoot)
            throw new InvalidOperationException($"Only the root of an articulation is moved at once, and '{Name}' is not one.");
        Physics3D.TeleportArticulation(this, position.ToJitter(), JitterValues.NormalizedOrIdentity(rotation.ToJitter()));
    }
}
