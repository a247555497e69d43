using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Puts its scene object under the control of 2D physics. While its object is active the body is in the 2D
/// world of the object's scene, and its colliders and those of its children (down to the next body) move with
/// it. Positions are world units, angles degrees (counter-clockwise), angular velocities degrees per second.
/// A free-standing body keeps its settings only.
/// </summary>
public partial class RigidBody2D : Component
{
    static Kept State => AreaState<Physics2DState>.Current.RigidBody2D;

    /// <summary>What RigidBody2D keeps in one engine run, part of <see cref="Physics2DState"/>: the enabled ones by instance id.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<int, RigidBody2D> byId = [];
    }

    [Stored] internal RigidBody2DKind bodyType;
    [Stored] internal bool simulated = true;
    [Stored] internal bool useAutoMass;
    [Stored] internal float mass = 1f;
    [Stored] internal float linearDrag;
    [Stored] internal float angularDrag = 0.05f;
    [Stored] internal float gravityScale = 1f;
    [Stored] RigidBody2DConstraints constraints;
    [Stored] RigidBody2DInterpolation interpolation;
    [Stored] internal RigidBody2DSleepMode sleepMode = RigidBody2DSleepMode.StartAwake;
    [Stored] internal CollisionDetectionMode2D collisionDetectionMode;
    [Stored] bool useFullKinematicContacts;
    [Stored] PhysicsMaterial2D? sharedMaterial;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;

    // What a body out of the world remembers; in the world the simulation holds these.
    internal Vector2 velocity;
    internal float angularVelocity;
    internal Vector2 position;
    internal float rotation;
    internal bool awake = true;

    // Set by hand they stay; otherwise they follow the shapes.
    internal bool customCentre;
    internal Vector2 centreOfMass;
    internal bool customInertia;
    internal float inertia;

    internal PhysicsWorld2D? world;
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
    internal float angularVelocityBeforeMove;
    // A body on a layer that a step does not simulate is held where it was.
    internal bool heldBack;
    // Asleep when the step began; a body asleep before and after it did not move.
    internal bool asleepBefore;
    // Seconds the body has been below the sleep speeds, and the group it was last found in, while sleeping
    // follows the settings' own numbers.
    internal float stillTime;
    internal int islandStamp;
    internal float heldAngle, heldAngularVelocity;

    public static RigidBody2D? FromId(int id) => id != 0 && State.byId.TryGetValue(id, out var body) ? body : null;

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

    internal override void EnableStep()
    {
        State.byId[InstanceId] = this;
        PhysicsWorld2D.For(SceneObject!).Join(this);
    }

    internal override void DisableStep() => world?.Leave(this);

    protected override void OnDestroyed()
    {
        world?.Leave(this);
        State.byId.Remove(InstanceId);
        base.OnDestroyed();
    }
}
