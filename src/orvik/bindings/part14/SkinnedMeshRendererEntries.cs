/*
 * Exposes SkinnedMeshRenderer as static methods numbered 298 to 320, each passing its arguments
 * straight to the renderer given as self. Most come in get and set pairs over one property; the
 * rest handle blend shape weights, mesh baking and the vertex buffers. Nothing is cached between
 * calls, so each getter reads the renderer afresh.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class SkinnedMeshRendererEntries
{
    [Entry(298, "G12133", NewHandle = true)] public static SkinnedMeshRenderer New() => new();
    [Entry(299, "G12134")] public static Material? GetMaterial(SkinnedMeshRenderer self) => self.Material;
    /// <summary>
    /// Null is an accepted argument here, as it is for the root bone and the shared mesh.
    /// </summary>
    [Entry(300, "G12135")] public static void SetMaterial(SkinnedMeshRenderer self, Material? value) => self.Material = value;
    [Entry(301, "G12136")] public static SkinningQuality GetQuality(SkinnedMeshRenderer self) => self.Quality;
    [Entry(302, "G12137")] public static void SetQuality(SkinnedMeshRenderer self, SkinningQuality value) => self.Quality = value;
    [Entry(303, "G12138")] public static bool GetUpdateWhenOffscreen(SkinnedMeshRenderer self) => self.UpdateWhenOffscreen;
    [Entry(304, "G12139")] public static void SetUpdateWhenOffscreen(SkinnedMeshRenderer self, bool value) => self.UpdateWhenOffscreen = value;
    [Entry(305, "G12141")] public static bool GetForceMatrixRecalculationPerRender(SkinnedMeshRenderer self) => self.ForceMatrixRecalculationPerRender;
    [Entry(306, "G12142")] public static void SetForceMatrixRecalculationPerRender(SkinnedMeshRenderer self, bool value) => self.ForceMatrixRecalculationPerRender = value;
    [Entry(307, "G12144")] public static Transform? GetRootBone(SkinnedMeshRenderer self) => self.RootBone;
    [Entry(308, "G12145")] public static void SetRootBone(SkinnedMeshRenderer self, Transform? value) => self.RootBone = value;
    [Entry(309, "G12147")] public static Mesh? GetSharedMesh(SkinnedMeshRenderer self) => self.SharedMesh;
    [Entry(310, "G12148")] public static void SetSharedMesh(SkinnedMeshRenderer self, Mesh? value) => self.SharedMesh = value;
    [Entry(311, "G12149")] public static bool GetSkinnedMotionVectors(SkinnedMeshRenderer self) => self.SkinnedMotionVectors;
    [Entry(312, "G12150")] public static void SetSkinnedMotionVectors(SkinnedMeshRenderer self, bool value) => self.SkinnedMotionVectors = value;
    /// <summary>
    /// The value is a flags enum by name and type, so to add one flag, read the current value,
    /// combine it and write the whole back.
    /// </summary>
    [Entry(313, "G12152")] public static GpuBufferTargetFlags GetVertexBufferTarget(SkinnedMeshRenderer self) => self.VertexBufferTarget;
    [Entry(314, "G12153")] public static void SetVertexBufferTarget(SkinnedMeshRenderer self, GpuBufferTargetFlags value) => self.VertexBufferTarget = value;
    /// <summary>
    /// The index is forwarded without a range check, so the renderer decides what an index out of
    /// range does.
    /// </summary>
    [Entry(315, "G12154")] public static float GetBlendShapeWeight(SkinnedMeshRenderer self, int index) => self.GetBlendShapeWeight(index);
    [Entry(316, "G12155")] public static void SetBlendShapeWeight(SkinnedMeshRenderer self, int index, float weight) => self.SetBlendShapeWeight(index, weight);
    /// <summary>
    /// The call returns nothing, so the caller supplies the Mesh that is to receive the result.
    /// </summary>
    [Entry(317, "G12156")] public static void BakeMesh(SkinnedMeshRenderer self, Mesh mesh) => self.BakeMesh(mesh);
    /// <summary>
    /// Reaches the BakeMesh overload with the extra bool; BakeMesh above leaves that choice to the
    /// renderer's one-argument form.
    /// </summary>
    [Entry(318, "G12157")] public static void BakeMeshScaled(SkinnedMeshRenderer self, Mesh mesh, bool useScale) => self.BakeMesh(mesh, useScale);
    /// <summary>
    /// May return null, so callers must test the result before using the buffer; the same holds for
    /// GetPreviousVertexBuffer.
    /// </summary>
    [Entry(319, "G12158")] public static GraphicsBuffer? GetVertexBuffer(SkinnedMeshRenderer self) => self.GetVertexBuffer();
    [Entry(320, "G12159")] public static GraphicsBuffer? GetPreviousVertexBuffer(SkinnedMeshRenderer self) => self.GetPreviousVertexBuffer();
}
