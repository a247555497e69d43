/*
 * Reads the result of a ray cast field by field and lets callers overwrite the point, normal,
 * barycentric coordinate and distance. The collider, transform and body lookups go through
 * properties of RayHit and can yield null, so callers must be ready for a hit without them. The
 * remaining values are read-only through these entries.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>A 3D ray-cast hit; the texture coordinates of the mesh at the hit are the 3D physics' own.</summary>
[Entries(Part = 1)]
[BoxPair(56, typeof(RayHit))]
static class RayHitEntries
{
    [Entry(38, "G2055")] public static void Release(int handle) => Bindings.StructStore<RayHit>.Remove(handle);
    [Entry(39, "G2056")] public static Collider? GetCollider(RayHit self) => self.Collider;
    /// <summary>
    /// Returns the raw id field without looking up the collider, so unlike GetCollider it yields a
    /// number even where that lookup gives null.
    /// </summary>
    [Entry(40, "G2057")] public static int GetColliderId(RayHit self) => self.colliderId;
    [Entry(41, "G2058")] public static Vector3 GetPoint(RayHit self) => self.point;
    [Entry(42, "G2059")] public static void SetPoint(ref RayHit self, Vector3 value) => self.point = value;
    [Entry(43, "G2061")] public static Vector3 GetNormal(RayHit self) => self.normal;
    [Entry(44, "G2062")] public static void SetNormal(ref RayHit self, Vector3 value) => self.normal = value;
    /// <summary>
    /// Goes through a property in both directions, while point and normal are plain fields.
    /// </summary>
    [Entry(45, "G2064")] public static Vector3 GetBarycentricCoordinate(RayHit self) => self.BarycentricCoordinate;
    [Entry(46, "G2065")] public static void SetBarycentricCoordinate(ref RayHit self, Vector3 value) => self.BarycentricCoordinate = value;
    [Entry(47, "G2067")] public static float GetDistance(RayHit self) => self.distance;
    [Entry(48, "G2068")] public static void SetDistance(ref RayHit self, float value) => self.distance = value;
    /// <summary>
    /// The unchecked cast keeps the low 32 bits instead of throwing on a large index: 4294967295
    /// comes back as -1.
    /// </summary>
    [Entry(49, "G2070")] public static int GetTriangleIndex(RayHit self) => unchecked((int)self.faceIndex);
    [Entry(50, "G2071")] public static Vector2 GetTextureCoord(RayHit self) => self.TextureCoord;
    [Entry(51, "G2072")] public static Vector2 GetTextureCoord2(RayHit self) => self.TextureCoord2;
    [Entry(52, "G2073")] public static Transform? GetTransform(RayHit self) => self.Transform;
    [Entry(53, "G2074")] public static RigidBody? GetRigidBody(RayHit self) => self.RigidBody;
    [Entry(54, "G2075")] public static ArticulationBody? GetArticulationBody(RayHit self) => self.ArticulationBody;
    [Entry(55, "G2076")] public static Vector2 GetLightmapCoord(RayHit self) => self.LightmapCoord;
}
