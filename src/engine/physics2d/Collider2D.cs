using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A shape that takes part in 2D collisions: the common base of the 2D colliders. While enabled on an active
/// scene object it is in the 2D world, attached to the nearest 2D body on its object or above it, or, with
/// none, standing still where its transform puts it. A free-standing collider keeps its settings only.
/// </summary>
[AbstractKind]
public partial class Collider2D : Behaviour
{
    [Stored] float density = 1f;
    [Stored] bool isTrigger;
    [Stored] bool usedByEffector;
    [Stored] Collider2DCompositeOperation compositeOperation;
    [Stored] int compositeOrder;
    [Stored] Vector2 offset;
    [Stored] PhysicsMaterial2D? sharedMaterial;
    [Stored] int layerOverridePriority;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;
    [Stored] LayerMask forceSendLayers = new() { value = -1 };
    [Stored] LayerMask forceReceiveLayers = new() { value = -1 };
    [Stored] LayerMask contactCaptureLayers = new() { value = -1 };
    [Stored] LayerMask callbackLayers = new() { value = -1 };

    // Live colliders by identity, so that hit and contact records can name theirs by a number.
    static Kept State => AreaState<Physics2DState>.Current.Collider2D;

    /// <summary>What Collider2D keeps in one engine run, part of <see cref="Physics2DState"/>: the enabled ones by instance id.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<int, Collider2D> byId = [];
    }

    internal PhysicsWorld2D? world;
    internal RigidBody2D? attachedBody;
    internal bool dirty;
    internal int materialVersion = -1;
    internal Vector2 builtScale;
    internal Collider2DErrorState errorState;
    internal int shapeCount;
    // The pose that was last given to the still body, to see when the transform moved it.
    internal Vector2 syncedPosition;
    internal float syncedAngle;
    // Where the collider's own space lies in its body's space, as the shapes were last made.
    internal Vector2 placedAt;
    internal float placedAngle;
    // The local poses of the transforms from the collider up to its body's (that one left out), as the shapes
    // were last made. The physics never writes them, so any difference is a move by something else.
    internal readonly List<(Vector3 position, Quaternion rotation)> placedChain = [];
    // The skin within which its shapes begin to touch, as the settings gave it when the collider was made.
    internal readonly float contactOffset = Physics2D.DefaultContactOffset;
    // Its shapes as the simulation holds them.
    internal readonly ColliderShapes2D shapes;

    public Collider2D() => shapes = new ColliderShapes2D(this);
    // Marks the collider as met in the current query, and where its result went.
    internal int queryStamp;
    internal int queryIndex;

    /// <summary>The live collider with this identity; null for 0, an unknown or a destroyed collider.</summary>
    public static Collider2D? FromId(int id) => id != 0 && State.byId.TryGetValue(id, out var collider) ? collider : null;

    /// <summary>Mass per unit area; gives the attached body its mass while the body computes its mass itself.</summary>
    public float Density
    {
        get => density;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(Density), value, "A density must be a finite number of 0 or more.");
            density = value;
            Changed();
        }
    }

    /// <summary>A trigger reports what overlaps it and pushes nothing away.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>Stored only: 2D effectors are not part of this engine.</summary>
    public bool UsedByEffector
    {
        get => usedByEffector;
        set => usedByEffector = value;
    }

    /// <summary>Anything but None hands the collider's shapes to the composite collider of its body.</summary>
    public Collider2DCompositeOperation CompositeOperation
    {
        get => compositeOperation;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(CompositeOperation), value, "Not a composite operation.");
            compositeOperation = value;
            Changed();
            Composite?.Changed();
        }
    }

    public int CompositeOrder
    {
        get => compositeOrder;
        set => compositeOrder = value;
    }

    /// <summary>The composite collider that has taken this collider's shapes, or null.</summary>
    public CompositeCollider2D? Composite =>
        compositeOperation != Collider2DCompositeOperation.None && this is not CompositeCollider2D && SceneObject is { } owner
            ? owner.GetComponent<CompositeCollider2D>() : null;

    public bool CompositeCapable => this is BoxCollider2D or PolygonCollider2D;

    /// <summary>Moves the shapes within the collider's own space, in world units before the transform's scale.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = Convert2D.Finite(value, "offset");
            Changed();
        }
    }

    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            Changed();
        }
    }

    /// <summary>The material that counts: the collider's own, else its body's, else the defaults.</summary>
    internal PhysicsMaterial2D? EffectiveMaterial => sharedMaterial ?? AttachedRigidBody?.SharedMaterial;

    public float Friction => EffectiveMaterial?.Friction ?? 0.4f;

    public float Bounciness => EffectiveMaterial?.Bounciness ?? 0f;

    public int LayerOverridePriority
    {
        get => layerOverridePriority;
        set
        {
            layerOverridePriority = value;
            Refilter();
        }
    }

    /// <summary>Layers this collider never touches, whatever the layer matrix says.</summary>
    public LayerMask ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            excludeLayers = value;
            Refilter();
        }
    }

    /// <summary>Layers this collider always touches, whatever the layer matrix says.</summary>
    public LayerMask IncludeLayers
    {
        get => includeLayers;
        set
        {
            includeLayers = value;
            Refilter();
        }
    }

    /// <summary>The layers this collider's contact forces reach; a contact whose force is refused either way is not solved.</summary>
    public LayerMask ForceSendLayers
    {
        get => forceSendLayers;
        set => forceSendLayers = value;
    }

    /// <summary>The layers whose contact forces this collider takes; a contact whose force is refused either way is not solved.</summary>
    public LayerMask ForceReceiveLayers
    {
        get => forceReceiveLayers;
        set => forceReceiveLayers = value;
    }

    /// <summary>Contacts with colliders on these layers are kept for the contact queries.</summary>
    public LayerMask ContactCaptureLayers
    {
        get => contactCaptureLayers;
        set => contactCaptureLayers = value;
    }

    /// <summary>Contacts with colliders on these layers raise collision and trigger notices.</summary>
    public LayerMask CallbackLayers
    {
        get => callbackLayers;
        set => callbackLayers = value;
    }

    /// <summary>The 2D body the collider moves with: the nearest on its object or above it; null when it stands still.</summary>
    public RigidBody2D? AttachedRigidBody => world is not null ? attachedBody : FindBody();

    public Collider2DErrorState ErrorState
    {
        get
        {
            world?.Flush();
            return errorState;
        }
    }

    /// <summary>How many simulation shapes the collider makes (a concave path makes several).</summary>
    public int ShapeCount
    {
        get
        {
            world?.Flush();
            return world is null ? 0 : shapeCount;
        }
    }

    public Matrix4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;

    internal int LayerNumber => SceneObject?.Layer ?? 0;

    internal float Depth => SceneObject is { } owner ? owner.Transform.Position.z : 0f;

    internal RigidBody2D? FindBody()
    {
        for (Transform? at = SceneObject?.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject!.GetComponent<RigidBody2D>() is { IsAlive: true, InWorld: true } body)
                return body;
        }
        return null;
    }

    /// <summary>The collider's geometry changed: its shapes are made anew before the next step or query.</summary>
    internal void Changed() => world?.MarkDirty(this);

    void Refilter() => world?.Refilter(this);

    /// <summary>The world it is in, or a clean failure for a collider that is not in one.</summary>
    internal PhysicsWorld2D RequireWorld()
    {
        if (!IsAlive)
            throw new InvalidOperationException($"The {GetType().Name} '{base.Name}' has been destroyed.");
        if (world is not null)
        {
            world.Flush();
            return world;
        }
        throw new InvalidOperationException(SceneObject is null
            ? $"The {GetType().Name} '{Name}' is on no scene object: it is in no 2D world."
            : $"The {GetType().Name} '{Name}' is disabled or inactive: it is in no 2D world.");
    }

    /// <summary>Whether it is in a world: a disabled or inactive collider is not. A destroyed one, or one on no scene object, fails cleanly.</summary>
    internal bool IsInWorld()
    {
        if (IsAlive && world is null && SceneObject is not null)
            return false;
        RequireWorld();
        return true;
    }

    /// <summary>The world its contacts are asked of: its own, or for a disabled or inactive collider, where it has none, its scene's.</summary>
    internal PhysicsWorld2D WorldForContacts() => IsInWorld() ? world! : PhysicsWorld2D.For(SceneObject!);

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

    /// <summary>Appends the collider's shapes, in its own space scaled by <paramref name="scale"/>; offset included.</summary>
    internal virtual void AddShapes(ShapeSink sink, Vector2 scale) { }
}
