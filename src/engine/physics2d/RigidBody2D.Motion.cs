using System;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public partial class RigidBody2D
{
    /// <summary>Setting it moves the body there at once (a teleport, not a move through what lies between).</summary>
    public Vector2 Position
    {
        get => Alive(this) ? default : body is not null ? Convert2D.K(body.Position) : SceneObject is { } o ? new Vector2(o.Transform.Position.x, o.Transform.Position.y) : position;
        set
        {
            Alive();
            Convert2D.Finite(value, "position");
            if (body is null)
            {
                position = value;
                return;
            }
            body.SetTransform(Convert2D.A(value), body.Rotation);
            world!.WritePose(this);
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => body is not null ? body.Rotation * Convert2D.ToDegrees : SceneObject is { } o ? Convert2D.ZAngle(o.Transform.Rotation) : rotation;
        set => SetRotation(value);
    }

    public void SetRotation(float angle)
    {
        Convert2D.Finite(angle, "angle");
        if (body is null)
        {
            rotation = angle;
            return;
        }
        body.SetTransform(body.Position, angle * Convert2D.ToRadians);
        world!.WritePose(this);
    }

    /// <summary>Takes the turn about z of the rotation.</summary>
    public void SetRotation(Quaternion rotation) => SetRotation(Convert2D.ZAngle(rotation.Normalized));

    public Vector2 LinearVelocity
    {
        get => Alive(this) ? default : body is not null ? Convert2D.K(body.LinearVelocity) : velocity;
        set
        {
            Alive();
            velocity = Convert2D.Finite(value, "velocity");
            if (body is not null)
                body.LinearVelocity = Convert2D.A(value);
        }
    }

    public float LinearVelocityX
    {
        get => LinearVelocity.x;
        set => LinearVelocity = new Vector2(value, LinearVelocity.y);
    }

    public float LinearVelocityY
    {
        get => LinearVelocity.y;
        set => LinearVelocity = new Vector2(LinearVelocity.x, value);
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body is not null ? body.AngularVelocity * Convert2D.ToDegrees : angularVelocity;
        set
        {
            angularVelocity = Convert2D.Finite(value, "angular velocity");
            if (body is not null)
                body.AngularVelocity = value * Convert2D.ToRadians;
        }
    }

    /// <summary>When true the mass comes from the colliders' areas and densities; otherwise it is <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Kilograms; a body that is not dynamic has no mass to speak of and reads 0.</summary>
    public float Mass
    {
        get
        {
            if (body is null)
                return mass;
            world!.Flush();
            return body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? body.Mass : 0f;
        }
        set
        {
            if (!float.IsFinite(value) || value <= 0f || value > 1e6f)
                throw new ArgumentOutOfRangeException(nameof(Mass), value, "A 2D mass must lie above 0 and at most 1000000.");
            mass = value;
            if (useAutoMass)
                Log.Warning($"2D body '{Name}' computes its mass from its colliders: the mass set is kept for when it stops.");
            ApplyMass();
        }
    }

    /// <summary>In the body's own space.</summary>
    public Vector2 CenterOfMass
    {
        get
        {
            world?.Flush();
            return body is not null ? Convert2D.K(body.LocalCenter) : centreOfMass;
        }
        set
        {
            centreOfMass = Convert2D.Finite(value, "centre of mass");
            customCentre = true;
            ApplyMass();
        }
    }

    public Vector2 WorldCenterOfMass
    {
        get
        {
            world?.Flush();
            return body is not null ? Convert2D.K(body.WorldCenter) : GetRelativePoint(centreOfMass);
        }
    }

    /// <summary>Rotational inertia about the centre of mass, kilogram square metres.</summary>
    public float Inertia
    {
        get
        {
            world?.Flush();
            return body is not null ? body.Inertia : inertia;
        }
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(Inertia), value, "An inertia must be a finite number of 0 or more.");
            inertia = value;
            customInertia = true;
            ApplyMass();
        }
    }

    /// <summary>Slows the body: its velocity shrinks by the factor 1 / (1 + step × drag) each step.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = NotNegative(value, nameof(LinearDrag));
            if (body is not null)
                body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NotNegative(value, nameof(AngularDrag));
            if (body is not null)
                body.AngularDamping = value;
        }
    }

    /// <summary>How much of the world's gravity pulls the body: 0 none, 1 all of it, -1 upwards.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Convert2D.Finite(value, "gravity scale");
            if (body is not null)
                body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The force (newtons) gathered for the next step; cleared once the step has used it.</summary>
    public Vector2 TotalForce
    {
        get => totalForce;
        set => totalForce = Convert2D.Finite(value, "force");
    }

    public float TotalTorque
    {
        get => totalTorque;
        set => totalTorque = Convert2D.Finite(value, "torque");
    }

    public Matrix4 LocalToWorldMatrix =>
        Matrix4.TRS(new Vector3(Position.x, Position.y, SceneObject?.Transform.Position.z ?? 0f), Quaternion.Euler(0f, 0f, Rotation), Vector3.One);

    public bool IsSleeping => body is not null ? !body.Awake : !awake;

    public bool IsAwake => !IsSleeping;

    public void Sleep()
    {
        awake = false;
        if (body is not null)
            body.Awake = false;
    }

    public void WakeUp()
    {
        awake = true;
        if (body is not null)
            body.Awake = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => AddForceAtCentre(Convert2D.Finite(force, "force"), mode);

    public void AddForceX(float force, ForceMode2D mode = ForceMode2D.Force) => AddForce(new Vector2(force, 0f), mode);

    public void AddForceY(float force, ForceMode2D mode = ForceMode2D.Force) => AddForce(new Vector2(0f, force), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(GetRelativeVector(Convert2D.Finite(relativeForce, "force")), mode);

    public void AddRelativeForceX(float force, ForceMode2D mode = ForceMode2D.Force) => AddRelativeForce(new Vector2(force, 0f), mode);

    public void AddRelativeForceY(float force, ForceMode2D mode = ForceMode2D.Force) => AddRelativeForce(new Vector2(0f, force), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        Convert2D.Finite(force, "force");
        Convert2D.Finite(position, "position");
        Vector2 arm = position - WorldCenterOfMass;
        AddForceAtCentre(force, mode);
        AddTorqueRadians(arm.x * force.y - arm.y * force.x, mode);
    }

    /// <summary>A torque in newton metres (a force mode of Impulse: newton metre seconds).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) => AddTorqueRadians(Convert2D.Finite(torque, "torque"), mode);

    // Fails for a destroyed body; false otherwise, so that it can lead a read.
    static bool Alive(RigidBody2D body)
    {
        body.Alive();
        return false;
    }

    void AddForceAtCentre(Vector2 force, ForceMode2D mode)
    {
        Alive();
        CheckMode(mode);
        if (mode == ForceMode2D.Force)
        {
            totalForce += force;
            body?.Awake = true;
            return;
        }
        if (body is null)
        {
            velocity += force / mass;
            return;
        }
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            body.ApplyLinearImpulse(Convert2D.A(force));
    }

    void AddTorqueRadians(float torque, ForceMode2D mode)
    {
        Alive();
        CheckMode(mode);
        if (mode == ForceMode2D.Force)
        {
            totalTorque += torque;
            body?.Awake = true;
            return;
        }
        if (body is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic })
            body.ApplyAngularImpulse(torque);
    }

    static void CheckMode(ForceMode2D mode)
    {
        if (mode is not (ForceMode2D.Force or ForceMode2D.Impulse))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a 2D force mode.");
    }

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(what, value, $"{what} must be a finite number of 0 or more.");

    /// <summary>The body's pose as a simulation transform, or as the component holds it.</summary>
    internal nkast.Aether.Physics2D.Common.Transform Pose =>
        body is not null ? body.GetTransform() : new nkast.Aether.Physics2D.Common.Transform(Convert2D.A(Position), Rotation * Convert2D.ToRadians);

    /// <summary>A world point in the body's own space; <see cref="GetRelativePoint"/> is the way back.</summary>
    public Vector2 GetPoint(Vector2 point) => Convert2D.Rotate(point - Position, -Rotation);

    public Vector2 GetRelativePoint(Vector2 relativePoint) => Convert2D.Rotate(relativePoint, Rotation) + Position;

    public Vector2 GetVector(Vector2 vector) => Convert2D.Rotate(vector, -Rotation);

    public Vector2 GetRelativeVector(Vector2 relativeVector) => Convert2D.Rotate(relativeVector, Rotation);

    /// <summary>The velocity of the body at a world point: its linear velocity plus what its turning adds there.</summary>
    public Vector2 GetPointVelocity(Vector2 point)
    {
        Vector2 arm = point - WorldCenterOfMass;
        float w = AngularVelocity * Convert2D.ToRadians;
        return LinearVelocity + new Vector2(-w * arm.y, w * arm.x);
    }

    public Vector2 GetRelativePointVelocity(Vector2 relativePoint) => GetPointVelocity(GetRelativePoint(relativePoint));

    /// <summary>Moves a body to the position over the next step, pushing what lies in the way; a kinematic body is driven there exactly.</summary>
    public void MovePosition(Vector2 position) => Move(Convert2D.Finite(position, "position"), Rotation, turns: hasMove && moveTurns);

    public void MoveRotation(float angle) => Move(hasMove ? movePosition : Position, Convert2D.Finite(angle, "angle"), turns: true);

    public void MoveRotation(Quaternion rotation) => MoveRotation(Convert2D.ZAngle(rotation.Normalized));

    public void MovePositionAndRotation(Vector2 position, float angle) =>
        Move(Convert2D.Finite(position, "position"), Convert2D.Finite(angle, "angle"), turns: true);

    public void MovePositionAndRotation(Vector2 position, Quaternion rotation) =>
        MovePositionAndRotation(position, Convert2D.ZAngle(rotation.Normalized));

    void Move(Vector2 position, float angle, bool turns)
    {
        RequireWorld();
        hasMove = true;
        movePosition = position;
        moveAngle = angle;
        moveTurns = turns;
        body!.Awake = true;
    }
}
