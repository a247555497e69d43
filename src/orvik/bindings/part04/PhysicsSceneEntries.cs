/*
 * Wraps a PhysicsScene in static entries that each make a single forwarding call and keep no state
 * of their own. The scene comes in by ref everywhere except in Release, which knows it only by its
 * handle in the StructStore. Query names tell the shape of the answer: Hit entries return a bool
 * and fill one RayHit, Into entries take an array and return an int, and Far entries call the
 * engine with fewer arguments. Release ends the use of a handle, so it comes after the last call
 * made through it.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>One 3D physics scene: stepping it, its casts and overlaps. The scene record is written back after each.</summary>
[Entries(Part = 4)]
[BoxPair(214, typeof(PhysicsScene))]
static class PhysicsSceneEntries
{
    /// <summary>
    /// Only the stored record for this handle is dropped; no method of the scene itself is called.
    /// </summary>
    [Entry(191, "G3624")] public static void Release(int handle) => Bindings.StructStore<PhysicsScene>.Remove(handle);
    [Entry(192, "G3625")] public static string ToText(ref PhysicsScene self) => self.ToString();
    [Entry(193, "G3626")] public static bool IsValid(ref PhysicsScene self) => self.IsValid;
    [Entry(194, "G3627")] public static bool IsEmpty(ref PhysicsScene self) => self.IsEmpty;
    /// <summary>
    /// The step is handed on as given, so zero or a negative value reaches the engine unchanged.
    /// </summary>
    [Entry(195, "G3628")] public static void Simulate(ref PhysicsScene self, float step) => self.Simulate(step);
    /// <summary>
    /// Unlike Simulate, the caller chooses which stages run and with what options; both values go
    /// through unaltered.
    /// </summary>
    [Entry(196, "G3629")] public static void RunSimulationStages(ref PhysicsScene self, float step, PhysicsSimulationStage stages, PhysicsSimulationOption options) => self.RunSimulationStages(step, stages, options);
    [Entry(197, "G3630")] public static void InterpolateBodies(ref PhysicsScene self) => self.InterpolateBodies();
    [Entry(198, "G3631")] public static void ResetInterpolationPoses(ref PhysicsScene self) => self.ResetInterpolationPoses();
    /// <summary>
    /// Uses the overload without a hit argument, so the caller learns only whether something was
    /// struck. RayHit is the entry to use when the details matter.
    /// </summary>
    [Entry(199, "G3632")] public static bool RayCheck(ref PhysicsScene self, Vector3 origin, Vector3 direction, float maxDistance, int mask, TriggerInteraction triggers) => self.Raycast(origin, direction, maxDistance, mask, triggers);
    /// <summary>
    /// The ref parameter is passed on as out, so the engine must assign it before returning.
    /// Whatever the caller had in hit is overwritten even when the result is false, so read it only
    /// after a true result.
    /// </summary>
    [Entry(200, "G3633")] public static bool RayHit(ref PhysicsScene self, Vector3 origin, Vector3 direction, ref RayHit hit, float maxDistance, int mask, TriggerInteraction triggers) => self.Raycast(origin, direction, out hit, maxDistance, mask, triggers);
    /// <summary>
    /// Passing an array in place of an out argument selects the overload that returns an int. The
    /// exclamation mark only quiets the nullable check: a null array is passed on as null.
    /// </summary>
    [Entry(201, "G3634")] public static int RayInto(ref PhysicsScene self, Vector3 origin, Vector3 direction, RayHit[]? hits, float maxDistance, int mask, TriggerInteraction triggers) => self.Raycast(origin, direction, hits!, maxDistance, mask, triggers);
    [Entry(202, "G3635")] public static bool CapsuleHit(ref PhysicsScene self, Vector3 point1, Vector3 point2, float radius, Vector3 direction, ref RayHit hit, float maxDistance, int mask, TriggerInteraction triggers) => self.CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, mask, triggers);
    [Entry(203, "G3636")] public static int CapsuleInto(ref PhysicsScene self, Vector3 point1, Vector3 point2, float radius, Vector3 direction, RayHit[]? hits, float maxDistance, int mask, TriggerInteraction triggers) => self.CapsuleCast(point1, point2, radius, direction, hits!, maxDistance, mask, triggers);
    /// <summary>
    /// An overlap tests a shape standing still, so there is no direction or maxDistance here, and
    /// the array holds Collider references, not RayHit records.
    /// </summary>
    [Entry(204, "G3637")] public static int OverlapCapsuleInto(ref PhysicsScene self, Vector3 point1, Vector3 point2, float radius, Collider[]? colliders, int mask, TriggerInteraction triggers) => self.OverlapCapsule(point1, point2, radius, colliders!, mask, triggers);
    [Entry(205, "G3638")] public static bool SphereHit(ref PhysicsScene self, Vector3 origin, float radius, Vector3 direction, ref RayHit hit, float maxDistance, int mask, TriggerInteraction triggers) => self.SphereCast(origin, radius, direction, out hit, maxDistance, mask, triggers);
    [Entry(206, "G3639")] public static int SphereInto(ref PhysicsScene self, Vector3 origin, float radius, Vector3 direction, RayHit[]? hits, float maxDistance, int mask, TriggerInteraction triggers) => self.SphereCast(origin, radius, direction, hits!, maxDistance, mask, triggers);
    [Entry(207, "G3640")] public static int OverlapSphereInto(ref PhysicsScene self, Vector3 position, float radius, Collider[]? colliders, int mask, TriggerInteraction triggers) => self.OverlapSphere(position, radius, colliders!, mask, triggers);
    /// <summary>
    /// The engine takes the hit before the orientation, and this entry keeps that order. The box is
    /// given by half its size: halfExtents of (1, 2, 3) describe a box of 2 by 4 by 6.
    /// </summary>
    [Entry(208, "G3641")] public static bool BoxHit(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Vector3 direction, ref RayHit hit, Quaternion orientation, float maxDistance, int mask, TriggerInteraction triggers) => self.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, mask, triggers);
    /// <summary>
    /// Orientation, distance, mask and trigger handling are left out, so the engine's own defaults
    /// decide them. Use BoxHit to set any of these.
    /// </summary>
    [Entry(209, "G3642")] public static bool BoxHitFar(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Vector3 direction, ref RayHit hit) => self.BoxCast(center, halfExtents, direction, out hit);
    [Entry(210, "G3643")] public static int OverlapBoxInto(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Collider[]? colliders, Quaternion orientation, int mask, TriggerInteraction triggers) => self.OverlapBox(center, halfExtents, colliders!, orientation, mask, triggers);
    /// <summary>
    /// Leaves orientation, mask and trigger handling to the engine's defaults; OverlapBoxInto
    /// passes them explicitly.
    /// </summary>
    [Entry(211, "G3644")] public static int OverlapBoxIntoFar(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Collider[]? colliders) => self.OverlapBox(center, halfExtents, colliders!);
    [Entry(212, "G3645")] public static int BoxInto(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[]? hits, Quaternion orientation, float maxDistance, int mask, TriggerInteraction triggers) => self.BoxCast(center, halfExtents, direction, hits!, orientation, maxDistance, mask, triggers);
    /// <summary>
    /// The array form of BoxHitFar: the same short argument list, with an int result in place of a
    /// bool.
    /// </summary>
    [Entry(213, "G3646")] public static int BoxIntoFar(ref PhysicsScene self, Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[]? hits) => self.BoxCast(center, halfExtents, direction, hits!);
}
