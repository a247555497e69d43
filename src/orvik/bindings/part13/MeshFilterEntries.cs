/*
 * Creates mesh filters and forwards their two mesh properties, Mesh and SharedMesh, which stay
 * separate paths here.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class MeshFilterEntries
{
    [Entry(709, "G11357", NewHandle = true)] public static MeshFilter New() => new();
    [Entry(710, "G11358")] public static Mesh? GetSharedMesh(MeshFilter self) => self.SharedMesh;
    [Entry(711, "G11359")] public static void SetSharedMesh(MeshFilter self, Mesh? value) => self.SharedMesh = value;
    /// <summary>
    /// Typed as non-null, unlike GetSharedMesh, although SetMesh accepts null.
    /// </summary>
    [Entry(712, "G11361")] public static Mesh GetMesh(MeshFilter self) => self.Mesh;
    [Entry(713, "G11362")] public static void SetMesh(MeshFilter self, Mesh? value) => self.Mesh = value;
}
