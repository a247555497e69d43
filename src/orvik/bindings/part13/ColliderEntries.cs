/*
 * Forwards to a collider: its switches, contact settings, layer rules, materials and geometric
 * queries. The settings live in the collider, and nothing is cached or checked here. References to
 * bodies and materials may be null, so callers must test them.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class ColliderEntries
{
    [Entry(517, "G11137", NewHandle = true)] public static Collider New() => new();
    [Entry(518, "G11138")] public static bool GetEnabled(Collider self) => self.Enabled;
    [Entry(519, "G11139")] public static void SetEnabled(Collider self, bool value) => self.Enabled = value;
    /// <summary>
    /// Null is a possible answer, and the articulation body is asked for separately below, so a
    /// null here doesn't by itself mean that no body of either sort is attached.
    /// </summary>
    [Entry(520, "G11140")] public static RigidBody? GetAttachedRigidBody(Collider self) => self.AttachedRigidBody;
    [Entry(521, "G11141")] public static ArticulationBody? GetAttachedArticulationBody(Collider self) => self.AttachedArticulationBody;
    [Entry(522, "G11142")] public static bool GetIsTrigger(Collider self) => self.IsTrigger;
    [Entry(523, "G11143")] public static void SetIsTrigger(Collider self, bool value) => self.IsTrigger = value;
    /// <summary>
    /// The string skips from G11143 to G11145 between this entry and the one before, though the
    /// numbers run on, so keep both as written when adding entries.
    /// </summary>
    [Entry(524, "G11145")] public static float GetContactOffset(Collider self) => self.ContactOffset;
    [Entry(525, "G11146")] public static void SetContactOffset(Collider self, float value) => self.ContactOffset = value;
    [Entry(526, "G11148")] public static Bounds GetBounds(Collider self) => self.Bounds;
    [Entry(527, "G11149")] public static bool GetHasModifiableContacts(Collider self) => self.HasModifiableContacts;
    [Entry(528, "G11150")] public static void SetHasModifiableContacts(Collider self, bool value) => self.HasModifiableContacts = value;
    [Entry(529, "G11152")] public static bool GetProvidesContacts(Collider self) => self.ProvidesContacts;
    [Entry(530, "G11153")] public static void SetProvidesContacts(Collider self, bool value) => self.ProvidesContacts = value;
    [Entry(531, "G11155")] public static int GetLayerOverridePriority(Collider self) => self.LayerOverridePriority;
    [Entry(532, "G11156")] public static void SetLayerOverridePriority(Collider self, int value) => self.LayerOverridePriority = value;
    [Entry(533, "G11158")] public static LayerMask GetExcludeLayers(Collider self) => self.ExcludeLayers;
    /// <summary>
    /// Replaces the whole mask. To add one layer, read the mask, combine it and write it back; the
    /// include mask is a separate property.
    /// </summary>
    [Entry(534, "G11159")] public static void SetExcludeLayers(Collider self, LayerMask value) => self.ExcludeLayers = value;
    [Entry(535, "G11161")] public static LayerMask GetIncludeLayers(Collider self) => self.IncludeLayers;
    [Entry(536, "G11162")] public static void SetIncludeLayers(Collider self, LayerMask value) => self.IncludeLayers = value;
    [Entry(537, "G11164")] public static PhysicsMaterial? GetSharedMaterial(Collider self) => self.SharedMaterial;
    [Entry(538, "G11165")] public static void SetSharedMaterial(Collider self, PhysicsMaterial? value) => self.SharedMaterial = value;
    /// <summary>
    /// Reads Material, not SharedMaterial: the two are separate properties with their own pairs of
    /// entries, so don't swap one for the other.
    /// </summary>
    [Entry(539, "G11166")] public static PhysicsMaterial? GetMaterial(Collider self) => self.Material;
    [Entry(540, "G11167")] public static void SetMaterial(Collider self, PhysicsMaterial? value) => self.Material = value;
    [Entry(541, "G11168")] public static Vector3 ClosestPoint(Collider self, Vector3 position) => self.ClosestPoint(position);
    /// <summary>
    /// The hit comes in by ref but is handed on as out, so the collider must assign it before
    /// returning. Whatever the caller had in it is overwritten on a miss too, so test the bool
    /// before using it.
    /// </summary>
    [Entry(542, "G11169")] public static bool RayCast(Collider self, Ray ray, ref RayHit hit, float maxDistance) => self.RayCast(ray, out hit, maxDistance);
    /// <summary>
    /// Asks about the bounds, where ClosestPoint asks the collider itself, so the two may give
    /// different points for one position.
    /// </summary>
    [Entry(543, "G11170")] public static Vector3 ClosestPointOnBounds(Collider self, Vector3 position) => self.ClosestPointOnBounds(position);
}
