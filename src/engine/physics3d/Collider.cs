using System;

namespace KilnEngine;

/// <summary>
/// A shape that takes part in 3D collisions: the common base of the 3D colliders. While it is enabled on an
/// active scene object it sits in the physics world, on the nearest rigid body above it or fixed in place.
/// A collider on no scene object keeps its settings and fails at everything that needs the world.
/// </summary>
[AbstractKind]
public class Collider : Component
{
    [Stored] bool enabled = true;
    [Stored] bool isTrigger;
    [Stored] float contactOffset = Physics3D.DefaultContactOffset;
    [Stored] bool hasModifiableContacts;
    [Stored] bool providesContacts;
    [Stored] int layerOverridePriority;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;
    [Stored] PhysicsMaterial? sharedMaterial;
    PhysicsMaterial? ownMaterial;

    internal readonly WorldShape shape;

    // Where the collider stands in the list of fixed colliders; -1 when it is on a body or not in the world.
    internal int fixedIndex = -1;

    // The pose version of the transform when a fixed collider's holder last followed it; -1 until it has.
    internal long followedPose = -1;

    public Collider()
    {
        shape = new WorldShape(this, InstanceId);
        ColliderIndex.Add(this);
    }

    internal override bool IsEnabledSelf => enabled;

    /// <summary>Switching takes effect at once: the collider leaves or joins the world inside the setter.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLifecycle();
        }
    }

    /// <summary>A trigger reports what enters and leaves it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            shape.IsTrigger = value;
            if (shape.Body is { } body)
                Physics3D.Rebuild(this);
        }
    }

    /// <summary>Metres around the shape within which contacts are kept; refused when negative or not finite.</summary>
    public float ContactOffset
    {
        get => contactOffset;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A contact offset is a finite distance of 0 or more.");
            contactOffset = value;
            shape.ContactOffset = value;
        }
    }

    public bool HasModifiableContacts
    {
        get => hasModifiableContacts;
        set => hasModifiableContacts = value;
    }

    public bool ProvidesContacts
    {
        get => providesContacts;
        set => providesContacts = value;
    }

    /// <summary>Decides between this collider's and another's include and exclude layers; the world applies both.</summary>
    public int LayerOverridePriority
    {
        get => layerOverridePriority;
        set => layerOverridePriority = value;
    }

    /// <summary>Layers this collider never touches, whatever the layer rules say.</summary>
    public LayerMask ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            excludeLayers = value;
            shape.ExcludeLayers = value.value;
            shape.World?.WakeAll();
        }
    }

    /// <summary>Layers this collider always touches, whatever the layer rules say.</summary>
    public LayerMask IncludeLayers
    {
        get => includeLayers;
        set
        {
            includeLayers = value;
            shape.IncludeLayers = value.value;
            shape.World?.WakeAll();
        }
    }

    /// <summary>The surface shared with other colliders; null for the default surface.</summary>
    public PhysicsMaterial? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
            ApplySurface();
        }
    }

    /// <summary>This collider's own surface: reading it makes a copy of the shared one on first use.</summary>
    public PhysicsMaterial? Material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = sharedMaterial is null ? new PhysicsMaterial() : sharedMaterial.Copy();
                ownMaterial.Name = (sharedMaterial?.Name ?? "Default") + " (Instance)";
                sharedMaterial = ownMaterial;
                ApplySurface();
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            sharedMaterial = value;
            ApplySurface();
        }
    }

    internal void ApplySurface() => shape.Material = sharedMaterial;

    /// <summary>The rigid body this collider moves with; null when it is fixed or not in the world.</summary>
    public RigidBody? AttachedRigidBody => shape.Body?.Owner as RigidBody;

    /// <summary>The articulation body this collider moves with; null when none.</summary>
    public ArticulationBody? AttachedArticulationBody => shape.Body?.Owner as ArticulationBody;

    /// <summary>
    /// Called by a kind when its geometry changed: the world rebuilds the shape. A collider that is switched on
    /// but stayed out of the world for want of geometry (a mesh collider given its mesh later) joins it now.
    /// </summary>
    internal void GeometryChanged()
    {
        if (shape.Body is not null || enableDelivered)
            Physics3D.Rebuild(this);
    }

    /// <summary>Moves a shape's centre in its own space; refused when not finite.</summary>
    internal void ChangeCentre(ref Vector3 field, Vector3 value, string what)
    {
        Physics3D.RequireFinite(value, what);
        field = value;
        GeometryChanged();
    }

    /// <summary>Sets a length of the shape in metres; refused when negative or not finite.</summary>
    internal void ChangeLength(ref float field, float value, string what)
    {
        if (!float.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(nameof(value), value, what + " is a finite distance of 0 or more.");
        field = value;
        GeometryChanged();
    }

    /// <summary>The point of the collider's bounds nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        Bounds b = Bounds;
        Vector3 min = b.center - b.extents, max = b.center + b.extents;
        return new Vector3(Math.Clamp(position.x, min.x, max.x), Math.Clamp(position.y, min.y, max.y), Math.Clamp(position.z, min.z, max.z));
    }

    /// <summary>The box around the collider as it stands in the world; empty at the origin when it is not in one.</summary>
    public Bounds Bounds => shape.Bounds();

    /// <summary>The collider's geometry in its own space; each kind of collider gives its own.</summary>
    internal virtual ShapeGeometry Geometry => ShapeGeometry.Sphere(Vector3.Zero, 0.5f);

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself inside it.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        RequireInWorld();
        Physics3D.SyncIfAsked();
        return shape.ClosestPoint(position);
    }

    /// <summary>Casts a ray against this collider alone; a miss leaves an empty hit.</summary>
    public bool RayCast(Ray ray, out RayHit hit, float maxDistance)
    {
        hit = default;
        Physics3D.RequireCast(ray.origin, "origin", ray.direction, maxDistance);
        if (!shape.IsAttached)
            return false;
        Physics3D.SyncIfAsked();
        return shape.RayCast(ray, maxDistance, out hit);
    }

    /// <summary>Whether it is in a physics world: a collider switched off or on an inactive object is not.</summary>
    internal bool InWorld => shape.IsAttached;

    internal void RequireInWorld()
    {
        if (!InWorld)
            throw new InvalidOperationException($"The {GetType().Name} '{Name}' is not in a physics world: it is switched off or on no active scene object.");
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        Physics3D.Attach(this);
    }

    internal override void DisableStep()
    {
        Physics3D.Detach(this);
        base.DisableStep();
    }

    protected override void OnDestroyed()
    {
        Physics3D.Detach(this);
        ColliderIndex.Remove(this);
        base.OnDestroyed();
    }
}
