using KilnEngine;

namespace NativeScript;

/// <summary>The release entries and box pairs of the graphics texture and vertex attribute descriptors.</summary>
[Entries(Part = 6)]
[BoxPair(194, typeof(GpuTextureDesc))]
[BoxPair(219, typeof(VertexAttributeDesc))]
static class DescriptorEntries
{
    [Entry(193, "G4172")] public static void ReleaseTexture(int handle) => Bindings.StructStore<GpuTextureDesc>.Remove(handle);
    [Entry(218, "G4173")] public static void ReleaseVertexAttribute(int handle) => Bindings.StructStore<VertexAttributeDesc>.Remove(handle);
}
