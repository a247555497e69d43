/*
 * Runs ray, shape-cast and overlap queries against the one physics world that the struct's handle
 * names. Each full overload finds that world through Require, which throws
 * InvalidOperationException when the handle names no live world, then enters a Physics3D.Within
 * scope on it and forwards its arguments to the matching Physics3D query. The box overloads
 * without an orientation open no scope themselves but pass Quaternion.Identity to the fuller ones.
 * The struct stores only the handle, so the world is looked up anew for every query.
 */
namespace KilnEngine;

// The queries of one scene: the engine's queries asked of this scene's world.
public partial struct PhysicsScene
{
    /// <summary>
    /// Default parameter values must be compile-time constants, and the compiler copies them into
    /// each call site, so callers in other assemblies keep the old mask until they are rebuilt.
    /// </summary>
    const int Casts = Physics3D.DefaultRaycastLayers;
    const TriggerInteraction Setting = TriggerInteraction.WorldSetting;

    public readonly bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        // Require runs first, so a dead handle throws before any scope is entered. The using
        // declaration keeps the scope open until the return value has been computed, and disposes
        // it even if the query throws.
        using var scope = Physics3D.Within(Require());
        return Physics3D.RayCast(origin, direction, out _, maxDistance, layerMask, triggers);
    }

    public readonly bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.RayCast(origin, direction, out hit, maxDistance, layerMask, triggers);
    }

    /// <summary>
    /// The type of the third argument selects this overload: an array fills the caller's buffer
    /// through RayCastInto, while a float there is taken as the maximum distance of the plain
    /// yes-or-no ray.
    /// </summary>
    public readonly int Raycast(Vector3 origin, Vector3 direction, RayHit[] hits, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.RayCastInto(origin, direction, hits, maxDistance, layerMask, triggers);
    }

    public readonly bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask, triggers);
    }

    public readonly int CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RayHit[] hits, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.CapsuleCastInto(point1, point2, radius, direction, hits, maxDistance, layerMask, triggers);
    }

    /// <summary>
    /// Overlaps default to AllLayers where casts default to Casts, so a layer outside Casts can
    /// turn up here yet be passed over by a cast with default arguments.
    /// </summary>
    public readonly int OverlapCapsule(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = Physics3D.AllLayers, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.OverlapCapsuleInto(point1, point2, radius, results, layerMask, triggers);
    }

    public readonly bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);
    }

    public readonly int SphereCast(Vector3 origin, float radius, Vector3 direction, RayHit[] hits, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.SphereCastInto(origin, radius, direction, hits, maxDistance, layerMask, triggers);
    }

    public readonly int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask = Physics3D.AllLayers, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.OverlapSphereInto(position, radius, results, layerMask, triggers);
    }

    /// <summary>
    /// Quaternion.Identity is no compile-time constant and so cannot be a default value; this
    /// overload supplies it, leaving the distance unlimited and the mask at Casts.
    /// </summary>
    public readonly bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit) =>
        BoxCast(center, halfExtents, direction, out hit, Quaternion.Identity);

    public readonly bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, triggers);
    }

    public readonly int BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[] hits) =>
        BoxCast(center, halfExtents, direction, hits, Quaternion.Identity);

    public readonly int BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[] hits, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = Casts, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.BoxCastInto(center, halfExtents, direction, hits, orientation, maxDistance, layerMask, triggers);
    }

    /// <summary>
    /// Passes Casts explicitly, so the mask differs from the fuller overload's default: adding only
    /// Quaternion.Identity to a call widens its search to AllLayers.
    /// </summary>
    public readonly int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results) =>
        OverlapBox(center, halfExtents, results, Quaternion.Identity, Casts);

    public readonly int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = Physics3D.AllLayers, TriggerInteraction triggers = Setting)
    {
        using var scope = Physics3D.Within(Require());
        return Physics3D.OverlapBoxInto(center, halfExtents, results, orientation, layerMask, triggers);
    }
}
