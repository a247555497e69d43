using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The culling set-up of one camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CullingParameters
{
    public int MaximumVisibleLights;
    public bool ConservativeEnclosingSphere;
    public int EnclosingSphereIterations;
    public int CullingPlaneCount;
    public bool IsOrthographic;
    public LodParameters LodParameters;
    public uint CullingMask;
    public Matrix4 CullingMatrix;
    public Vector3 Origin;
    public float ShadowDistance;
    public float ShadowNearPlaneOffset;
    public CullingOptions CullingOptions;
    public ReflectionProbeSortingCriteria ReflectionProbeSortingCriteria;
    public CameraProperties CameraProperties;
    public Matrix4 StereoViewMatrix;
    public Matrix4 StereoProjectionMatrix;
    public float StereoSeparationDistance;
    public float AccurateOcclusionThreshold;
    public int MaximumPortalCullingJobs;
    public Plane CullingPlane0;
    public Plane CullingPlane1;
    public Plane CullingPlane2;
    public Plane CullingPlane3;
    public Plane CullingPlane4;
    public Plane CullingPlane5;
    public Plane CullingPlane6;
    public Plane CullingPlane7;
    public Plane CullingPlane8;
    public Plane CullingPlane9;
    public float LayerCullingDistance0;
    public float LayerCullingDistance1;
    public float LayerCullingDistance2;
    public float LayerCullingDistance3;
    public float LayerCullingDistance4;
    public float LayerCullingDistance5;
    public float LayerCullingDistance6;
    public float LayerCullingDistance7;
    public float LayerCullingDistance8;
    public float LayerCullingDistance9;
    public float LayerCullingDistance10;
    public float LayerCullingDistance11;
    public float LayerCullingDistance12;
    public float LayerCullingDistance13;
    public float LayerCullingDistance14;
    public float LayerCullingDistance15;
    public float LayerCullingDistance16;
    public float LayerCullingDistance17;
    public float LayerCullingDistance18;
    public float LayerCullingDistance19;
    public float LayerCullingDistance20;
    public float LayerCullingDistance21;
    public float LayerCullingDistance22;
    public float LayerCullingDistance23;
    public float LayerCullingDistance24;
    public float LayerCullingDistance25;
    public float LayerCullingDistance26;
    public float LayerCullingDistance27;
    public float LayerCullingDistance28;
    public float LayerCullingDistance29;
    public float LayerCullingDistance30;
    public float LayerCullingDistance31;
}
