/*
 * Holds one camera's culling settings as a flat, sequentially laid out struct, with the planes and
 * per-layer distances stored as runs of numbered fields instead of arrays. The indexed accessors
 * first check the index, then view the matching run as a span over the struct's own memory and
 * read or write one element. Plane access depends on the plane count, so the count has to be set
 * before planes are stored or fetched. Layer access depends on no other state.
 */
using System;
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
    /// <summary>
    /// The ten plane fields must stay adjacent and in index order, because the plane spans start at
    /// this field and reach the others by offset. A field inserted among them would be read as part
    /// of a plane.
    /// </summary>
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
    /// <summary>
    /// The same layout rule holds for these 32 floats: layer 5 is found five floats past this
    /// field, which is layerCullingDistance5.
    /// </summary>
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

    public const int MinimumPortalCullingJobs = 1;
    public const int MaximumPortalCullingJobs = 16;
    /// <summary>
    /// Used as the span length over the plane fields, so it must equal their number; the span
    /// creation does not check it against the struct.
    /// </summary>
    public const int CullingPlaneCapacity = 10;
    public const int LayerCount = 32;

    /// <summary>How many of the culling planes are in use, 0 to 10.</summary>
    public int CullingPlaneCount
    {
        readonly get => cullingPlaneCount;
        set
        {
            // The cast turns a negative value into a huge one (-1 becomes 4294967295), so one
            // comparison rejects both ends, while 0 and 10 pass.
            if ((uint)value > CullingPlaneCapacity)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The culling-plane count runs from 0 to 10.");
            // Only the count changes. Planes beyond a lowered count keep their values and become
            // reachable again if it is raised.
            cullingPlaneCount = value;
        }
    }

    /// <summary>How many jobs portal culling may use, 1 to 16.</summary>
    public int MaximumPortalCullingJobCount
    {
        readonly get => maximumPortalCullingJobs;
        set
        {
            if (value is < MinimumPortalCullingJobs or > MaximumPortalCullingJobs)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The portal culling job count runs from 1 to 16.");
            maximumPortalCullingJobs = value;
        }
    }

    public readonly float GetLayerCullingDistance(int layer) => ReadLayerDistances(in this)[CheckLayer(layer)];

    public void SetLayerCullingDistance(int layer, float distance) => LayerDistances(ref this)[CheckLayer(layer)] = distance;

    /// <summary>Culling plane <paramref name="index"/>, which must be one of the planes in use.</summary>
    public readonly Plane GetCullingPlane(int index) => ReadPlanes(in this)[CheckPlane(index)];

    /// <summary>
    /// Storing a plane does not raise the count: with a count of 6, index 5 is accepted and index 6
    /// throws.
    /// </summary>
    public void SetCullingPlane(int index, Plane plane) => Planes(ref this)[CheckPlane(index)] = plane;

    readonly int CheckPlane(int index)
    {
        // The limit is the current count, not the capacity, so a count of 0 rejects every index.
        if ((uint)index >= (uint)cullingPlaneCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"A culling plane index runs from 0 to the plane count less one ({cullingPlaneCount - 1}).");
        return index;
    }

    static int CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer runs from 0 to 31.");
        return layer;
    }

    /// <summary>
    /// Taken by ref so that writes through the span land in the caller's struct and not in a copy.
    /// </summary>
    static Span<float> LayerDistances(ref CullingParameters p) => MemoryMarshal.CreateSpan(ref p.layerCullingDistance0, LayerCount);

    /// <summary>
    /// AsRef lifts the read-only marking of the in reference, which CreateReadOnlySpan's ref
    /// parameter requires; the result still permits no writes.
    /// </summary>
    static ReadOnlySpan<float> ReadLayerDistances(in CullingParameters p) =>
        MemoryMarshal.CreateReadOnlySpan(ref System.Runtime.CompilerServices.Unsafe.AsRef(in p.layerCullingDistance0), LayerCount);

    static Span<Plane> Planes(ref CullingParameters p) => MemoryMarshal.CreateSpan(ref p.cullingPlane0, CullingPlaneCapacity);

    /// <summary>
    /// Spans all ten planes whatever the count; CheckPlane is what limits callers to those in use.
    /// </summary>
    static ReadOnlySpan<Plane> ReadPlanes(in CullingParameters p) =>
        MemoryMarshal.CreateReadOnlySpan(ref System.Runtime.CompilerServices.Unsafe.AsRef(in p.cullingPlane0), CullingPlaneCapacity);
}
