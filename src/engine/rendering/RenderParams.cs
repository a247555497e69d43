using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the immediate drawing calls draw: layers, camera, material, probes and shadows.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderParams
{
    public int Layer;
    public uint RenderingLayerMask;
    public int RendererPriority;
    public int InstanceId;
    public Bounds WorldBounds;
    // The camera: an id for now; the drawing area makes it a reference.
    public int Camera;
    public MotionVectorMode MotionVectorMode;
    public ReflectionProbeUsage ReflectionProbeUsage;
    // The material: an id for now; the drawing area makes it a reference.
    public int Material;
    // The material property block: an id for now; the drawing area makes it a reference.
    public int MaterialProperties;
    public ShadowCastingMode ShadowCastingMode;
    public bool ReceiveShadows;
    public LightProbeUsage LightProbeUsage;
    // The light-probe proxy volume: an id for now; the drawing area makes it a reference.
    public int LightProbeProxyVolume;
    public bool OverrideSceneCullingMask;
    public ulong SceneCullingMask;
}
