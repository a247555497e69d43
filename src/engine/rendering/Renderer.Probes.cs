using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Probe, lightmap, motion and ray-tracing settings of a renderer, and property blocks of single material slots.
/// Reflection probes reach it by its reflection-probe usage. Nothing is baked and nothing ray-traced on this device,
/// so the light-probe, lightmap and ray-tracing settings are kept for the native side to read back; motion vectors
/// are not drawn.
/// </summary>
public partial class Renderer
{
    [Stored] bool staticShadowCaster;
    [Stored] MotionVectorMode motionVectors = MotionVectorMode.Object;
    [Stored] LightProbeUsage lightProbeUsage = LightProbeUsage.BlendProbes;
    [Stored] ReflectionProbeUsage reflectionProbeUsage = ReflectionProbeUsage.BlendProbes;
    [Stored] RayTracingMode rayTracingMode = RayTracingMode.DynamicTransform;
    [Stored] bool rayTracingBuildFlagsOverride;
    [Stored] bool allowOcclusionWhenDynamic = true;
    [Stored] SceneObject? lightProbeProxyVolumeOverride;
    [Stored] Transform? probeAnchor;
    [Stored] int lightmapIndex = -1;
    [Stored] int realtimeLightmapIndex = -1;
    [Stored] Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);
    [Stored] Vector4 realtimeLightmapScaleOffset = new(1f, 1f, 0f, 0f);
    Dictionary<int, MaterialPropertyBlock>? slotBlocks;

    /// <summary>Kept: shadow maps are drawn afresh each frame, static casters with the rest.</summary>
    public bool StaticShadowCaster { get => staticShadowCaster; set => staticShadowCaster = value; }

    public MotionVectorMode MotionVectorGenerationMode { get => motionVectors; set => motionVectors = Defined(value); }

    public LightProbeUsage LightProbeUsage { get => lightProbeUsage; set => lightProbeUsage = Defined(value); }

    public ReflectionProbeUsage ReflectionProbeUsage { get => reflectionProbeUsage; set => reflectionProbeUsage = Defined(value); }

    public RayTracingMode RayTracingMode { get => rayTracingMode; set => rayTracingMode = Defined(value); }

    public bool RayTracingAccelerationStructureBuildFlagsOverride { get => rayTracingBuildFlagsOverride; set => rayTracingBuildFlagsOverride = value; }

    public bool AllowOcclusionWhenDynamic { get => allowOcclusionWhenDynamic; set => allowOcclusionWhenDynamic = value; }

    /// <summary>Static batching is not done on this device: no renderer is part of a static batch.</summary>
    public bool IsPartOfStaticBatch => false;

    public SceneObject? LightProbeProxyVolumeOverride { get => lightProbeProxyVolumeOverride is { IsAlive: true } o ? o : null; set => lightProbeProxyVolumeOverride = value; }

    public Transform? ProbeAnchor { get => probeAnchor is { IsAlive: true } t ? t : null; set => probeAnchor = value; }

    public int LightmapIndex { get => lightmapIndex; set => lightmapIndex = value; }

    public int RealtimeLightmapIndex { get => realtimeLightmapIndex; set => realtimeLightmapIndex = value; }

    public Vector4 LightmapScaleOffset { get => lightmapScaleOffset; set => lightmapScaleOffset = Finite(value); }

    public Vector4 RealtimeLightmapScaleOffset { get => realtimeLightmapScaleOffset; set => realtimeLightmapScaleOffset = Finite(value); }

    /// <summary>Values for the material in slot <paramref name="materialIndex"/> only; they take the place of the whole renderer's block there.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block, int materialIndex)
    {
        if (materialIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(materialIndex), $"A material index cannot be negative ({materialIndex}).");
        if (block is null || block.IsEmpty)
        {
            slotBlocks?.Remove(materialIndex);
            return;
        }
        slotBlocks ??= [];
        if (!slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? kept))
            slotBlocks[materialIndex] = kept = new MaterialPropertyBlock();
        kept.Values.Clear();
        kept.Values.CopyFrom(block.Values);
    }

    public void GetPropertyBlock(MaterialPropertyBlock into, int materialIndex)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Values.Clear();
        if (slotBlocks is not null && slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? kept))
            into.Values.CopyFrom(kept.Values);
    }

    /// <summary>The values the material in slot <paramref name="materialIndex"/> is drawn with: its own block, else the renderer's.</summary>
    internal PropertySheet? PropertyValuesFor(int materialIndex) =>
        slotBlocks is not null && slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? kept) ? kept.Values : PropertyValues;

    /// <summary>Whether one of its materials is drawn with a shader that samples the reflection cube.</summary>
    internal bool ReadsReflection()
    {
        foreach (Material? m in sharedMaterials)
        {
            if (m is { IsAlive: true, Shader: { IsAlive: true, ReadsReflection: true } })
                return true;
        }
        return false;
    }

    /// <summary>The reflection probe that reaches this renderer, with weight 1; empty when it reflects the default reflection.</summary>
    public void GetClosestReflectionProbes(List<ReflectionProbeBlendInfo> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (SceneObject is not null && ReflectionProbes.For(reflectionProbeUsage, Bounds.center) is { } probe)
            into.Add(new ReflectionProbeBlendInfo { probe = probe, weight = 1f });
    }

    static T Defined<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{value} is no {typeof(T).Name} value.");

    static Vector4 Finite(Vector4 v) =>
        float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z) && float.IsFinite(v.w) ? v : throw new ArgumentException("A lightmap scale and offset must be finite.");
}
