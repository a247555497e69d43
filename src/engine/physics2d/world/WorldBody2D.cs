using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

/// <summary>
/// A 2D rigid body as the simulation holds it while the body is in a world, and what the component asks of it in the
/// engine's own types: its settings, pose, motion and mass, pushes, and sleep. The rigid body holds one; out of the
/// world it has no simulation body, and the component keeps its values itself.
/// </summary>
sealed class WorldBody2D(RigidBody2D owner)
{
    /// <summary>The simulation's body while the rigid body is in a world; null out of one.</summary>
    public Body? Body;

    // What a step keeps of the body before it moves it: its velocity, and for a body on a layer the step does not
    // simulate, where it was and how fast it went.
    public AVector2 VelocityBeforeMove;
    public AVector2 HeldPosition, HeldVelocity;

    public bool IsIn => Body is not null;

    public static BodyType ToBodyType(RigidBody2DKind kind) => kind switch
    {
        RigidBody2DKind.Kinematic => BodyType.Kinematic,
        RigidBody2DKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    public bool IsDynamic => Body is { BodyType: BodyType.Dynamic };

    public RigidBody2DKind Kind
    {
        set => Body!.BodyType = ToBodyType(value);
    }

    public bool Enabled
    {
        set => Body!.Enabled = value;
    }

    public bool FixedRotation
    {
        set => Body!.FixedRotation = value;
    }

    public bool SleepingAllowed
    {
        set => Body!.SleepingAllowed = value;
    }

    public bool IsBullet
    {
        set => Body!.IsBullet = value;
    }

    public float LinearDamping
    {
        set => Body!.LinearDamping = value;
    }

    public float AngularDamping
    {
        set => Body!.AngularDamping = value;
    }

    /// <summary>Whether the simulation's own gravity passes the body by: the world pulls it by its gravity scale itself.</summary>
    public bool IgnoreGravity
    {
        set => Body!.IgnoreGravity = value;
    }

    public bool Awake
    {
        get => Body!.Awake;
        set => Body!.Awake = value;
    }

    public Vector2 Position => Convert2D.K(Body!.Position);

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation => Body!.Rotation * Convert2D.ToDegrees;

    /// <summary>Puts the body at <paramref name="position"/> at once, turned as it is.</summary>
    public void MoveTo(Vector2 position) => Body!.SetTransform(Convert2D.A(position), Body.Rotation);

    /// <summary>Turns the body to <paramref name="degrees"/> at once, where it is.</summary>
    public void TurnTo(float degrees) => Body!.SetTransform(Body.Position, degrees * Convert2D.ToRadians);

    public Vector2 LinearVelocity
    {
        get => Convert2D.K(Body!.LinearVelocity);
        set => Body!.LinearVelocity = Convert2D.A(value);
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body!.AngularVelocity * Convert2D.ToDegrees;
        set => Body!.AngularVelocity = value * Convert2D.ToRadians;
    }

    public float Mass => Body!.Mass;

    /// <summary>The centre of mass in the body's own space.</summary>
    public Vector2 LocalCenter => Convert2D.K(Body!.LocalCenter);

    public Vector2 WorldCenter => Convert2D.K(Body!.WorldCenter);

    public float Inertia => Body!.Inertia;

    /// <summary>An impulse through the centre of mass, at once.</summary>
    public void Push(Vector2 impulse) => Body!.ApplyLinearImpulse(Convert2D.A(impulse));

    /// <summary>An angular impulse, at once.</summary>
    public void Twist(float impulse) => Body!.ApplyAngularImpulse(impulse);

    /// <summary>The body's pose in the world as a matrix.</summary>
    public Matrix4 Matrix => ColliderShapes2D.BodyMatrix(Body!);

    /// <summary>Gives a fresh simulation body the settings and motion that the component holds.</summary>
    public void ApplySettings()
    {
        Body b = Body!;
        b.BodyType = ToBodyType(owner.bodyType);
        b.Enabled = owner.simulated;
        b.FixedRotation = owner.FreezeRotation;
        b.SleepingAllowed = owner.sleepMode != RigidBody2DSleepMode.NeverSleep;
        b.IsBullet = owner.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        b.LinearDamping = owner.linearDrag;
        b.AngularDamping = owner.angularDrag;
        b.IgnoreGravity = owner.gravityScale != 1f;
        b.LinearVelocity = Convert2D.A(owner.velocity);
        b.AngularVelocity = owner.angularVelocity * Convert2D.ToRadians;
        b.Awake = owner.sleepMode != RigidBody2DSleepMode.StartAsleep && owner.awake;
    }

    /// <summary>Keeps the motion in the component when the body leaves the world, so that it goes on where it stopped.</summary>
    public void KeepState()
    {
        if (Body is not { } body)
            return;
        owner.velocity = Convert2D.K(body.LinearVelocity);
        owner.angularVelocity = body.AngularVelocity * Convert2D.ToDegrees;
        owner.position = Convert2D.K(body.Position);
        owner.rotation = body.Rotation * Convert2D.ToDegrees;
        owner.awake = body.Awake;
    }

    /// <summary>Mass, centre and inertia once the shapes are made: from the shapes, or as set by hand.</summary>
    public void ApplyMass()
    {
        if (Body is not { BodyType: BodyType.Dynamic } b)
            return;
        b.ResetMassData();
        float shapeMass = b.Mass, shapeInertia = b.Inertia;
        if (!owner.useAutoMass)
        {
            // The shapes give the spread of the mass; the body's own mass scales it.
            float ratio = shapeMass > 0f ? owner.mass / shapeMass : 1f;
            b.Mass = owner.mass;
            if (!owner.customInertia)
                b.Inertia = shapeMass > 0f ? shapeInertia * ratio : 0f;
        }
        if (owner.customCentre)
            b.LocalCenter = Convert2D.A(owner.centreOfMass);
        if (owner.customInertia)
            b.Inertia = owner.inertia;
    }
}
