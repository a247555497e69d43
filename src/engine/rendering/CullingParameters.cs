using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The culling set-up of one camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CullingParameters
{
    public int maximumVisibleLights;
    public bool conservativeEnclosingSphere;
    public int enclosingSphereIterations;
    public int cullingPlaneCount;
    public bool isOrthographic;
    public LodParameters lodParameters;
    public uint cullingMask;
    public Matrix4 cullingMatrix;
    public Vector3 origin;
    public float shadowDistance;
    public float shadowNearPlaneOffset;
    public CullingOptions cullingOptions;
    public ReflectionProbeSortingCriteria reflectionProbeSortingCriteria;
    public CameraProperties cameraProperties;
    public Matrix4 stereoViewMatrix;
    public Matrix4 stereoProjectionMatrix;
    public float stereoSeparationDistance;
    public float accurateOcclusionThreshold;
    public int maximumPortalCullingJobs;
    public Plane cullingPlane0;
    public Plane cullingPlane1;
    public Plane cullingPlane2;
    public Plane cullingPlane3;
    public Plane cullingPlane4;
    public Plane cullingPlane5;
    public Plane cullingPlane6;
    public Plane cullingPlane7;
    public Plane cullingPlane8;
    public Plane cullingPlane9;
    public float layerCullingDistance0;
    public float layerCullingDistance1;
    public float layerCullingDistance2;
    public float layerCullingDistance3;
    public float layerCullingDistance4;
    public float layerCullingDistance5;
    public float layerCullingDistance6;
    public float layerCullingDistance7;
    public float layerCullingDistance8;
    public float layerCullingDistance9;
    public float layerCullingDistance10;
    public float layerCullingDistance11;
    public float layerCullingDistance12;
    public float layerCullingDistance13;
    public float layerCullingDistance14;
    public float layerCullingDistance15;
    public float layerCullingDistance16;
    public float layerCullingDistance17;
    public float layerCullingDistance18;
    public float layerCullingDistance19;
    public float layerCullingDistance20;
    public float layerCullingDistance21;
    public float layerCullingDistance22;
    public float layerCullingDistance23;
    public float layerCullingDistance24;
    public float layerCullingDistance25;
    public float layerCullingDistance26;
    public float layerCullingDistance27;
    public float layerCullingDistance28;
    public float layerCullingDistance29;
    public float layerCullingDistance30;
    public float layerCullingDistance31;
}
