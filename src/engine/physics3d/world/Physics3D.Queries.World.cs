/*
 * Answers ray, sweep and overlap questions about the physics world in engine types. Each query
 * turns its arguments into Jitter values, folds the layer mask and trigger choice into one filter,
 * and passes both to the world that Ready() returns. Forms that gather many results have the world
 * fill a shared buffer, hitBuffer for casts and shapeBuffer for overlaps, and copy it out before
 * returning, because the next query of that kind uses the same buffer. Sphere, Capsule, Box and
 * Turn check and build the shapes, so the cast, overlap and check forms accept the same sizes.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace KilnEngine;

public sealed partial class Physics3D
{
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    /// <summary>
    /// Returns a new array per call, which the caller may keep across later queries; RayCastInto
    /// fills an array the caller already owns instead.
    /// </summary>
    public static RayHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().RayCastAll(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int RayCastInto(Vector3 origin, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // A missing array is refused before the world is asked for or the shared buffer is
        // touched.
        ArgumentNullException.ThrowIfNull(results);
        Ready().RayCastAll(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        // The hits go through hitBuffer first, so the size of the caller's array does not limit
        // the search itself, only what can be copied out.
        return CopyHits(results);
    }

    static SupportPrimitives.Sphere Sphere(float radius)
    {
        RequireRadius(radius);
        // Radii that pass the check but lie under 0.0001 are raised to it, so the support shape
        // never shrinks to a bare point; 0.5 stays 0.5.
        return SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
    }

    /// <summary>A capsule between the centres of its two end spheres, as a shape, its turn and its centre.</summary>
    static (SupportPrimitives.Capsule Shape, JQuaternion Turn, JVector Center) Capsule(Vector3 point1, Vector3 point2, float radius)
    {
        // The radius and both ends are checked before any arithmetic, since one NaN coordinate
        // would spread into the length, the turn and the centre alike.
        RequireRadius(radius);
        RequireFinite(point1, "capsule end");
        RequireFinite(point2, "capsule end");
        JVector a = point1.ToJitter(), b = point2.ToJitter();
        JVector axis = b - a;
        float length = axis.Length();
        // Jitter's capsule stands along Y, so the turn carries Y onto the line between the ends.
        // Ends closer than 0.000001 give no usable direction, and dividing by that length could
        // yield NaN, so the capsule stays unturned and is nearly a sphere.
        JQuaternion turn = length > 1e-6f ? JQuaternion.CreateFromToRotation(JVector.UnitY, axis * (1f / length)) : JQuaternion.Identity;
        // The shape takes half the distance between the end centres, without the caps. Ends (0, 0,
        // 0) and (4, 0, 0) give a length of 4, a half length of 2, a turn from Y to X and the
        // centre (2, 0, 0).
        return (SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), length * 0.5f), turn, (a + b) * 0.5f);
    }

    static SupportPrimitives.Box Box(Vector3 halfExtents)
    {
        // Must come before the sign test: comparisons with NaN are false, so NaN would slip past
        // it.
        RequireFinite(halfExtents, "box half extents");
        if (halfExtents.x < 0 || halfExtents.y < 0 || halfExtents.z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "A box's half extents cannot be negative.");
        // Zero is allowed and gives a thin plate: half extents (1, 0, 1) become (1, 0.0001, 1).
        return SupportPrimitives.CreateBox(new JVector(MathF.Max(halfExtents.x, 1e-4f), MathF.Max(halfExtents.y, 1e-4f), MathF.Max(halfExtents.z, 1e-4f)));
    }

    static JQuaternion Turn(Quaternion orientation)
    {
        RequireFinite(orientation, "orientation");
        // The shape needs a unit rotation, so (0, 0, 0, 2) goes in as (0, 0, 0, 1); identity
        // stands in where no unit length can be made.
        return JitterValues.NormalizedOrIdentity(orientation.ToJitter());
    }

    /// <summary>
    /// The origin is the sphere's centre at the start of the sweep. A sphere looks the same however
    /// it is turned, so identity serves as its rotation.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().SweepCast(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().SweepCastAll(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int SphereCastInto(Vector3 origin, float radius, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        Ready().SweepCastAll(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // The two ends become one shape with a turn and a centre, and it is that centre which the
        // world sweeps along the direction. Bad ends or a bad radius throw here, before Ready() is
        // called.
        var (shape, turn, center) = Capsule(point1, point2, radius);
        return Ready().SweepCast(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);
    }

    public static RayHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().SweepCastAll(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int CapsuleCastInto(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RayHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().SweepCastAll(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    /// <summary>
    /// The orientation has no default and must be given, even for a box along the axes; center is
    /// the box's middle where the sweep starts.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().SweepCast(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().SweepCastAll(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int BoxCastInto(Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[] results, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        Ready().SweepCastAll(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    /// <summary>
    /// Overlaps look at AllLayers by default, while casts and the Check methods use
    /// DefaultRaycastLayers. Pass the same mask to both when an overlap and a check must agree.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Ready().Overlap(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        // Colliders() reads what Overlap has just put in shapeBuffer, so no other overlap query
        // may run between the two calls.
        return Colliders();
    }

    public static int OverlapSphereInto(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Ready().Overlap(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // No separate check of the centre is needed, as Capsule has checked the two ends it is the
        // midpoint of.
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().Overlap(shape, turn, center, Filter(layerMask, triggers), shapeBuffer);
        return Colliders();
    }

    public static int OverlapCapsuleInto(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().Overlap(shape, turn, center, Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Ready().Overlap(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return Colliders();
    }

    public static int OverlapBoxInto(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Ready().Overlap(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    /// <summary>
    /// Asks only whether anything is there: Overlaps returns a bool and is handed no buffer, so
    /// results gathered by an earlier query are not disturbed.
    /// </summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Ready().Overlaps(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers));
    }

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        return Ready().Overlaps(shape, turn, center, Filter(layerMask, triggers));
    }

    /// <summary>
    /// Goes through the same Box and Turn as OverlapBox, so negative half extents throw rather than
    /// answer false.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Ready().Overlaps(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers));
    }
}
