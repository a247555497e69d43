/*
 * Builds a RenderParams from a material and then lets its settings be read and changed one at a
 * time. The usual path is New, some Set calls, use of the record in drawing, and Release with its
 * handle. Nothing is checked or combined along the way: each setter assigns one member and leaves
 * the others as they were.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Get entries receive the record by value and so cannot alter the caller's one. Set entries need
/// ref, because assigning to a copy would be lost on return. MeshTopology has a box pair here
/// although no entry of this class takes or returns it.
/// </summary>
[Entries(Part = 4)]
[BoxPair(175, typeof(RenderParams))]
[BoxPair(177, typeof(MeshTopology))]
static class RenderParamsEntries
{
    [Entry(141, "G3574")] public static void Release(int handle) => Bindings.StructStore<RenderParams>.Remove(handle);
    /// <summary>
    /// Only the material is supplied, and it may be null. The other members start with whatever the
    /// RenderParams constructor gives them, so set any that matter explicitly.
    /// </summary>
    [Entry(142, "G3575")] public static RenderParams New(Material? material) => new(material);
    [Entry(143, "G3576")] public static int GetLayer(RenderParams self) => self.layer;
    /// <summary>
    /// A layer is a plain int here, unlike the two mask members, which are bit sets of other
    /// widths.
    /// </summary>
    [Entry(144, "G3577")] public static void SetLayer(ref RenderParams self, int value) => self.layer = value;
    [Entry(145, "G3579")] public static uint GetRenderingLayerMask(RenderParams self) => self.renderingLayerMask;
    /// <summary>
    /// This mask is a 32-bit uint, while the scene culling mask below is a 64-bit ulong; they are
    /// separate members and are not interchangeable.
    /// </summary>
    [Entry(146, "G3580")] public static void SetRenderingLayerMask(ref RenderParams self, uint value) => self.renderingLayerMask = value;
    [Entry(147, "G3582")] public static int GetRendererPriority(RenderParams self) => self.rendererPriority;
    [Entry(148, "G3583")] public static void SetRendererPriority(ref RenderParams self, int value) => self.rendererPriority = value;
    [Entry(149, "G3585")] public static int GetInstanceId(RenderParams self) => self.instanceId;
    [Entry(150, "G3586")] public static void SetInstanceId(ref RenderParams self, int value) => self.instanceId = value;
    [Entry(151, "G3588")] public static Bounds GetWorldBounds(RenderParams self) => self.worldBounds;
    [Entry(152, "G3589")] public static void SetWorldBounds(ref RenderParams self, Bounds value) => self.worldBounds = value;
    [Entry(153, "G3591")] public static Camera? GetCamera(RenderParams self) => self.camera;
    /// <summary>
    /// Null is accepted and stored, which clears any camera set earlier.
    /// </summary>
    [Entry(154, "G3592")] public static void SetCamera(ref RenderParams self, Camera? value) => self.camera = value;
    [Entry(155, "G3594")] public static MotionVectorMode GetMotionVectorMode(RenderParams self) => self.motionVectorMode;
    [Entry(156, "G3595")] public static void SetMotionVectorMode(ref RenderParams self, MotionVectorMode value) => self.motionVectorMode = value;
    [Entry(157, "G3597")] public static ReflectionProbeUsage GetReflectionProbeUsage(RenderParams self) => self.reflectionProbeUsage;
    [Entry(158, "G3598")] public static void SetReflectionProbeUsage(ref RenderParams self, ReflectionProbeUsage value) => self.reflectionProbeUsage = value;
    [Entry(159, "G3600")] public static Material? GetMaterial(RenderParams self) => self.material;
    /// <summary>
    /// Replaces the material given to New; null is stored as null.
    /// </summary>
    [Entry(160, "G3601")] public static void SetMaterial(ref RenderParams self, Material? value) => self.material = value;
    [Entry(161, "G3603")] public static MaterialPropertyBlock? GetMaterialProperties(RenderParams self) => self.materialProperties;
    /// <summary>
    /// The property block is kept apart from the material, so changing the material leaves it in
    /// place. Pass null to remove it.
    /// </summary>
    [Entry(162, "G3604")] public static void SetMaterialProperties(ref RenderParams self, MaterialPropertyBlock? value) => self.materialProperties = value;
    [Entry(163, "G3606")] public static ShadowCastingMode GetShadowCastingMode(RenderParams self) => self.shadowCastingMode;
    [Entry(164, "G3607")] public static void SetShadowCastingMode(ref RenderParams self, ShadowCastingMode value) => self.shadowCastingMode = value;
    [Entry(165, "G3609")] public static bool GetReceiveShadows(RenderParams self) => self.receiveShadows;
    [Entry(166, "G3610")] public static void SetReceiveShadows(ref RenderParams self, bool value) => self.receiveShadows = value;
    [Entry(167, "G3612")] public static LightProbeUsage GetLightProbeUsage(RenderParams self) => self.lightProbeUsage;
    [Entry(168, "G3613")] public static void SetLightProbeUsage(ref RenderParams self, LightProbeUsage value) => self.lightProbeUsage = value;
    [Entry(169, "G3615")] public static LightProbeProxyVolume? GetLightProbeProxyVolume(RenderParams self) => self.lightProbeProxyVolume;
    /// <summary>
    /// Assigns the volume only. The light probe usage is a separate member and keeps its value, so
    /// a change of probe setup may need both setters.
    /// </summary>
    [Entry(170, "G3616")] public static void SetLightProbeProxyVolume(ref RenderParams self, LightProbeProxyVolume? value) => self.lightProbeProxyVolume = value;
    [Entry(171, "G3618")] public static bool GetOverrideSceneCullingMask(RenderParams self) => self.overrideSceneCullingMask;
    /// <summary>
    /// Switches the flag alone; the mask itself is stored through SetSceneCullingMask.
    /// </summary>
    [Entry(172, "G3619")] public static void SetOverrideSceneCullingMask(ref RenderParams self, bool value) => self.overrideSceneCullingMask = value;
    [Entry(173, "G3621")] public static ulong GetSceneCullingMask(RenderParams self) => self.sceneCullingMask;
    /// <summary>
    /// Storing a mask does not turn on overrideSceneCullingMask, so the two are set by separate
    /// calls, in either order.
    /// </summary>
    [Entry(174, "G3622")] public static void SetSceneCullingMask(ref RenderParams self, ulong value) => self.sceneCullingMask = value;
}
