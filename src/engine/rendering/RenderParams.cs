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
    // The camera: an id for now; the drawing area makes it a reference.
    public int camera;
    public MotionVectorMode motionVectorMode;
    public ReflectionProbeUsage reflectionProbeUsage;
    // The material: an id for now; the drawing area makes it a reference.
    public int material;
    // The material property block: an id for now; the drawing area makes it a reference.
    public int materialProperties;
    public ShadowCastingMode shadowCastingMode;
    public bool receiveShadows;
    public LightProbeUsage lightProbeUsage;
    // The light-probe proxy volume: an id for now; the drawing area makes it a reference.
    public int lightProbeProxyVolume;
    public bool overrideSceneCullingMask;
    public ulong sceneCullingMask;
}
