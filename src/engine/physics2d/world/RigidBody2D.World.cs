/*
 * Ties a 2D rigid body to its simulation body and carries settings, motion and mass between them.
 * Setters store the value in the component and, when a body exists, pass it on in the simulation's
 * terms, so the fields are ready to fill a new body. That body must be assigned before
 * ApplySettings copies the fields in, and ApplyMass belongs after the shapes are made, because it
 * starts from their mass. KeepState goes the other way and has to run while the body is still set.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public partial class RigidBody2D
{
    /// <summary>
    /// Null means out of the world; the members test this field to choose between the simulation
    /// and the component's own values.
    /// </summary>
    internal Body? body;

    internal nkast.Aether.Physics2D.Common.Vector2 velocityBeforeMove;

    internal nkast.Aether.Physics2D.Common.Vector2 heldPosition, heldVelocity;

    internal bool InWorld => body is not null;

    public RigidBody2DKind BodyType
    {
        get => bodyType;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(BodyType), value, "Not a 2D body type.");
            bodyType = value;
            if (body is not null)
            {
                body.BodyType = ToBodyType(value);
                // Runs after the body has its new type, because ApplyMass reads that type and does
                // nothing unless it is dynamic. A change from Static to Dynamic gets its mass
                // here.
                ApplyMass();
                world!.RefilterBody(this);
            }
        }
    }

    /// <summary>A body that is not simulated neither moves nor touches, and its colliders are not found by queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (body is not null)
                body.Enabled = value;
        }
    }

    public RigidBody2DConstraints Constraints
    {
        get => constraints;
        set
        {
            // Accepts the three lowest bits: 5 passes, while 8 is still 8 after the mask and
            // throws.
            if (((int)value & ~7) != 0)
                throw new ArgumentOutOfRangeException(nameof(Constraints), value, "Not a combination of 2D constraints.");
            constraints = value;
            // Of the flags, this setter hands the body just the rotation one; the others stay in
            // the field.
            if (body is not null)
                body.FixedRotation = (value & RigidBody2DConstraints.FreezeRotation) != 0;
        }
    }

    public RigidBody2DSleepMode SleepMode
    {
        get => sleepMode;
        set
        {
            sleepMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(SleepMode), value, "Not a 2D sleep mode.");
            // StartAsleep does not put an existing body to sleep, it merely allows sleeping; it
            // takes effect in ApplySettings.
            if (body is not null)
                body.SleepingAllowed = value != RigidBody2DSleepMode.NeverSleep;
        }
    }

    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(CollisionDetectionMode), value, "Not a 2D collision detection mode.");
            if (body is not null)
                body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>
    /// The result is non-null only as long as RequireWorld does not return while body is null.
    /// </summary>
    internal Body RequireBody()
    {
        RequireWorld();
        return body!;
    }

    internal static BodyType ToBodyType(RigidBody2DKind kind) => kind switch
    {
        RigidBody2DKind.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidBody2DKind.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Gives a fresh simulation body the settings and motion that the component holds.</summary>
    internal void ApplySettings()
    {
        Body b = body!;
        // The type goes first, because a static body takes no velocity: motion set before the
        // change to Dynamic would be lost.
        b.BodyType = ToBodyType(bodyType);
        b.Enabled = simulated;
        b.FixedRotation = FreezeRotation;
        b.SleepingAllowed = sleepMode != RigidBody2DSleepMode.NeverSleep;
        b.IsBullet = collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        b.LinearDamping = linearDrag;
        b.AngularDamping = angularDrag;
        b.IgnoreGravity = gravityScale != 1f;
        b.LinearVelocity = Convert2D.A(velocity);
        b.AngularVelocity = angularVelocity * Convert2D.ToRadians;
        // Comes last, because setting a non-zero velocity wakes a body. Either StartAsleep or a
        // stored awake of false makes it start asleep.
        b.Awake = sleepMode != RigidBody2DSleepMode.StartAsleep && awake;
    }

    /// <summary>Keeps the motion when the body leaves the world, so that it goes on where it stopped.</summary>
    internal void KeepState()
    {
        // With no body the fields already hold the state and must not be touched.
        if (body is null)
            return;
        velocity = Convert2D.K(body.LinearVelocity);
        angularVelocity = body.AngularVelocity * Convert2D.ToDegrees;
        position = Convert2D.K(body.Position);
        rotation = body.Rotation * Convert2D.ToDegrees;
        awake = body.Awake;
    }

    /// <summary>Mass, centre and inertia once the shapes are made: from the shapes, or as set by hand.</summary>
    internal void ApplyMass()
    {
        // For a kinematic or static body the values set by hand wait in the fields until the type
        // changes.
        if (body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b)
            return;
        // Starts over from the shapes, so that the scaling below works on their own figures and
        // not on the result of an earlier call.
        b.ResetMassData();
        float shapeMass = b.Mass, shapeInertia = b.Inertia;
        if (!useAutoMass)
        {
            // The shapes give the spread of the mass; the body's own mass scales it.
            float ratio = shapeMass > 0f ? mass / shapeMass : 1f;
            b.Mass = mass;
            // For the same shapes, inertia grows in proportion to mass: shapes of mass 4 and
            // inertia 2 on a body of mass 10 give a ratio of 2.5 and an inertia of 5.
            if (!customInertia)
                b.Inertia = shapeMass > 0f ? shapeInertia * ratio : 0f;
        }
        if (customCentre)
            b.LocalCenter = Convert2D.A(centreOfMass);
        // Comes after the scaling so that the value set by hand wins, and applies with automatic
        // mass too.
        if (customInertia)
            b.Inertia = inertia;
    }
}
