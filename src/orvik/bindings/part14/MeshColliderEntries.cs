/*
 * Exposes a mesh collider as flat static entries that forward its mesh, convex flag and cooking
 * options, one member per call and without validation.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class MeshColliderEntries
{
    [Entry(510, "G12387", NewHandle = true)] public static MeshCollider New() => new();
    [Entry(511, "G12388")] public static Mesh? GetSharedMesh(MeshCollider self) => self.SharedMesh;
    /// <summary>
    /// Null is accepted and forwarded, matching the getter, which may return null.
    /// </summary>
    [Entry(512, "G12389")] public static void SetSharedMesh(MeshCollider self, Mesh? value) => self.SharedMesh = value;
    [Entry(513, "G12390")] public static bool GetConvex(MeshCollider self) => self.Convex;
    [Entry(514, "G12391")] public static void SetConvex(MeshCollider self, bool value) => self.Convex = value;
    [Entry(515, "G12393")] public static MeshColliderCookingOptions GetCookingOptions(MeshCollider self) => self.CookingOptions;
    /// <summary>
    /// Assigns the complete options value, replacing the earlier one rather than merging with it.
    /// </summary>
    [Entry(516, "G12394")] public static void SetCookingOptions(MeshCollider self, MeshColliderCookingOptions value) => self.CookingOptions = value;
}
