using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the immediate drawing calls draw: layers, camera, material, probes and shadows.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderParams
{
    public int layer;
    public uint renderingLayerMask;
    public int rendererPriority;
    public int instanceId;
    public Bounds worldBounds;
    public Camera? camera;
    public MotionVectorMode motionVectorMode;
    public ReflectionProbeUsage reflectionProbeUsage;
    public Material? material;
    public MaterialPropertyBlock? materialProperties;
    public ShadowCastingMode shadowCastingMode;
    public bool receiveShadows;
    public LightProbeUsage lightProbeUsage;
    public LightProbeProxyVolume? lightProbeProxyVolume;
    public bool overrideSceneCullingMask;
    public ulong sceneCullingMask;

    /// <summary>Parameters that draw with <paramref name="material"/> on layer 0, every other member at its default.</summary>
    public RenderParams(Material? material)
    {
        this.material = material;
        renderingLayerMask = 1;
        shadowCastingMode = ShadowCastingMode.On;
        receiveShadows = true;
        lightProbeUsage = LightProbeUsage.BlendProbes;
        reflectionProbeUsage = ReflectionProbeUsage.BlendProbes;
        motionVectorMode = MotionVectorMode.Camera;
        sceneCullingMask = ulong.MaxValue;
    }
}
