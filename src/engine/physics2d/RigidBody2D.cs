using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

/// <summary>
/// Puts its scene object under the control of 2D physics. While its object is active the body is in the 2D
/// world of the object's scene, and its colliders and those of its children (down to the next body) move with
/// it. Positions are world units, angles degrees (counter-clockwise), angular velocities degrees per second.
/// A free-standing body keeps its settings only.
/// </summary>
public partial class RigidBody2D : Component
{
    static readonly Dictionary<int, RigidBody2D> byId = [];

    [Stored] RigidBody2DKind bodyType;
    [Stored] bool simulated = true;
    [Stored] bool useAutoMass;
    [Stored] float mass = 1f;
    [Stored] float linearDrag;
    [Stored] float angularDrag = 0.05f;
    [Stored] float gravityScale = 1f;
    [Stored] RigidBody2DConstraints constraints;
    [Stored] RigidBody2DInterpolation interpolation;
    [Stored] RigidBody2DSleepMode sleepMode = RigidBody2DSleepMode.StartAwake;
    [Stored] CollisionDetectionMode2D collisionDetectionMode;
    [Stored] bool useFullKinematicContacts;
    [Stored] PhysicsMaterial2D? sharedMaterial;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;

    // What a body out of the world remembers; in the world the simulation holds these.
    Vector2 velocity;
    float angularVelocity;
    Vector2 position;
    float rotation;
    bool awake = true;

    // Set by hand they stay; otherwise they follow the shapes.
    bool customCentre;
    Vector2 centreOfMass;
    bool customInertia;
    float inertia;

    internal PhysicsWorld2D? world;
    internal Body? body;
    internal Vector2 totalForce;
    internal float totalTorque;
    // Where the transform was last put by physics, to see when something else moved it.
    internal Vector2 syncedPosition;
    internal float syncedAngle;
    // The poses before and after the last step, for interpolation.
    internal Vector2 previousPosition, currentPosition;
    internal float previousAngle, currentAngle;
    internal bool hasMove;
    internal Vector2 movePosition;
    internal float moveAngle;
    internal bool moveTurns;
    internal nkast.Aether.Physics2D.Common.Vector2 velocityBeforeMove;
    internal float angularVelocityBeforeMove;
    // A body on a layer that a step does not simulate is held where it was.
    internal bool heldBack;
    // Asleep when the step began; a body asleep before and after it did not move.
    internal bool asleepBefore;
    // Seconds the body has been below the sleep speeds, and the group it was last found in, while sleeping
    // follows the settings' own numbers.
    internal float stillTime;
    internal int islandStamp;
    internal nkast.Aether.Physics2D.Common.Vector2 heldPosition, heldVelocity;
    internal float heldAngle, heldAngularVelocity;

    public static RigidBody2D? FromId(int id) => id != 0 && byId.TryGetValue(id, out var body) ? body : null;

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
                ApplyMass();
                world!.RefilterBody(this);
            }
        }
    }

    /// <summary>The same as a body type of Kinematic; clearing it makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidBody2DKind.Kinematic;
        set => BodyType = value ? RigidBody2DKind.Kinematic : RigidBody2DKind.Dynamic;
    }

    /// <summary>
    /// Whether a kinematic body also touches still and other kinematic colliders (without pushing them): those
    /// contacts are heard and found like others. Without it, a kinematic body meets dynamic bodies only.
    /// </summary>
    public bool UseFullKinematicContacts
    {
        get => useFullKinematicContacts;
        set => useFullKinematicContacts = value;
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
            if (((int)value & ~7) != 0)
                throw new ArgumentOutOfRangeException(nameof(Constraints), value, "Not a combination of 2D constraints.");
            constraints = value;
            if (body is not null)
                body.FixedRotation = (value & RigidBody2DConstraints.FreezeRotation) != 0;
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidBody2DConstraints.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidBody2DConstraints.FreezeRotation : constraints & ~RigidBody2DConstraints.FreezeRotation;
    }

    public RigidBody2DInterpolation Interpolation
    {
        get => interpolation;
        set => interpolation = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(Interpolation), value, "Not a 2D interpolation mode.");
    }

    public RigidBody2DSleepMode SleepMode
    {
        get => sleepMode;
        set
        {
            sleepMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(SleepMode), value, "Not a 2D sleep mode.");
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

    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            world?.MarkBodyDirty(this);
        }
    }

    /// <summary>Layers whose colliders never touch this body's colliders.</summary>
    public LayerMask ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            excludeLayers = value;
            world?.RefilterBody(this);
        }
    }

    /// <summary>Layers whose colliders always touch this body's colliders.</summary>
    public LayerMask IncludeLayers
    {
        get => includeLayers;
        set
        {
            includeLayers = value;
            world?.RefilterBody(this);
        }
    }

    /// <summary>How many enabled colliders move with the body.</summary>
    public int AttachedColliderCount
    {
        get
        {
            world?.Flush();
            return world?.CountColliders(this) ?? 0;
        }
    }

    /// <summary>The world it is in, or a clean failure for a body that is not in one.</summary>
    internal PhysicsWorld2D RequireWorld()
    {
        Alive();
        if (world is not null)
        {
            world.Flush();
            return world;
        }
        throw new InvalidOperationException(SceneObject is null
            ? $"The 2D body '{Name}' is on no scene object: it is in no 2D world."
            : $"The 2D body '{Name}' is on an inactive scene object: it is in no 2D world.");
    }

    /// <summary>Whether it is in a world: a body on an inactive scene object is not. A destroyed one, or one on no scene object, fails cleanly.</summary>
    internal bool IsInWorld()
    {
        if (IsAlive && world is null && SceneObject is not null)
            return false;
        RequireWorld();
        return true;
    }

    /// <summary>The world its contacts are asked of: its own, or for a body on an inactive object, where it has none, its scene's.</summary>
    internal PhysicsWorld2D WorldForContacts() => IsInWorld() ? world! : PhysicsWorld2D.For(SceneObject!);

    /// <summary>A destroyed body answers nothing: every use of it is a clean failure.</summary>
    internal void Alive()
    {
        if (!IsAlive)
            throw new InvalidOperationException($"The 2D body '{base.Name}' has been destroyed.");
    }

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

    internal override void EnableStep()
    {
        byId[InstanceId] = this;
        PhysicsWorld2D.For(SceneObject!).Join(this);
    }

    internal override void DisableStep() => world?.Leave(this);

    protected override void OnDestroyed()
    {
        world?.Leave(this);
        byId.Remove(InstanceId);
        base.OnDestroyed();
    }

    /// <summary>Gives a fresh simulation body the settings and motion that the component holds.</summary>
    internal void ApplySettings()
    {
        Body b = body!;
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
        b.Awake = sleepMode != RigidBody2DSleepMode.StartAsleep && awake;
    }

    /// <summary>Keeps the motion when the body leaves the world, so that it goes on where it stopped.</summary>
    internal void KeepState()
    {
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
        if (body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b)
            return;
        b.ResetMassData();
        float shapeMass = b.Mass, shapeInertia = b.Inertia;
        if (!useAutoMass)
        {
            // The shapes give the spread of the mass; the body's own mass scales it.
            float ratio = shapeMass > 0f ? mass / shapeMass : 1f;
            b.Mass = mass;
            if (!customInertia)
                b.Inertia = shapeMass > 0f ? shapeInertia * ratio : 0f;
        }
        if (customCentre)
            b.LocalCenter = Convert2D.A(centreOfMass);
        if (customInertia)
            b.Inertia = inertia;
    }
}
