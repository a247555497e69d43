/*
 * Steps a 2D physics scene and queries it with lines, rays, moving shapes and overlap tests, by
 * forwarding each numbered entry to an engine overload. Queries mostly repeat five forms: one
 * result by layer mask, one result by filter, an array by mask, an array by filter, and a list by
 * filter. Each form has its own method name, while the types and order of the arguments pick the
 * engine overload. Most methods take the scene by ref; the six OverlapCollider entries at the end
 * call static engine methods and take no scene.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>One 2D physics scene: stepping it and its casts and overlaps. The scene record is written back after each.</summary>
[Entries(Part = 4)]
[BoxPair(283, typeof(PhysicsScene2D))]
[BoxPair(285, typeof(SimulationMode2D))]
static class PhysicsScene2DEntries
{
    /// <summary>
    /// Removes the stored scene record by handle through the PhysicsScene2D store; nothing here
    /// calls into the scene itself first.
    /// </summary>
    [Entry(216, "G3647")] public static void Release(int handle) => Bindings.StructStore<PhysicsScene2D>.Remove(handle);
    /// <summary>
    /// Takes the scene by value, as does the lost-time getter, because only a property is read. The
    /// remaining instance entries use ref.
    /// </summary>
    [Entry(217, "G3648")] public static int GetSubStepCount(PhysicsScene2D self) => self.SubStepCount;
    [Entry(218, "G3649")] public static float GetSubStepLostTime(PhysicsScene2D self) => self.SubStepLostTime;
    /// <summary>
    /// Returns whatever text the struct's ToString gives, so the format is the engine's and should
    /// not be parsed on the strength of this method.
    /// </summary>
    [Entry(219, "G3650")] public static string ToText(ref PhysicsScene2D self) => self.ToString();
    /// <summary>
    /// Validity and emptiness are separate engine properties. None of the queries below consults
    /// either one, so a caller that cares must ask first.
    /// </summary>
    [Entry(220, "G3651")] public static bool IsValid(ref PhysicsScene2D self) => self.IsValid;
    [Entry(221, "G3652")] public static bool IsEmpty(ref PhysicsScene2D self) => self.IsEmpty;
    /// <summary>
    /// Forwards the step length unchecked, including zero or negative values, and returns the
    /// engine's bool, which callers should read and not assume to be true.
    /// </summary>
    [Entry(222, "G3653")] public static bool Simulate(ref PhysicsScene2D self, float deltaTime) => self.Simulate(deltaTime);
    /// <summary>
    /// The extra int picks the two-argument Simulate overload, limiting the step by a layer mask.
    /// </summary>
    [Entry(223, "G3654")] public static bool SimulateLayers(ref PhysicsScene2D self, float deltaTime, int simulationLayers) => self.Simulate(deltaTime, simulationLayers);
    /// <summary>
    /// A line is given by two end points, so unlike the ray entries there is no direction or
    /// distance to pass.
    /// </summary>
    [Entry(224, "G3655")] public static RayHit2D Linecast(ref PhysicsScene2D self, Vector2 start, Vector2 end, int layerMask) => self.Linecast(start, end, layerMask);
    /// <summary>
    /// Differs from Linecast only in the last argument: the filter type replaces the int mask and
    /// so selects another overload.
    /// </summary>
    [Entry(225, "G3656")] public static RayHit2D LinecastFiltered(ref PhysicsScene2D self, Vector2 start, Vector2 end, ContactFilter2D filter) => self.Linecast(start, end, filter);
    /// <summary>
    /// An array cannot grow, so results has to be sized by the caller beforehand. A null array is
    /// passed on as it is, and the int returned is the engine's own.
    /// </summary>
    [Entry(226, "G3657")] public static int LinecastInto(ref PhysicsScene2D self, Vector2 start, Vector2 end, RayHit2D[]? results, int layerMask) => self.Linecast(start, end, results, layerMask);
    [Entry(227, "G3658")] public static int LinecastFilteredInto(ref PhysicsScene2D self, Vector2 start, Vector2 end, ContactFilter2D filter, RayHit2D[]? results) => self.Linecast(start, end, filter, results);
    /// <summary>
    /// Same arguments as the array form except for the List, whose static type picks the overload.
    /// Unlike an array, a list can grow to take more hits.
    /// </summary>
    [Entry(228, "G3659")] public static int LinecastFilteredIntoList(ref PhysicsScene2D self, Vector2 start, Vector2 end, ContactFilter2D filter, List<RayHit2D>? results) => self.Linecast(start, end, filter, results);
    /// <summary>
    /// Origin and direction are both Vector2, so swapping them would compile and cast a different
    /// ray. The direction is not normalised here.
    /// </summary>
    [Entry(229, "G3660")] public static RayHit2D Raycast(ref PhysicsScene2D self, Vector2 origin, Vector2 direction, float distance, int layerMask) => self.Raycast(origin, direction, distance, layerMask);
    [Entry(230, "G3661")] public static RayHit2D RaycastFiltered(ref PhysicsScene2D self, Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter) => self.Raycast(origin, direction, distance, filter);
    [Entry(231, "G3662")] public static int RaycastInto(ref PhysicsScene2D self, Vector2 origin, Vector2 direction, float distance, RayHit2D[]? results, int layerMask) => self.Raycast(origin, direction, distance, results, layerMask);
    /// <summary>
    /// The entry takes distance before the filter, but the engine overload wants it last, after
    /// results. The reorder in the call is deliberate, and the single-result form above keeps
    /// distance in front of the filter.
    /// </summary>
    [Entry(232, "G3663")] public static int RaycastFilteredInto(ref PhysicsScene2D self, Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter, RayHit2D[]? results) => self.Raycast(origin, direction, filter, results, distance);
    [Entry(233, "G3664")] public static int RaycastFilteredIntoList(ref PhysicsScene2D self, Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter, List<RayHit2D>? results) => self.Raycast(origin, direction, filter, results, distance);
    /// <summary>
    /// Radius and distance are both floats on either side of the direction; keep that order, since
    /// an exchange would compile and sweep a circle of the wrong size.
    /// </summary>
    [Entry(234, "G3665")] public static RayHit2D CircleCast(ref PhysicsScene2D self, Vector2 origin, float radius, Vector2 direction, float distance, int layerMask) => self.CircleCast(origin, radius, direction, distance, layerMask);
    [Entry(235, "G3666")] public static RayHit2D CircleCastFiltered(ref PhysicsScene2D self, Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D filter) => self.CircleCast(origin, radius, direction, distance, filter);
    [Entry(236, "G3667")] public static int CircleCastInto(ref PhysicsScene2D self, Vector2 origin, float radius, Vector2 direction, float distance, RayHit2D[]? results, int layerMask) => self.CircleCast(origin, radius, direction, distance, results, layerMask);
    /// <summary>
    /// Distance moves to the end here as in the filtered ray form, while the mask form above passes
    /// its arguments straight through.
    /// </summary>
    [Entry(237, "G3668")] public static int CircleCastFilteredInto(ref PhysicsScene2D self, Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D filter, RayHit2D[]? results) => self.CircleCast(origin, radius, direction, filter, results, distance);
    [Entry(238, "G3669")] public static int CircleCastFilteredIntoList(ref PhysicsScene2D self, Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D filter, List<RayHit2D>? results) => self.CircleCast(origin, radius, direction, filter, results, distance);
    /// <summary>
    /// Origin, size and direction are all Vector2, with the angle between size and direction. The
    /// compiler catches a misplaced angle but not two swapped vectors.
    /// </summary>
    [Entry(239, "G3670")] public static RayHit2D BoxCast(ref PhysicsScene2D self, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, int layerMask) => self.BoxCast(origin, size, angle, direction, distance, layerMask);
    [Entry(240, "G3671")] public static RayHit2D BoxCastFiltered(ref PhysicsScene2D self, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, ContactFilter2D filter) => self.BoxCast(origin, size, angle, direction, distance, filter);
    [Entry(241, "G3672")] public static int BoxCastInto(ref PhysicsScene2D self, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, RayHit2D[]? results, int layerMask) => self.BoxCast(origin, size, angle, direction, distance, results, layerMask);
    [Entry(242, "G3673")] public static int BoxCastFilteredInto(ref PhysicsScene2D self, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, ContactFilter2D filter, RayHit2D[]? results) => self.BoxCast(origin, size, angle, direction, filter, results, distance);
    /// <summary>
    /// The list form uses the same reorder as the array form: filter, results, then distance.
    /// </summary>
    [Entry(243, "G3674")] public static int BoxCastFilteredIntoList(ref PhysicsScene2D self, Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, ContactFilter2D filter, List<RayHit2D>? results) => self.BoxCast(origin, size, angle, direction, filter, results, distance);
    /// <summary>
    /// Two parameters concern direction: capsuleDirection is the enum describing the capsule, and
    /// direction is the Vector2 along which it is swept.
    /// </summary>
    [Entry(244, "G3675")] public static RayHit2D CapsuleCast(ref PhysicsScene2D self, Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, int layerMask) => self.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, layerMask);
    [Entry(245, "G3676")] public static RayHit2D CapsuleCastFiltered(ref PhysicsScene2D self, Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, ContactFilter2D filter) => self.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, filter);
    [Entry(246, "G3677")] public static int CapsuleCastInto(ref PhysicsScene2D self, Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, RayHit2D[]? results, int layerMask) => self.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, results, layerMask);
    /// <summary>
    /// Only distance changes place between entry and call; the shape arguments keep their order.
    /// </summary>
    [Entry(247, "G3678")] public static int CapsuleCastFilteredInto(ref PhysicsScene2D self, Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, ContactFilter2D filter, RayHit2D[]? results) => self.CapsuleCast(origin, size, capsuleDirection, angle, direction, filter, results, distance);
    [Entry(248, "G3679")] public static int CapsuleCastFilteredIntoList(ref PhysicsScene2D self, Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, ContactFilter2D filter, List<RayHit2D>? results) => self.CapsuleCast(origin, size, capsuleDirection, angle, direction, filter, results, distance);
    /// <summary>
    /// Takes a Ray, which carries its own origin and direction, in place of two Vector2 values.
    /// This family has mask forms only, with no filter.
    /// </summary>
    [Entry(249, "G3680")] public static RayHit2D GetRayIntersection(ref PhysicsScene2D self, Ray ray, float distance, int layerMask) => self.GetRayIntersection(ray, distance, layerMask);
    [Entry(250, "G3681")] public static int GetRayIntersectionInto(ref PhysicsScene2D self, Ray ray, float distance, RayHit2D[]? results, int layerMask) => self.GetRayIntersection(ray, distance, results, layerMask);
    /// <summary>
    /// The list form still takes a layer mask, unlike the other cast lists, which take a filter, so
    /// distance keeps its place in the call.
    /// </summary>
    [Entry(251, "G3682")] public static int GetRayIntersectionIntoList(ref PhysicsScene2D self, Ray ray, float distance, List<RayHit2D>? results, int layerMask) => self.GetRayIntersection(ray, distance, results, layerMask);
    /// <summary>
    /// Returns a nullable collider, so callers must handle null. The single-result casts return a
    /// RayHit2D instead, which has no null to test.
    /// </summary>
    [Entry(252, "G3683")] public static Collider2D? OverlapPoint(ref PhysicsScene2D self, Vector2 point, int layerMask) => self.OverlapPoint(point, layerMask);
    [Entry(253, "G3684")] public static Collider2D? OverlapPointFiltered(ref PhysicsScene2D self, Vector2 point, ContactFilter2D filter) => self.OverlapPoint(point, filter);
    [Entry(254, "G3685")] public static int OverlapPointInto(ref PhysicsScene2D self, Vector2 point, Collider2D[]? results, int layerMask) => self.OverlapPoint(point, results, layerMask);
    /// <summary>
    /// The filter comes before results, whereas the mask form has the mask after results. Both
    /// orders match the engine overloads.
    /// </summary>
    [Entry(255, "G3686")] public static int OverlapPointFilteredInto(ref PhysicsScene2D self, Vector2 point, ContactFilter2D filter, Collider2D[]? results) => self.OverlapPoint(point, filter, results);
    [Entry(256, "G3687")] public static int OverlapPointFilteredIntoList(ref PhysicsScene2D self, Vector2 point, ContactFilter2D filter, List<Collider2D>? results) => self.OverlapPoint(point, filter, results);
    [Entry(257, "G3688")] public static Collider2D? OverlapCircle(ref PhysicsScene2D self, Vector2 point, float radius, int layerMask) => self.OverlapCircle(point, radius, layerMask);
    [Entry(258, "G3689")] public static Collider2D? OverlapCircleFiltered(ref PhysicsScene2D self, Vector2 point, float radius, ContactFilter2D filter) => self.OverlapCircle(point, radius, filter);
    /// <summary>
    /// Overlap tests have no sweep, so there is no distance argument and nothing to reorder, unlike
    /// the filtered circle casts.
    /// </summary>
    [Entry(259, "G3690")] public static int OverlapCircleInto(ref PhysicsScene2D self, Vector2 point, float radius, Collider2D[]? results, int layerMask) => self.OverlapCircle(point, radius, results, layerMask);
    [Entry(260, "G3691")] public static int OverlapCircleFilteredInto(ref PhysicsScene2D self, Vector2 point, float radius, ContactFilter2D filter, Collider2D[]? results) => self.OverlapCircle(point, radius, filter, results);
    [Entry(261, "G3692")] public static int OverlapCircleFilteredIntoList(ref PhysicsScene2D self, Vector2 point, float radius, ContactFilter2D filter, List<Collider2D>? results) => self.OverlapCircle(point, radius, filter, results);
    /// <summary>
    /// Point and size are both Vector2 and would compile if swapped. The angle is passed on without
    /// conversion.
    /// </summary>
    [Entry(262, "G3693")] public static Collider2D? OverlapBox(ref PhysicsScene2D self, Vector2 point, Vector2 size, float angle, int layerMask) => self.OverlapBox(point, size, angle, layerMask);
    [Entry(263, "G3694")] public static Collider2D? OverlapBoxFiltered(ref PhysicsScene2D self, Vector2 point, Vector2 size, float angle, ContactFilter2D filter) => self.OverlapBox(point, size, angle, filter);
    [Entry(264, "G3695")] public static int OverlapBoxInto(ref PhysicsScene2D self, Vector2 point, Vector2 size, float angle, Collider2D[]? results, int layerMask) => self.OverlapBox(point, size, angle, results, layerMask);
    [Entry(265, "G3696")] public static int OverlapBoxFilteredInto(ref PhysicsScene2D self, Vector2 point, Vector2 size, float angle, ContactFilter2D filter, Collider2D[]? results) => self.OverlapBox(point, size, angle, filter, results);
    [Entry(266, "G3697")] public static int OverlapBoxFilteredIntoList(ref PhysicsScene2D self, Vector2 point, Vector2 size, float angle, ContactFilter2D filter, List<Collider2D>? results) => self.OverlapBox(point, size, angle, filter, results);
    /// <summary>
    /// The area is described by two points, with no size or angle. This method does not sort them
    /// into minimum and maximum corners.
    /// </summary>
    [Entry(267, "G3698")] public static Collider2D? OverlapArea(ref PhysicsScene2D self, Vector2 pointA, Vector2 pointB, int layerMask) => self.OverlapArea(pointA, pointB, layerMask);
    [Entry(268, "G3699")] public static Collider2D? OverlapAreaFiltered(ref PhysicsScene2D self, Vector2 pointA, Vector2 pointB, ContactFilter2D filter) => self.OverlapArea(pointA, pointB, filter);
    [Entry(269, "G3700")] public static int OverlapAreaInto(ref PhysicsScene2D self, Vector2 pointA, Vector2 pointB, Collider2D[]? results, int layerMask) => self.OverlapArea(pointA, pointB, results, layerMask);
    [Entry(270, "G3701")] public static int OverlapAreaFilteredInto(ref PhysicsScene2D self, Vector2 pointA, Vector2 pointB, ContactFilter2D filter, Collider2D[]? results) => self.OverlapArea(pointA, pointB, filter, results);
    [Entry(271, "G3702")] public static int OverlapAreaFilteredIntoList(ref PhysicsScene2D self, Vector2 pointA, Vector2 pointB, ContactFilter2D filter, List<Collider2D>? results) => self.OverlapArea(pointA, pointB, filter, results);
    /// <summary>
    /// Here direction is the capsule enum, not a sweep vector as it is in CapsuleCast.
    /// </summary>
    [Entry(272, "G3703")] public static Collider2D? OverlapCapsule(ref PhysicsScene2D self, Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask) => self.OverlapCapsule(point, size, direction, angle, layerMask);
    [Entry(273, "G3704")] public static Collider2D? OverlapCapsuleFiltered(ref PhysicsScene2D self, Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter) => self.OverlapCapsule(point, size, direction, angle, filter);
    [Entry(274, "G3705")] public static int OverlapCapsuleInto(ref PhysicsScene2D self, Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, Collider2D[]? results, int layerMask) => self.OverlapCapsule(point, size, direction, angle, results, layerMask);
    [Entry(275, "G3706")] public static int OverlapCapsuleFilteredInto(ref PhysicsScene2D self, Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, Collider2D[]? results) => self.OverlapCapsule(point, size, direction, angle, filter, results);
    [Entry(276, "G3707")] public static int OverlapCapsuleFilteredIntoList(ref PhysicsScene2D self, Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, List<Collider2D>? results) => self.OverlapCapsule(point, size, direction, angle, filter, results);
    /// <summary>
    /// Called on the PhysicsScene2D type, so there is no self to pass or write back. The collider
    /// may be null and is forwarded unchecked.
    /// </summary>
    [Entry(277, "G3708")] public static int OverlapCollider(Collider2D? collider, Collider2D[]? results, int layerMask) => PhysicsScene2D.OverlapCollider(collider, results, layerMask);
    [Entry(278, "G3709")] public static int OverlapColliderFiltered(Collider2D? collider, ContactFilter2D filter, Collider2D[]? results) => PhysicsScene2D.OverlapCollider(collider, filter, results);
    /// <summary>
    /// Takes neither a mask nor a filter, the only form with an unrestricted signature apart from
    /// its positioned counterpart below.
    /// </summary>
    [Entry(279, "G3710")] public static int OverlapColliderIntoList(Collider2D? collider, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(collider, results);
    [Entry(280, "G3711")] public static int OverlapColliderFilteredIntoList(Collider2D? collider, ContactFilter2D filter, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(collider, filter, results);
    /// <summary>
    /// The leading position and angle select the overload that is told where to test the collider.
    /// Results go to a list only; there is no array form.
    /// </summary>
    [Entry(281, "G3712")] public static int OverlapColliderAt(Vector2 position, float angle, Collider2D? collider, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(position, angle, collider, results);
    /// <summary>
    /// Adds a filter between the collider and the list, matching the order of the other filtered
    /// overlaps.
    /// </summary>
    [Entry(282, "G3713")] public static int OverlapColliderAtFiltered(Vector2 position, float angle, Collider2D? collider, ContactFilter2D filter, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(position, angle, collider, filter, results);
}
