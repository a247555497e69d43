/*
 * Carries a 2D rigid body's pose, velocity, mass, drag and sleep through two states: pose,
 * velocity and mass are read from the simulation body while there is one, and from what the
 * component holds otherwise. Velocity, drag and gravity setters keep the value in a field and pass
 * it on to the body; pose setters write either the field or the body, and then call the world's
 * WritePose. The properties use degrees and the simulation radians. Mass, centre and inertia go
 * through ApplyMass, which decides what the body gets. Forces and moves are only recorded here,
 * while impulses act at once.
 */
using System;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public partial class RigidBody2D
{
    /// <summary>Setting it moves the body there at once (a teleport, not a move through what lies between).</summary>
    public Vector2 Position
    {
        // The simulation body answers first, then the scene object's transform, and the stored
        // field only when there is neither.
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
            // SetTransform takes position and angle together, so the current angle, already in
            // radians, is passed back to keep the body turned as it is. The new pose must be in
            // the body before WritePose is called.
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
        // An angle of 90 becomes about 1.5708 here. Nothing wraps it, so 450 goes in as about
        // 7.854.
        body.SetTransform(body.Position, angle * Convert2D.ToRadians);
        world!.WritePose(this);
    }

    public Vector2 LinearVelocity
    {
        get => Alive(this) ? default : body is not null ? Convert2D.K(body.LinearVelocity) : velocity;
        set
        {
            Alive();
            // Kept even while a body exists, though reads then come from the body; KeepState later
            // overwrites the field with the body's velocity.
            velocity = Convert2D.Finite(value, "velocity");
            if (body is not null)
                body.LinearVelocity = Convert2D.A(value);
        }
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
            // NaN and the infinities fail the IsFinite test. Zero is refused as well, since
            // AddForceAtCentre divides by the mass when there is no body.
            if (!float.IsFinite(value) || value <= 0f || value > 1e6f)
                throw new ArgumentOutOfRangeException(nameof(Mass), value, "A 2D mass must lie above 0 and at most 1000000.");
            mass = value;
            // With automatic mass on, ApplyMass does not read the mass field, so the new value
            // reaches the body only when ApplyMass runs with useAutoMass off.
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
            // From here on ApplyMass puts this centre over the one worked out from the shapes,
            // with automatic mass on or off.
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
            // Zero is allowed, unlike for the mass. A refused value leaves both the field and the
            // customInertia flag as they were.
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
            // The simulation applies its gravity whole or not at all, so it is left in charge just
            // when the scale is exactly 1. At 0.5, 0 or -1 it passes the body by, and any scaled
            // pull has to be applied separately.
            if (body is not null)
                body.IgnoreGravity = value != 1f;
        }
    }

    public bool IsSleeping => body is not null ? !body.Awake : !awake;

    public void Sleep()
    {
        // Set with or without a body, because ApplySettings reads this field when a new body is
        // filled in.
        awake = false;
        if (body is not null)
            body.Awake = false;
    }

    public void WakeUp()
    {
        // A body made later still starts asleep if the sleep mode is StartAsleep, whatever this
        // field says.
        awake = true;
        if (body is not null)
            body.Awake = true;
    }

    /// <summary>
    /// A force is added to totalForce and changes no velocity here; any other mode that CheckMode
    /// lets through is treated as an impulse. Without a body, an impulse of (10, 0) on a mass of 2
    /// adds (5, 0) to the stored velocity.
    /// </summary>
    void AddForceAtCentre(Vector2 force, ForceMode2D mode)
    {
        Alive();
        CheckMode(mode);
        if (mode == ForceMode2D.Force)
        {
            totalForce += force;
            // The simulation does not move a sleeping body, so it is woken for the collected force
            // to have an effect.
            body?.Awake = true;
            return;
        }
        if (body is null)
        {
            velocity += force / mass;
            return;
        }
        // Kinematic and static bodies do not respond to impulses, so they are left alone.
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            body.ApplyLinearImpulse(Convert2D.A(force));
    }

    /// <summary>
    /// Splits forces from impulses as AddForceAtCentre does. The torque goes through with no degree
    /// conversion, and an angular impulse needs a dynamic body to act on.
    /// </summary>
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

    /// <summary>The body's pose as a simulation transform, or as the component holds it.</summary>
    internal nkast.Aether.Physics2D.Common.Transform Pose =>
        body is not null ? body.GetTransform() : new nkast.Aether.Physics2D.Common.Transform(Convert2D.A(Position), Rotation * Convert2D.ToRadians);

    /// <summary>
    /// Records the target and wakes the body; the pose is unchanged when this returns. There is one
    /// slot, so a second call before the move is carried out replaces the first.
    /// </summary>
    void Move(Vector2 position, float angle, bool turns)
    {
        // Comes first, because the use of body below relies on it to stop a call made with no
        // simulation body.
        RequireWorld();
        hasMove = true;
        movePosition = position;
        moveAngle = angle;
        moveTurns = turns;
        body!.Awake = true;
    }
}
