/*
 * Exposes a mesh renderer as flat static entries for its material, extra vertex streams and
 * submesh start index, each forwarding to one member of self.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class MeshRendererEntries
{
    [Entry(53, "G11847", NewHandle = true)] public static MeshRenderer New() => new();
    /// <summary>
    /// Despite the entry's name, this goes through SharedMaterial, and so does the setter, so keep
    /// the two on the same property.
    /// </summary>
    [Entry(54, "G11848")] public static Material? GetMaterial(MeshRenderer self) => self.SharedMaterial;
    [Entry(55, "G11849")] public static void SetMaterial(MeshRenderer self, Material? value) => self.SharedMaterial = value;
    [Entry(56, "G11850")] public static Mesh? GetAdditionalVertexStreams(MeshRenderer self) => self.AdditionalVertexStreams;
    [Entry(57, "G11851")] public static void SetAdditionalVertexStreams(MeshRenderer self, Mesh? value) => self.AdditionalVertexStreams = value;
    [Entry(58, "G11853")] public static Mesh? GetGlobalIlluminationVertexStream(MeshRenderer self) => self.GlobalIlluminationVertexStream;
    [Entry(59, "G11854")] public static void SetGlobalIlluminationVertexStream(MeshRenderer self, Mesh? value) => self.GlobalIlluminationVertexStream = value;
    /// <summary>
    /// Read-only here; the index cannot be assigned through these entries.
    /// </summary>
    [Entry(60, "G11856")] public static int GetSubMeshStartIndex(MeshRenderer self) => self.SubMeshStartIndex;
}
