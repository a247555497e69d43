using KilnEngine;

namespace NativeScript;

/// <summary>Match-target weight masks, render buffers and rays, and the enumeration pairs between them.</summary>
[Entries(Part = 3)]
[BoxPair(231, typeof(MatchTargetWeightMask))]
[BoxPair(233, typeof(SkinningQuality))]
[BoxPair(235, typeof(GpuBufferTargetFlags))]
[BoxPair(237, typeof(AudioVelocityUpdateMode))]
[BoxPair(239, typeof(AudioRolloffMode))]
[BoxPair(241, typeof(AudioSourceCurveKind))]
[BoxPair(243, typeof(FftWindow))]
[BoxPair(245, typeof(FontStyle))]
[BoxPair(247, typeof(TextAlignment))]
[BoxPair(249, typeof(TextAnchor))]
[BoxPair(251, typeof(RenderingPath))]
[BoxPair(253, typeof(OpaqueSortMode))]
[BoxPair(255, typeof(TransparencySortMode))]
[BoxPair(257, typeof(CameraKindFlags))]
[BoxPair(259, typeof(CameraClearFlags))]
[BoxPair(261, typeof(DepthTextureModeFlags))]
[BoxPair(263, typeof(GateFitMode))]
[BoxPair(265, typeof(StereoTargetEyeMask))]
[BoxPair(267, typeof(MonoOrStereoscopicEye))]
[BoxPair(269, typeof(SceneViewFilterMode))]
[BoxPair(273, typeof(RenderBuffer))]
[BoxPair(284, typeof(Ray))]
static class MatchTargetBufferAndRayEntries
{
    [Entry(225, "G3430")] public static void ReleaseWeightMask(int handle) => Bindings.StructStore<MatchTargetWeightMask>.Remove(handle);
    [Entry(226, "G3431")] public static MatchTargetWeightMask NewWeightMask(Vector3 positionXYZWeight, float rotationWeight) => new() { positionWeight = positionXYZWeight, rotationWeight = rotationWeight };
    [Entry(227, "G3432")] public static Vector3 GetPositionWeights(MatchTargetWeightMask self) => self.positionWeight;
    [Entry(228, "G3433")] public static void SetPositionWeights(ref MatchTargetWeightMask self, Vector3 value) => self.positionWeight = value;
    [Entry(229, "G3435")] public static float GetRotationWeight(MatchTargetWeightMask self) => self.rotationWeight;
    [Entry(230, "G3436")] public static void SetRotationWeight(ref MatchTargetWeightMask self, float value) => self.rotationWeight = value;
    [Entry(271, "G3438")] public static void ReleaseRenderBuffer(int handle) => Bindings.StructStore<RenderBuffer>.Remove(handle);
    [Entry(272, "G3439")] public static NativeInt NativeBufferPointer(ref RenderBuffer self) => self.bufferPointer;
    [Entry(275, "G3440")] public static void ReleaseRay(int handle) => Bindings.StructStore<Ray>.Remove(handle);
    [Entry(276, "G3441")] public static Ray NewRay(Vector3 origin, Vector3 direction) => new(origin, direction);
    [Entry(277, "G3442")] public static Vector3 GetOrigin(Ray self) => self.Origin;
    [Entry(278, "G3443")] public static void SetOrigin(ref Ray self, Vector3 value) => self.Origin = value;
    [Entry(279, "G3445")] public static Vector3 GetDirection(Ray self) => self.Direction;
    [Entry(280, "G3446")] public static void SetDirection(ref Ray self, Vector3 value) => self.Direction = value;
    [Entry(281, "G3448")] public static Vector3 GetPoint(ref Ray self, float distance) => self.GetPoint(distance);
    [Entry(282, "G3449")] public static string Text(ref Ray self) => self.ToString();
    [Entry(283, "G3450")] public static string TextWithFormat(ref Ray self, string? format) => self.ToString(format);
}
