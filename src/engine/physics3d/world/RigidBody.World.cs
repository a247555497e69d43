using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class RigidBody
{
    /// <summary>Where the body last put its transform, to tell a move of the transform by others from its own.</summary>
    internal JVector writtenPosition;

    internal JQuaternion writtenRotation;

    /// <summary>Any mode but discrete sweeps the body through each step, so that it cannot pass through thin colliders.</summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (body is not null) body.Jitter.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    public Vector3 Velocity
    {
        get => body is not null ? body.Velocity.ToEngine() : velocity;
        set
        {
            Physics3D.RequireFinite(value, "velocity");
            velocity = value;
            if (body is not null) body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null ? body.AngularVelocity.ToEngine() : angularVelocity;
        set
        {
            Physics3D.RequireFinite(value, "angular velocity");
            angularVelocity = value;
            if (body is not null) body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>The centre of mass placed by the body's pose; out of the world, by its object's, if it has one.</summary>
    public Vector3 WorldCenterOfMass => InWorld
        ? (body!.Position + JitterValues.Rotate(body.Rotation, CenterOfMass.ToJitter())).ToEngine()
        : SceneObject is { } owner ? owner.Transform.Position + owner.Transform.Rotation * CenterOfMass : CenterOfMass;

    /// <summary>The body's pose in the world, as the last step left it.</summary>
    public Vector3 Position
    {
        get => body is not null ? body.Position.ToEngine() : RequireSceneObject().Transform.Position;
        set
        {
            RequireBody();
            Physics3D.RequireFinite(value, "position");
            if (body is not null)
            {
                body.Position = value.ToJitter();
                body.Wake();
            }
            else
                Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => body is not null ? body.Rotation.ToEngine() : RequireSceneObject().Transform.Rotation;
        set
        {
            RequireBody();
            Physics3D.RequireFinite(value, "rotation");
            if (body is not null)
            {
                body.Rotation = value.ToJitter();
                body.Wake();
            }
            else
                Transform.Rotation = value;
        }
    }

    internal void KeepVelocities()
    {
        if (body is null)
            return;
        velocity = body.Velocity.ToEngine();
        angularVelocity = body.AngularVelocity.ToEngine();
    }
}
